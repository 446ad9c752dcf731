/*
 * Flies level along its heading each frame until its timer, the player or an EnviObject ends it;
 * Init must run for each shot, since it levels the heading and starts the timer.
 */
using Emberwake.Engine.Physics;
using Quillfen;

/// <summary>A straight projectile: flies along its heading for <see cref="lifeTime"/> seconds unless it hits the player or a wall.</summary>
public sealed class Bullet : Projectile
{
    public float speed = 3f;
    public float lifeTime = 3.5f;

    private Action? _expire;

    protected override Vector3 TravelAxis => Transform.Forward;

    public override void Init()
    {
        Transform.EulerAngles = new Vector3(0f, Transform.EulerAngles.Y, 0f);
        // Drops the timer left by an earlier shot first, or it could end this one early.
        Chronos.Kill(this);
        _expire ??= Deactivate;
        Chronos.WaitOnSecond(_expire, lifeTime, this);
    }

    protected override void OnUpdate() => Transform.Position += Transform.Forward * (speed * Time.DeltaTime);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player"))
        {
            CalculateDirection(other.Transform, other.GameObject.GetComponent<PlayerLife>());
            Deactivate();
        }
        else if (other.CompareTag("EnviObject"))
        {
            Deactivate();
        }
    }
}

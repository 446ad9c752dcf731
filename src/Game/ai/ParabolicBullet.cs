using Emberwake.Engine.Physics;
using Emberwake.Engine.Tweens;

/// <summary>An arcing projectile: lands after <see cref="duration"/> seconds on the spot the player had when it was spat, over any wall.</summary>
public sealed class ParabolicBullet : Projectile
{
    public const float ArcHeight = 3f;

    public float duration = 3f;

    private Action? _landed;

    protected override Vector3 TravelAxis => Transform.Up;

    public override void Init()
    {
        var player = MonsterKit.Player();
        if (player == null) return;
        _landed ??= Deactivate;
        Transform.TweenRotate(new Vector3(90f, Transform.EulerAngles.Y, 0f), duration).SetEase(Ease.Linear);
        Transform.TweenJump(player.Transform.Position, ArcHeight, 1, duration).SetEase(Ease.Linear).OnComplete(_landed);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        CalculateDirection(other.Transform, other.GameObject.GetComponent<PlayerLife>());
        Deactivate();
    }

    protected override void OnDisable() => Transform.KillTweens();
}

using Emberwake.Engine.Physics;

/// <summary>The area under a stalactite; the player entering it starts the fall.</summary>
public sealed class StalagtitArea : Component
{
    public Stalagtit? stalagtit;

    protected override void OnCreate() => stalagtit ??= GameObject.GetComponentInParent<Stalagtit>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Player")) stalagtit?.Fall();
    }
}

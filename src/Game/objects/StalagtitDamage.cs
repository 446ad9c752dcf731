using Emberwake.Engine.Physics;

/// <summary>On a stalactite's rock: what it meets, falling or lying, it reports to its stalactite.</summary>
public sealed class StalagtitDamage : Component
{
    public Stalagtit? stalagtit;

    protected override void OnCreate() => stalagtit ??= GameObject.GetComponentInParent<Stalagtit>();

    protected override void OnCollisionEnter(Collision collision) => stalagtit?.Hit(collision.Collider.GameObject);

    // A rock built as a trigger (so that it never shoves the player aside) reports the same way.
    protected override void OnTriggerEnter(Collider other) => stalagtit?.Hit(other.GameObject);
}

using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Physics;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// Bounces its body off colliders that have no body of their own (walls, pillars). The physics
/// step only pushes a body out and stops its motion into the wall, so the velocity from before
/// the step is kept and mirrored about the contact normal.
/// </summary>
public sealed class WallRebound : Component
{
    private Rigidbody? _body;
    private Vector3 _beforeStep;

    /// <summary>Share of the speed into the wall that comes back out of it.</summary>
    public float Bounciness { get; set; } = 0.75f;

    /// <summary>How many times the body has bounced off a wall.</summary>
    public int Rebounds { get; private set; }

    protected override void OnStart() => _body = GameObject.GetComponent<Rigidbody>();

    protected override void OnPhysicsTick()
    {
        if (_body != null) _beforeStep = _body.Velocity;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (_body == null || collision.Rigidbody != null) return;
        // The normal points from the wall toward this body.
        var normal = collision.Normal;
        float into = Vector3.Dot(_beforeStep, normal);
        if (into >= 0f) return;
        _body.Velocity = _beforeStep - (1f + Bounciness) * into * normal;
        Rebounds++;
    }
}

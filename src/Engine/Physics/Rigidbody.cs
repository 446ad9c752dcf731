using System;
using System.Numerics;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Physics;

/// <summary>
/// Moves its object by velocity on every physics tick and lets contacts push it out of solid
/// colliders. The colliders of this object and of its descendants belong to the body.
/// A kinematic body is neither moved by velocity nor pushed; it still pushes others and makes
/// triggers fire. Gravity is off by default: the stages are seen from above and bodies stay on
/// the ground plane unless a game object asks for it.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private Vector3 _pendingAcceleration;

    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Linear damping per second: velocity is divided by (1 + Drag × dt) every step.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass must be positive and finite.");
            _mass = value;
        }
    }

    public bool UseGravity { get; set; }

    public bool IsKinematic { get; set; }

    public RigidbodyConstraints Constraints { get; set; }

    internal int Slot = -1;

    /// <summary>Pushes the body; kinematic bodies ignore forces.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: _pendingAcceleration += force / _mass; break;
            case ForceMode.Acceleration: _pendingAcceleration += force; break;
            case ForceMode.Impulse: Velocity += ApplyPositionConstraints(force / _mass); break;
            case ForceMode.VelocityChange: Velocity += ApplyPositionConstraints(force); break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown force mode.");
        }
    }

    /// <summary>The accelerations gathered since the last step; clears them.</summary>
    internal Vector3 TakePendingAcceleration()
    {
        var a = _pendingAcceleration;
        _pendingAcceleration = Vector3.Zero;
        return a;
    }

    internal Vector3 ApplyPositionConstraints(Vector3 v) => Mask(v, RigidbodyConstraints.FreezePositionX, RigidbodyConstraints.FreezePositionY, RigidbodyConstraints.FreezePositionZ);

    internal Vector3 ApplyRotationConstraints(Vector3 w) => Mask(w, RigidbodyConstraints.FreezeRotationX, RigidbodyConstraints.FreezeRotationY, RigidbodyConstraints.FreezeRotationZ);

    private Vector3 Mask(Vector3 v, RigidbodyConstraints x, RigidbodyConstraints y, RigidbodyConstraints z)
    {
        var c = Constraints;
        if ((c & x) != 0) v.X = 0f;
        if ((c & y) != 0) v.Y = 0f;
        if ((c & z) != 0) v.Z = 0f;
        return v;
    }

    protected internal override void OnEnable() => World.Physics.Register(this);

    protected internal override void OnDisable() => World.Physics.Unregister(this);
}

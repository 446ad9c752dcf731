using System;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Physics.Geometry;

namespace Emberwake.Engine.Physics;

/// <summary>
/// An upright capsule along the object's up axis: <see cref="Height"/> is end to end, caps
/// included. The radius grows with the larger horizontal scale, the height with the vertical one.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    public float Height
    {
        get => _height;
        set { _height = value; ShapeChanged(); }
    }

    private protected override WorldShape BuildShape(Transform t)
    {
        var s = Vector3.Abs(t.LossyScale);
        float radius = MathF.Abs(_radius) * MathF.Max(s.X, s.Z);
        float halfCore = MathF.Max(0f, MathF.Abs(_height) * s.Y * 0.5f - radius);
        var c = t.TransformPoint(Center);
        var up = t.Up * halfCore;
        return WorldShape.Rounded(c - up, c + up, radius);
    }
}

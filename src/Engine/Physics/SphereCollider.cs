using System;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Physics.Geometry;

namespace Emberwake.Engine.Physics;

/// <summary>A sphere around a local centre; its radius grows with the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    private protected override WorldShape BuildShape(Transform t)
    {
        var s = Vector3.Abs(t.LossyScale);
        var c = t.TransformPoint(Center);
        return WorldShape.Rounded(c, c, _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}

using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Physics.Geometry;

namespace Emberwake.Engine.Physics;

/// <summary>A box in the object's local space, scaled and turned with the object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    private protected override WorldShape BuildShape(Transform t) =>
        WorldShape.Box(t.TransformPoint(Center), t.Rotation, _size * Vector3.Abs(t.LossyScale) * 0.5f);
}

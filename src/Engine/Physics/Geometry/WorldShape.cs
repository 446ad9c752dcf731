/*
 * Holds either a box or a rounded shape in one value type, with Kind telling which group of fields
 * has meaning. The Box and Rounded factories fill that group along with Center and Bounds. The
 * conversion and projection methods read the box axes, so they mean something for boxes only.
 */
using System;
using System.Numerics;

namespace Emberwake.Engine.Physics.Geometry;

/// <summary>A collider's volume in world space, as every test and query sees it.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;

    // Oriented box: unit axes and half extents along them.
    public Vector3 Axis0, Axis1, Axis2;
    public Vector3 HalfExtents;

    // Rounded: the core segment and the radius around it.
    public Vector3 SegmentA, SegmentB;
    public float Radius;

    /// <summary>
    /// World-aligned box around the shape, which has to be kept in step with the other fields;
    /// Moved shifts it along with them.
    /// </summary>
    public Bounds Bounds;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var s = new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            Axis0 = Vector3.Transform(Vector3.UnitX, rotation),
            Axis1 = Vector3.Transform(Vector3.UnitY, rotation),
            Axis2 = Vector3.Transform(Vector3.UnitZ, rotation),
            HalfExtents = Vector3.Abs(halfExtents),
        };
        // Each world extent adds up what the three rotated axes reach in that direction. A cube of
        // half extent 1 turned 45 degrees about Y reaches 0.707 + 0.707, about 1.414, on X and Z.
        var e = Vector3.Abs(s.Axis0) * s.HalfExtents.X + Vector3.Abs(s.Axis1) * s.HalfExtents.Y + Vector3.Abs(s.Axis2) * s.HalfExtents.Z;
        s.Bounds = Bounds.FromCenter(center, e);
        return s;
    }

    public static WorldShape Rounded(Vector3 a, Vector3 b, float radius)
    {
        // A negative radius would turn the bounds inside out.
        radius = MathF.Abs(radius);
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Rounded,
            Center = (a + b) * 0.5f,
            SegmentA = a,
            SegmentB = b,
            Radius = radius,
            Bounds = new Bounds(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r),
        };
    }

    public readonly Vector3 Axis(int i) => i == 0 ? Axis0 : i == 1 ? Axis1 : Axis2;

    /// <summary>
    /// Dot products with the axes undo the rotation, which holds only while the axes are unit
    /// length and perpendicular, so the factory needs a unit quaternion.
    /// </summary>
    public readonly Vector3 ToLocal(Vector3 worldPoint)
    {
        var d = worldPoint - Center;
        return new Vector3(Vector3.Dot(d, Axis0), Vector3.Dot(d, Axis1), Vector3.Dot(d, Axis2));
    }

    public readonly Vector3 LocalDirToWorld(Vector3 local) => Axis0 * local.X + Axis1 * local.Y + Axis2 * local.Z;

    /// <summary>
    /// Directions have no position, so unlike ToLocal this doesn't subtract Center.
    /// </summary>
    public readonly Vector3 LocalDirOf(Vector3 worldDir) =>
        new(Vector3.Dot(worldDir, Axis0), Vector3.Dot(worldDir, Axis1), Vector3.Dot(worldDir, Axis2));

    /// <summary>Half the box's extent along a unit axis.</summary>
    public readonly float ProjectedRadius(Vector3 axis) =>
        HalfExtents.X * MathF.Abs(Vector3.Dot(axis, Axis0)) +
        HalfExtents.Y * MathF.Abs(Vector3.Dot(axis, Axis1)) +
        HalfExtents.Z * MathF.Abs(Vector3.Dot(axis, Axis2));

    /// <summary>
    /// A point already inside the box comes back unchanged rather than being pushed to the surface.
    /// </summary>
    public readonly Vector3 ClosestPointOnBox(Vector3 worldPoint)
    {
        var local = Vector3.Clamp(ToLocal(worldPoint), -HalfExtents, HalfExtents);
        return Center + LocalDirToWorld(local);
    }

    public readonly WorldShape Moved(Vector3 offset)
    {
        // Assigning the struct copies it, so the shape this is called on stays where it is. Both
        // kinds' positions are shifted without looking at Kind.
        var s = this;
        s.Center += offset;
        s.SegmentA += offset;
        s.SegmentB += offset;
        s.Bounds = new Bounds(Bounds.Min + offset, Bounds.Max + offset);
        return s;
    }
}

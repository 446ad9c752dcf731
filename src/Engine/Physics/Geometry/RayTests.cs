/*
 * Finds the first point at which a ray enters a box or a rounded shape. Cast picks the method by
 * Kind: Box clips the ray against three pairs of faces in the box's own frame, while Rounded
 * solves a quadratic through Sphere or Capsule and then works out the normal from the core
 * segment. Distances are lengths only because dir is a unit vector. Failed tests leave through
 * Miss, so the out values are then zero.
 */
using System;
using System.Numerics;

namespace Emberwake.Engine.Physics.Geometry;

/// <summary>
/// Ray against shape. The direction is a unit vector; a ray that starts inside a shape does not
/// hit it, so a caster never hits the collider it stands in.
/// </summary>
internal static class RayTests
{
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal) =>
        shape.Kind == ShapeKind.Box
            ? Box(shape, origin, dir, maxDistance, out distance, out normal)
            : Rounded(shape, origin, dir, maxDistance, out distance, out normal);

    /// <summary>
    /// Each axis gives the stretch of the ray that lies between two opposite faces, and the ray is
    /// in the box where all the stretches overlap. With half extent 1, a start at x = -3 and
    /// direction +X, the X stretch runs from 2 to 4, so the hit is at 2.
    /// </summary>
    private static bool Box(in WorldShape box, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        var o = box.ToLocal(origin);
        var d = box.LocalDirOf(dir);
        var h = box.HalfExtents;
        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        int enterAxis = -1;
        for (int i = 0; i < 3; i++)
        {
            float oi = i == 0 ? o.X : i == 1 ? o.Y : o.Z;
            float di = i == 0 ? d.X : i == 1 ? d.Y : d.Z;
            float hi = i == 0 ? h.X : i == 1 ? h.Y : h.Z;
            // A ray parallel to these faces can't cross them, so it misses unless it already runs
            // between them; this also avoids dividing by almost zero.
            if (MathF.Abs(di) < 1e-9f)
            {
                if (oi < -hi || oi > hi) return Miss(out distance, out normal);
                continue;
            }
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tEnter) { tEnter = t1; enterAxis = i; }
            if (t2 < tExit) tExit = t2;
        }
        // A negative tEnter means the ray starts inside the box or the box lies behind it.
        if (enterAxis < 0 || tEnter > tExit || tEnter < 0f || tEnter > maxDistance) return Miss(out distance, out normal);
        // The normal opposes the ray along the axis entered last, so a ray going toward +X gets
        // minus Axis0.
        float sign = (enterAxis == 0 ? d.X : enterAxis == 1 ? d.Y : d.Z) > 0f ? -1f : 1f;
        distance = tEnter;
        normal = box.Axis(enterAxis) * sign;
        return true;
    }

    private static bool Rounded(in WorldShape shape, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        float r = shape.Radius;
        var core = Segments.ClosestPoint(shape.SegmentA, shape.SegmentB, origin);
        // A start exactly on the surface counts as inside.
        if ((origin - core).LengthSquared() <= r * r) return Miss(out distance, out normal);
        var ba = shape.SegmentB - shape.SegmentA;
        float t = ba.LengthSquared() < 1e-10f
            ? Sphere(origin - shape.SegmentA, dir, r)
            : Capsule(shape.SegmentA, shape.SegmentB, origin, dir, r);
        // Written as a negated comparison so that NaN is rejected along with the -1 of a miss and
        // hits behind the origin.
        if (!(t >= 0f) || t > maxDistance) return Miss(out distance, out normal);
        var p = origin + dir * t;
        var n = p - Segments.ClosestPoint(shape.SegmentA, shape.SegmentB, p);
        float len = n.Length();
        distance = t;
        // With a radius near zero the hit lies on the core itself and gives no direction, so the
        // normal faces back along the ray.
        normal = len > 1e-6f ? n / len : -dir;
        return true;
    }

    /// <summary>Distance along the ray to a sphere around the origin-relative centre offset, or -1.</summary>
    private static float Sphere(Vector3 fromCenter, Vector3 dir, float r)
    {
        // Solves t² + 2bt + c = 0 and takes the smaller root, the entry. From (-5, 0, 0) along +X
        // with r = 1: b = -5, c = 24, h = 1, so t = 4.
        float b = Vector3.Dot(fromCenter, dir);
        float c = fromCenter.LengthSquared() - r * r;
        float h = b * b - c;
        return h < 0f ? -1f : -b - MathF.Sqrt(h);
    }

    private static float Capsule(Vector3 a, Vector3 b, Vector3 origin, Vector3 dir, float r)
    {
        var ba = b - a;
        var oa = origin - a;
        float baba = Vector3.Dot(ba, ba);
        float bard = Vector3.Dot(ba, dir);
        float baoa = Vector3.Dot(ba, oa);
        float rdoa = Vector3.Dot(dir, oa);
        float oaoa = Vector3.Dot(oa, oa);
        // These are the terms for an endless cylinder around the axis, scaled by baba to avoid a
        // square root. qa falls to zero as the ray becomes parallel to the axis.
        float qa = baba - bard * bard;
        float qb = baba * rdoa - baoa * bard;
        float qc = baba * oaoa - baoa * baoa - r * r * baba;
        float h = qb * qb - qa * qc;
        if (h < 0f) return -1f;
        if (qa > 1e-9f)
        {
            float t = (-qb - MathF.Sqrt(h)) / qa;
            // Position along the axis, scaled so that a is 0 and b is baba.
            float y = baoa + t * bard;
            if (y > 0f && y < baba) return t;
            // Outside the side wall: the hit, if any, is on the cap at that end.
            return Sphere(y <= 0f ? oa : origin - b, dir, r);
        }
        // Parallel to the axis: the first cap met.
        return Sphere(bard > 0f ? oa : origin - b, dir, r);
    }

    private static bool Miss(out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        return false;
    }
}

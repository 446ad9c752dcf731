using System;
using System.Numerics;

namespace Emberwake.Engine.Physics.Geometry;

/// <summary>Signed distance from points and segments to an oriented box (negative inside).</summary>
internal static class BoxDistance
{
    private const int SearchSteps = 24;
    private static readonly float GoldenRatio = (MathF.Sqrt(5f) - 1f) * 0.5f;

    public static float SignedDistanceLocal(Vector3 local, Vector3 half)
    {
        var q = Vector3.Abs(local) - half;
        float outside = Vector3.Max(q, Vector3.Zero).Length();
        float inside = MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
        return outside + inside;
    }

    /// <summary>
    /// The point of segment a-b (in box-local space) nearest the box, or deepest inside it, and its
    /// signed distance. The distance is convex along the segment, so a golden-section search finds it.
    /// </summary>
    public static float ClosestOnSegmentLocal(Vector3 a, Vector3 b, Vector3 half, out Vector3 point)
    {
        var ab = b - a;
        if (ab.LengthSquared() < 1e-10f)
        {
            point = a;
            return SignedDistanceLocal(a, half);
        }
        float lo = 0f, hi = 1f;
        float m1 = hi - GoldenRatio, m2 = lo + GoldenRatio;
        float f1 = SignedDistanceLocal(a + ab * m1, half);
        float f2 = SignedDistanceLocal(a + ab * m2, half);
        for (int i = 0; i < SearchSteps; i++)
        {
            if (f1 <= f2)
            {
                hi = m2;
                m2 = m1;
                f2 = f1;
                m1 = hi - (hi - lo) * GoldenRatio;
                f1 = SignedDistanceLocal(a + ab * m1, half);
            }
            else
            {
                lo = m1;
                m1 = m2;
                f1 = f2;
                m2 = lo + (hi - lo) * GoldenRatio;
                f2 = SignedDistanceLocal(a + ab * m2, half);
            }
        }
        // The ends are checked too: the search narrows on the interior and may stop just short of them.
        float t = (lo + hi) * 0.5f;
        float best = SignedDistanceLocal(a + ab * t, half);
        float atA = SignedDistanceLocal(a, half);
        float atB = SignedDistanceLocal(b, half);
        if (atA < best) { best = atA; t = 0f; }
        if (atB < best) { best = atB; t = 1f; }
        point = a + ab * t;
        return best;
    }

    /// <summary>Outward surface normal and surface point of the box nearest a local point (inside or out).</summary>
    public static void SurfaceLocal(Vector3 local, Vector3 half, float signedDistance, out Vector3 normal, out Vector3 surface)
    {
        if (signedDistance > 1e-6f)
        {
            surface = Vector3.Clamp(local, -half, half);
            normal = (local - surface) / signedDistance;
            return;
        }
        var q = Vector3.Abs(local) - half;
        int axis = q.X >= q.Y && q.X >= q.Z ? 0 : q.Y >= q.Z ? 1 : 2;
        float sign = Component(local, axis) < 0f ? -1f : 1f;
        normal = axis == 0 ? new Vector3(sign, 0, 0) : axis == 1 ? new Vector3(0, sign, 0) : new Vector3(0, 0, sign);
        surface = local;
        if (axis == 0) surface.X = sign * half.X;
        else if (axis == 1) surface.Y = sign * half.Y;
        else surface.Z = sign * half.Z;
    }

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}

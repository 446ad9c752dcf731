using System;
using System.Numerics;

namespace Emberwake.Engine.Physics.Geometry;

/// <summary>
/// An oriented box moved along a unit direction: the distance at which it first touches a shape.
/// A box that already overlaps the shape hits it at distance 0.
/// </summary>
internal static class BoxSweep
{
    private const int MaxAdvanceSteps = 32;
    private const float TouchTolerance = 1e-4f;

    public static bool Cast(in WorldShape box, Vector3 dir, float maxDistance, in WorldShape other, out float distance, out Contact contact)
    {
        bool hit = other.Kind == ShapeKind.Box
            ? AgainstBox(box, dir, maxDistance, other, out distance)
            : AgainstRounded(box, dir, maxDistance, other, out distance);
        if (!hit)
        {
            contact = default;
            return false;
        }
        ShapeContact.Compute(box.Moved(dir * distance), other, out contact);
        if (distance == 0f) contact.Normal = -dir;
        return true;
    }

    /// <summary>Separating axes in motion: the box touches once every axis overlaps, and the last axis to start overlapping gives the time.</summary>
    private static bool AgainstBox(in WorldShape box, Vector3 dir, float maxDistance, in WorldShape other, out float distance)
    {
        var d = other.Center - box.Center;
        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        for (int i = 0; i < BoxAxes.Count; i++)
        {
            if (!BoxAxes.Get(box, other, i, out var axis)) continue;
            float dist = Vector3.Dot(d, axis);
            float reach = box.ProjectedRadius(axis) + other.ProjectedRadius(axis);
            float speed = Vector3.Dot(dir, axis);
            if (MathF.Abs(speed) < 1e-9f)
            {
                if (MathF.Abs(dist) > reach) { distance = 0f; return false; }
                continue;
            }
            float t1 = (dist - reach) / speed, t2 = (dist + reach) / speed;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tEnter = MathF.Max(tEnter, t1);
            tExit = MathF.Min(tExit, t2);
            if (tEnter > tExit) { distance = 0f; return false; }
        }
        distance = MathF.Max(tEnter, 0f);
        return tExit >= 0f && distance <= maxDistance;
    }

    /// <summary>Conservative advancement: the box may move by the current gap without passing through the shape.</summary>
    private static bool AgainstRounded(in WorldShape box, Vector3 dir, float maxDistance, in WorldShape other, out float distance)
    {
        var a = box.ToLocal(other.SegmentA);
        var b = box.ToLocal(other.SegmentB);
        // The box moving by +dir is the shape moving by -dir in the box's frame.
        var back = -box.LocalDirOf(dir);
        float t = 0f;
        for (int i = 0; i < MaxAdvanceSteps && t <= maxDistance; i++)
        {
            float gap = BoxDistance.ClosestOnSegmentLocal(a + back * t, b + back * t, box.HalfExtents, out _) - other.Radius;
            if (gap <= TouchTolerance)
            {
                distance = t;
                return true;
            }
            t += gap;
        }
        distance = 0f;
        return false;
    }
}

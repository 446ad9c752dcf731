/*
 * Measures how two shapes meet, for overlapping and separated pairs alike. Compute sorts the pair
 * by kind into one of three methods: rounded pairs compare core segments, a rounded shape and a
 * box use BoxDistance, and two boxes use the axes from BoxAxes. Whatever the route, the normal
 * points from b toward a.
 */
using System;
using System.Numerics;

namespace Emberwake.Engine.Physics.Geometry;

/// <summary>Separation, normal and contact point of any two shapes.</summary>
internal static class ShapeContact
{
    public static void Compute(in WorldShape a, in WorldShape b, out Contact contact)
    {
        if (a.Kind == ShapeKind.Rounded)
        {
            if (b.Kind == ShapeKind.Rounded) RoundedRounded(a, b, out contact);
            else RoundedBox(a, b, out contact);
            return;
        }
        if (b.Kind == ShapeKind.Rounded)
        {
            // RoundedBox takes the rounded shape first, so the pair is swapped and its normal,
            // which points away from the box, has to be turned round.
            RoundedBox(b, a, out contact);
            contact.Normal = -contact.Normal;
            return;
        }
        BoxBox(a, b, out contact);
    }

    private static void RoundedRounded(in WorldShape a, in WorldShape b, out Contact contact)
    {
        Segments.ClosestPoints(a.SegmentA, a.SegmentB, b.SegmentA, b.SegmentB, out var pa, out var pb);
        var d = pa - pb;
        float len = d.Length();
        // Cores that touch or cross give no direction, so the line between the centers is used, or
        // up if those coincide too.
        var n = len > 1e-6f ? d / len : Fallback(a.Center - b.Center);
        // Two spheres of radius 1 with centers 1.5 apart give -0.5.
        contact.Separation = len - a.Radius - b.Radius;
        contact.Normal = n;
        contact.Point = ((pa - n * a.Radius) + (pb + n * b.Radius)) * 0.5f;
    }

    private static void RoundedBox(in WorldShape rounded, in WorldShape box, out Contact contact)
    {
        float sd = BoxDistance.ClosestOnSegmentLocal(box.ToLocal(rounded.SegmentA), box.ToLocal(rounded.SegmentB), box.HalfExtents, out var local);
        BoxDistance.SurfaceLocal(local, box.HalfExtents, sd, out var localNormal, out var localSurface);
        var n = box.LocalDirToWorld(localNormal);
        var core = box.Center + box.LocalDirToWorld(local);
        var onBox = box.Center + box.LocalDirToWorld(localSurface);
        contact.Separation = sd - rounded.Radius;
        contact.Normal = n;
        contact.Point = (onBox + (core - n * rounded.Radius)) * 0.5f;
    }

    private static void BoxBox(in WorldShape a, in WorldShape b, out Contact contact)
    {
        var d = b.Center - a.Center;
        float best = float.NegativeInfinity;
        var normal = Vector3.UnitY;
        for (int i = 0; i < BoxAxes.Count; i++)
        {
            if (!BoxAxes.Get(a, b, i, out var axis)) continue;
            float dist = Vector3.Dot(d, axis);
            // The largest value wins: the widest gap, or the shallowest overlap when every axis
            // overlaps. For separated boxes it can be less than the true distance, for example
            // corner to corner.
            float sep = MathF.Abs(dist) - a.ProjectedRadius(axis) - b.ProjectedRadius(axis);
            if (sep > best)
            {
                best = sep;
                // A positive dist puts b on the axis's positive side, so the way toward a is the
                // negative one.
                normal = dist > 0f ? -axis : axis;
            }
        }
        // The point is an estimate: if a's center is inside b, both closest points are that
        // center.
        var onB = b.ClosestPointOnBox(a.Center);
        var onA = a.ClosestPointOnBox(onB);
        contact.Separation = best;
        contact.Normal = normal;
        contact.Point = (onA + onB) * 0.5f;
    }

    private static Vector3 Fallback(Vector3 between)
    {
        float len = between.Length();
        return len > 1e-6f ? between / len : Vector3.UnitY;
    }
}

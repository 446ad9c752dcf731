using System;
using System.Numerics;

namespace Emberwake.Engine.Physics.Geometry;

/// <summary>The fifteen candidate separating axes of two oriented boxes: three faces each and nine edge pairs.</summary>
internal static class BoxAxes
{
    public const int Count = 15;

    /// <summary>The unit axis number <paramref name="index"/>, or false when an edge pair is parallel and gives none.</summary>
    public static bool Get(in WorldShape a, in WorldShape b, int index, out Vector3 axis)
    {
        if (index < 3) { axis = a.Axis(index); return true; }
        if (index < 6) { axis = b.Axis(index - 3); return true; }
        int k = index - 6;
        axis = Vector3.Cross(a.Axis(k / 3), b.Axis(k % 3));
        float len2 = axis.LengthSquared();
        if (len2 < 1e-8f) return false;
        axis /= MathF.Sqrt(len2);
        return true;
    }
}

using System;
using System.Numerics;

namespace Emberwake.Engine.Physics;

/// <summary>An axis-aligned box in world space, given by its corners.</summary>
public readonly struct Bounds
{
    public Bounds(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    public Vector3 Min { get; }
    public Vector3 Max { get; }
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => (Max - Min) * 0.5f;

    public static Bounds FromCenter(Vector3 center, Vector3 extents) => new(center - extents, center + extents);

    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    public bool Intersects(in Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    /// <summary>Whether a ray from <paramref name="origin"/> along <paramref name="dir"/> meets these bounds within <paramref name="maxDistance"/> (starting inside counts).</summary>
    public bool IntersectsRay(Vector3 origin, Vector3 dir, float maxDistance)
    {
        float t0 = 0f, t1 = maxDistance;
        return Slab(origin.X, dir.X, Min.X, Max.X, ref t0, ref t1) &&
               Slab(origin.Y, dir.Y, Min.Y, Max.Y, ref t0, ref t1) &&
               Slab(origin.Z, dir.Z, Min.Z, Max.Z, ref t0, ref t1);
    }

    /// <summary>Narrows [t0, t1] to where the ray is between min and max on one axis.</summary>
    internal static bool Slab(float o, float d, float min, float max, ref float t0, ref float t1)
    {
        if (MathF.Abs(d) < 1e-12f) return o >= min && o <= max;
        float a = (min - o) / d, b = (max - o) / d;
        if (a > b) (a, b) = (b, a);
        t0 = MathF.Max(t0, a);
        t1 = MathF.Min(t1, b);
        return t0 <= t1;
    }

    public Bounds Inflated(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>These bounds and the same bounds moved by <paramref name="offset"/>, in one box.</summary>
    public Bounds Swept(Vector3 offset) => new(Vector3.Min(Min, Min + offset), Vector3.Max(Max, Max + offset));

    public override string ToString() => FormattableString.Invariant($"Bounds({Min} .. {Max})");
}

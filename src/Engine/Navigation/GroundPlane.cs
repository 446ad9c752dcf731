using System;
using System.Numerics;

namespace Emberwake.Engine.Navigation;

/// <summary>Measures on the grid's ground plane, where heights do not count.</summary>
internal static class GroundPlane
{
    public static float Distance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}

/*
 * Builds a flat wedge mesh in the ground plane, opening around local +Z, and the see-through
 * material to draw it with.
 */
using System;
using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Content.Monsters;

/// <summary>The flat fan on the ground that shows where a patrolling monster looks.</summary>
public static class SightFan
{
    private const int Segments = 14;

    public static Mesh Mesh(float radius, float angleDegrees)
    {
        var b = new MeshBuilder();
        int centre = b.AddVertex(Vector3.Zero, Vector3.UnitY);
        int previous = -1;
        // The inclusive bound gives 15 rim points for 14 triangles; the first point only sets
        // previous. At 100 degrees, a runs from -50 to 50 in steps of about 7.1, converted to
        // radians.
        for (int i = 0; i <= Segments; i++)
        {
            float a = (-angleDegrees / 2f + angleDegrees * i / Segments) * MathF.PI / 180f;
            int v = b.AddVertex(new Vector3(MathF.Sin(a) * radius, 0f, MathF.Cos(a) * radius), Vector3.UnitY);
            if (previous >= 0) b.AddTriangle(centre, previous, v, Vector3.UnitY);
            previous = v;
        }
        return b.Build("SightFan");
    }

    public static Material Material() => new("SightFan", Palette.Danger.WithAlpha(0.12f))
    {
        EmissionColor = Palette.Danger * 0.08f,
        Transparent = true,
        Unlit = true,
    };
}

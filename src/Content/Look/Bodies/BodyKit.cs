using System.Numerics;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Content.Look.Bodies;

/// <summary>Pieces the figures share: limbs hanging from their pivot, ending in a foot, a hand or claws.</summary>
public static class BodyKit
{
    /// <summary>A limb from its pivot straight down <paramref name="length"/>, tapering, with a rounded end.</summary>
    public static void Limb(MeshBuilder b, float length, float top, float bottom, Color color, Color end, float endSize)
    {
        b.Color = color;
        Shapes.Cylinder(b, new Vector3(0f, -length, 0f), bottom, top, length, 6, caps: false);
        b.Color = end;
        Shapes.Sphere(b, new Vector3(0f, -length, 0.02f), endSize, 3, 6);
    }

    /// <summary>Three claws fanned forward at the end of a limb of <paramref name="length"/>.</summary>
    public static void Claws(MeshBuilder b, float length, float size, Color color)
    {
        b.Color = color;
        for (int i = -1; i <= 1; i++)
        {
            b.Transform = Matrix4x4.CreateRotationX(System.MathF.PI - 0.5f) * Matrix4x4.CreateRotationY(0.35f * i) * Matrix4x4.CreateTranslation(0f, -length, 0.02f);
            Shapes.Cylinder(b, Vector3.Zero, size * 0.25f, 0f, size, 4, caps: false);
        }
        b.Transform = Matrix4x4.Identity;
    }

    /// <summary>A pair of glowing eyes <paramref name="apart"/> wide about <paramref name="centre"/>.</summary>
    public static void Eyes(MeshBuilder b, Vector3 centre, float apart, float size)
    {
        Shapes.Sphere(b, centre + new Vector3(-apart * 0.5f, 0f, 0f), size, 3, 6);
        Shapes.Sphere(b, centre + new Vector3(apart * 0.5f, 0f, 0f), size, 3, 6);
    }
}

/*
 * Builds low-polygon forest props by overlapping a few coarse solids in one MeshBuilder, with
 * colour stored per vertex. The results are fixed for given arguments, with no randomness, so
 * variety comes from the tree variant alone.
 */
using System.Numerics;
using Emberwake.Engine.Maths;

namespace Emberwake.Engine.Rendering.Meshes;

/// <summary>Builders of the forest's scenery: trees, rocks and bushes, standing on their origin.</summary>
internal static class SceneryMeshes
{
    /// <summary>
    /// The variant must not be negative, or the shade index below would be too; ProceduralMeshes
    /// passes 0 to 2.
    /// </summary>
    public static Mesh Tree(int variant)
    {
        var b = new MeshBuilder { Color = ProceduralMeshes.Bark };
        float trunk = 0.9f + 0.25f * variant;
        // The trunk's foot is in the ground and its top inside the lowest crown: no caps.
        Shapes.Cylinder(b, Vector3.Zero, 0.16f, 0.1f, trunk + 0.4f, 6, caps: false);
        Color[] shades = { new(0.07f, 0.2f, 0.1f), new(0.09f, 0.24f, 0.11f), new(0.06f, 0.17f, 0.12f) };
        int layers = 3 + variant % 2;
        float y = trunk, radius = 1.05f - 0.08f * variant;
        for (int i = 0; i < layers; i++)
        {
            b.Color = shades[(i + variant) % shades.Length];
            float height = 1.15f - 0.12f * i;
            Shapes.Cylinder(b, new Vector3(0f, y, 0f), radius, 0f, height, 7);
            // Each crown starts halfway up the one beneath, so they overlap. Variant 0 has bases
            // at 0.9, 1.475 and 1.99, and its tip at 2.9.
            y += height * 0.5f;
            radius *= 0.74f;
        }
        return b.Build($"Tree{variant}");
    }

    public static Mesh Rock()
    {
        var b = new MeshBuilder { Color = ProceduralMeshes.Stone };
        b.Transform = Matrix4x4.CreateScale(1f, 0.62f, 0.8f) * Matrix4x4.CreateRotationY(0.4f);
        // Scaling comes before the turn, so the rock is flattened along its own axes. The sphere's
        // lowest point, -0.04 * 0.62, lies just under the ground.
        Shapes.Sphere(b, new Vector3(0f, 0.46f, 0f), 0.5f, 3, 6);
        b.Transform = Matrix4x4.CreateScale(0.55f, 0.45f, 0.5f) * Matrix4x4.CreateTranslation(0.35f, 0f, 0.2f);
        Shapes.Sphere(b, new Vector3(0f, 0.46f, 0f), 0.5f, 3, 5);
        return b.Build("Rock");
    }

    public static Mesh Bush()
    {
        var b = new MeshBuilder { Color = new Color(0.08f, 0.22f, 0.09f) };
        // Squashed to a half-height of 0.4, this clump reaches 0.05 below the origin, which seats
        // the bush in the ground.
        Shapes.Sphere(b, new Vector3(0f, 0.35f, 0f), 0.5f, 4, 7, 0.8f);
        b.Color = new Color(0.1f, 0.26f, 0.1f);
        Shapes.Sphere(b, new Vector3(0.4f, 0.3f, 0.15f), 0.36f, 4, 6, 0.8f);
        Shapes.Sphere(b, new Vector3(-0.35f, 0.28f, -0.1f), 0.34f, 4, 6, 0.8f);
        return b.Build("Bush");
    }
}

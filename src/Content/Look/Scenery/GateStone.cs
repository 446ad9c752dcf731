using System;
using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Content.Look.Scenery;

/// <summary>
/// The gate's stonework and its portal. Two pillars of weathered blocks, each a little askew and of
/// its own shade, stand on a worn step; a lintel spans them and a keystone rises in the middle to
/// carry the jewel. The portal is an oval of violet light wound into a spiral, seen from both sides,
/// which the gate's animator spins while it is open.
/// </summary>
public static class GateStone
{
    private static readonly Color Stone = new(0.34f, 0.33f, 0.37f);
    private static readonly Color Deep = new(0.32f, 0.12f, 0.62f), Pale = new(0.92f, 0.78f, 1f);

    public static readonly Lazy<Mesh> Arch = MeshKit.Shared("Gate Stone", BuildArch);
    public static readonly Lazy<Mesh> Swirl = MeshKit.Shared("Portal Swirl", BuildSwirl);

    private static void BuildArch(MeshBuilder b)
    {
        b.Color = Stone * 0.8f;
        Shapes.Box(b, new Vector3(0f, 0.08f, 0f), new Vector3(3.6f, 0.16f, 1.2f));
        for (int side = -1; side <= 1; side += 2)
            for (int block = 0; block < 5; block++)
            {
                float shade = 0.85f + 0.25f * Hash(block * 2 + side);
                float lean = (Hash(block + 7 * side) - 0.5f) * 0.12f;
                b.Color = (Stone * shade) with { A = 1f };
                b.Transform = Matrix4x4.CreateRotationY(lean) * Matrix4x4.CreateTranslation(side * 1.2f, 0.16f + 0.26f + block * 0.52f, 0f);
                Shapes.Box(b, Vector3.Zero, new Vector3(0.62f - 0.03f * block, 0.5f, 0.62f - 0.03f * block));
            }
        b.Transform = Matrix4x4.Identity;
        b.Color = Stone * 0.9f;
        Shapes.Box(b, new Vector3(0f, 2.95f, 0f), new Vector3(3.4f, 0.4f, 0.7f));
        b.Color = Stone * 1.1f;
        Shapes.Box(b, new Vector3(0f, 3.3f, 0f), new Vector3(0.7f, 0.3f, 0.55f));
        b.Color = Stone * 0.7f;
        Shapes.Box(b, new Vector3(-1.65f, 3.2f, 0f), new Vector3(0.35f, 0.12f, 0.75f));
        Shapes.Box(b, new Vector3(1.65f, 3.2f, 0f), new Vector3(0.35f, 0.12f, 0.75f));
    }

    // Rings of vertices out from the middle; the colour runs in three spiral arms, pale at the heart.
    private static void BuildSwirl(MeshBuilder b)
    {
        const int rings = 6, segments = 24;
        foreach (float facing in new[] { 1f, -1f })
        {
            var normal = new Vector3(0f, facing, 0f);
            b.Color = Pale;
            int centre = b.AddVertex(Vector3.Zero, normal);
            int previous = -1;
            for (int r = 1; r <= rings; r++)
            {
                float radius = r / (float)rings;
                int first = b.VertexCount;
                for (int s = 0; s < segments; s++)
                {
                    float a = s * MathF.Tau / segments;
                    float arm = 0.5f + 0.5f * MathF.Cos(3f * a + 7f * radius);
                    b.Color = Color.Lerp(Deep, Pale, MathF.Max(arm * (1f - radius * 0.6f), 1f - radius * 1.6f)) with { A = 1f - radius * radius * 0.7f };
                    b.AddVertex(new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius), normal);
                }
                for (int s = 0; s < segments; s++)
                {
                    int a = first + s, c = first + (s + 1) % segments;
                    if (r == 1) b.AddTriangle(centre, a, c, normal);
                    else b.AddQuad(previous + s, previous + (s + 1) % segments, c, a, normal);
                }
                previous = first;
            }
        }
    }

    private static float Hash(int i)
    {
        uint h = (uint)(i + 101) * 2654435761u;
        return ((h ^ (h >> 15)) & 255) / 255f;
    }
}

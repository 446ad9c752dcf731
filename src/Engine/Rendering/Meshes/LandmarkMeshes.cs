/*
 * Assembles each landmark from a few solids and returns a new mesh per call, which
 * ProceduralMeshes keeps after first use. The stone pieces carry their own vertex colours, while
 * the ring, beam and crystal keep the builder's default white.
 */
using System.Numerics;
using Emberwake.Engine.Maths;

namespace Emberwake.Engine.Rendering.Meshes;

/// <summary>Builders of the stage's landmarks: shrine pedestal, crystal, ring and beam, the gate's arch.</summary>
internal static class LandmarkMeshes
{
    public static Mesh Pedestal()
    {
        var b = new MeshBuilder { Color = ProceduralMeshes.Stone };
        // The parts stack without gaps: slab from y = 0 to 0.2, column to 1.0, top to 1.1.
        Shapes.Box(b, new Vector3(0f, 0.1f, 0f), new Vector3(1.2f, 0.2f, 1.2f));
        Shapes.Cylinder(b, new Vector3(0f, 0.2f, 0f), 0.35f, 0.3f, 0.8f, 8);
        Shapes.Box(b, new Vector3(0f, 1.05f, 0f), new Vector3(0.8f, 0.1f, 0.8f));
        return b.Build("Pedestal");
    }

    public static Mesh Arch()
    {
        var b = new MeshBuilder { Color = ProceduralMeshes.Stone };
        Shapes.Box(b, new Vector3(-1.2f, 1.3f, 0f), new Vector3(0.5f, 2.6f, 0.5f));
        Shapes.Box(b, new Vector3(1.2f, 1.3f, 0f), new Vector3(0.5f, 2.6f, 0.5f));
        b.Color = new Color(0.28f, 0.28f, 0.31f);
        // Spans y = 2.575 to 3.025, so it sinks 0.025 into the posts, which end at 2.6.
        Shapes.Box(b, new Vector3(0f, 2.8f, 0f), new Vector3(3.2f, 0.45f, 0.6f));
        return b.Build("Arch");
    }

    public static Mesh Ring()
    {
        var b = new MeshBuilder();
        Shapes.Annulus(b, Vector3.Zero, 0.4f, 0.5f, 40);
        return b.Build("Ring");
    }

    public static Mesh Beam()
    {
        var b = new MeshBuilder();
        Shapes.Cylinder(b, Vector3.Zero, 0.5f, 0.5f, 1f, 16);
        return b.Build("Beam");
    }

    public static Mesh Crystal()
    {
        var b = new MeshBuilder();
        Shapes.Cylinder(b, new Vector3(0f, 0.35f, 0f), 0.22f, 0f, 0.45f, 6);
        // Mirrors the second cone downward: its base meets the first at y = 0.35 and its tip
        // reaches y = 0. AddTriangle orders corners by the transformed outward direction, so the
        // flip does not turn faces inside out.
        b.Transform = Matrix4x4.CreateScale(1f, -1f, 1f) * Matrix4x4.CreateTranslation(0f, 0.35f, 0f);
        Shapes.Cylinder(b, Vector3.Zero, 0.22f, 0f, 0.35f, 6);
        return b.Build("Crystal");
    }
}

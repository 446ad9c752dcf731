using System;
using System.Numerics;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Content.CameraRig;

/// <summary>
/// Flat map-icon shapes, one unit across, lying in their own X-Y plane and facing -Z: turned to the
/// minimap's standard pose they lie flat, face up and point north.
/// </summary>
internal static class IconMeshes
{
    private static readonly Vector3 Facing = -Vector3.UnitZ;

    private static readonly Lazy<Mesh> DiscMesh = new(() => Polygon("Icon Disc", Circle(20, 0.5f)));
    private static readonly Lazy<Mesh> DiamondMesh = new(() => Polygon("Icon Diamond", new Vector2[] { new(0f, 0.5f), new(0.36f, 0f), new(0f, -0.5f), new(-0.36f, 0f) }));
    private static readonly Lazy<Mesh> TriangleMesh = new(() => Polygon("Icon Triangle", new Vector2[] { new(0f, 0.5f), new(0.43f, -0.4f), new(-0.43f, -0.4f) }));
    private static readonly Lazy<Mesh> ArchMesh = new(BuildArch);

    /// <summary>A round dot.</summary>
    public static Mesh Disc => DiscMesh.Value;

    /// <summary>A diamond, taller than wide.</summary>
    public static Mesh Diamond => DiamondMesh.Value;

    /// <summary>A triangle pointing north.</summary>
    public static Mesh Triangle => TriangleMesh.Value;

    /// <summary>Two posts under a lintel, the outline of a gateway.</summary>
    public static Mesh Arch => ArchMesh.Value;

    private static Vector2[] Circle(int segments, float radius)
    {
        var points = new Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            points[i] = new Vector2(MathF.Sin(a), MathF.Cos(a)) * radius;
        }
        return points;
    }

    private static Mesh Polygon(string name, Vector2[] convexOutline)
    {
        var b = new MeshBuilder();
        AddFan(b, convexOutline);
        return b.Build(name);
    }

    private static Mesh BuildArch()
    {
        var b = new MeshBuilder();
        AddRect(b, -0.5f, -0.5f, -0.22f, 0.3f);
        AddRect(b, 0.22f, -0.5f, 0.5f, 0.3f);
        AddRect(b, -0.5f, 0.3f, 0.5f, 0.5f);
        return b.Build("Icon Arch");
    }

    private static void AddRect(MeshBuilder b, float x0, float y0, float x1, float y1) =>
        AddFan(b, new Vector2[] { new(x0, y0), new(x0, y1), new(x1, y1), new(x1, y0) });

    private static void AddFan(MeshBuilder b, Vector2[] outline)
    {
        int first = b.VertexCount;
        foreach (var p in outline) b.AddVertex(new Vector3(p, 0f), Facing);
        for (int i = 1; i + 1 < outline.Length; i++) b.AddTriangle(first, first + i, first + i + 1, Facing);
    }
}

using System;
using System.Numerics;

namespace Emberwake.Engine.Rendering.Meshes;

/// <summary>The basic solids, added to a <see cref="MeshBuilder"/> in its current placement and colour.</summary>
public static class Shapes
{
    /// <summary>An axis-aligned box with flat faces.</summary>
    public static void Box(MeshBuilder b, Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            // Two axes spanning the face, so the corners go round it in order.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = center + n * h;
            var du = u * h;
            var dv = v * h;
            int a = b.AddVertex(c - du - dv, n);
            int b1 = b.AddVertex(c + du - dv, n);
            int c1 = b.AddVertex(c + du + dv, n);
            int d = b.AddVertex(c - du + dv, n);
            b.AddQuad(a, b1, c1, d, n);
        }
    }

    /// <summary>
    /// A cylinder or cone standing on <paramref name="baseCenter"/> along +Y; a zero top radius
    /// makes a cone. With <paramref name="caps"/> discs close the ends that have a radius; leave
    /// them off for ends nobody can see (a trunk's foot in the ground, its top inside a crown).
    /// </summary>
    public static void Cylinder(MeshBuilder b, Vector3 baseCenter, float bottomRadius, float topRadius, float height, int segments, bool caps = true)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), segments, "A round shape needs at least 3 segments.");
        float slope = (bottomRadius - topRadius) / height;
        int first = b.VertexCount;
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var radial = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            var n = Vector3.Normalize(radial + Vector3.UnitY * slope);
            b.AddVertex(baseCenter + radial * bottomRadius, n);
            b.AddVertex(baseCenter + radial * topRadius + Vector3.UnitY * height, n);
        }
        for (int i = 0; i < segments; i++)
        {
            float mid = (i + 0.5f) * MathF.Tau / segments;
            var outward = new Vector3(MathF.Sin(mid), slope, MathF.Cos(mid));
            int s = first + i * 2;
            // PERF: a cone's side quads would be half degenerate; every triangle costs setup under software GL.
            if (topRadius > 0f) b.AddQuad(s, s + 2, s + 3, s + 1, outward);
            else b.AddTriangle(s, s + 2, s + 1, outward);
        }
        if (!caps) return;
        if (bottomRadius > 0f) Disc(b, baseCenter, bottomRadius, segments, -Vector3.UnitY);
        if (topRadius > 0f) Disc(b, baseCenter + Vector3.UnitY * height, topRadius, segments, Vector3.UnitY);
    }

    /// <summary>A flat round face in the XZ plane facing <paramref name="normal"/> (+Y or -Y).</summary>
    public static void Disc(MeshBuilder b, Vector3 center, float radius, int segments, Vector3 normal)
    {
        int c = b.AddVertex(center, normal);
        int first = b.VertexCount;
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            b.AddVertex(center + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * radius, normal);
        }
        for (int i = 0; i < segments; i++)
            b.AddTriangle(c, first + i, first + (i + 1) % segments, normal);
    }

    /// <summary>
    /// A UV sphere; <paramref name="squash"/> scales its height (1 keeps it round) and
    /// <paramref name="stretch"/> pulls its halves apart along Y with a straight band between
    /// them (a capsule).
    /// </summary>
    public static void Sphere(MeshBuilder b, Vector3 center, float radius, int rings, int segments, float squash = 1f, float stretch = 0f)
    {
        if (rings < 2 || segments < 3) throw new ArgumentOutOfRangeException(nameof(rings), "A sphere needs at least 2 rings and 3 segments.");
        // A stretched sphere repeats its equator, once for each half.
        int equator = stretch > 0f && rings % 2 == 0 ? rings / 2 : -1;
        int rows = rings + 1 + (equator >= 0 ? 1 : 0);
        int first = b.VertexCount;
        for (int row = 0; row < rows; row++)
        {
            int r = equator >= 0 && row > equator ? row - 1 : row;
            float polar = r * MathF.PI / rings;
            float lift = stretch * (row <= equator || equator < 0 && r * 2 <= rings ? 0.5f : -0.5f);
            for (int s = 0; s <= segments; s++)
            {
                float a = s * MathF.Tau / segments;
                var dir = new Vector3(MathF.Sin(polar) * MathF.Sin(a), MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(a));
                var n = Vector3.Normalize(new Vector3(dir.X, dir.Y / squash, dir.Z));
                b.AddVertex(center + new Vector3(dir.X, dir.Y * squash, dir.Z) * radius + new Vector3(0f, lift, 0f), n);
            }
        }
        int stride = segments + 1;
        for (int row = 0; row < rows - 1; row++)
        {
            bool band = row == equator;
            int r = equator >= 0 && row > equator ? row - 1 : row;
            float polar = band ? MathF.PI / 2f : (r + 0.5f) * MathF.PI / rings;
            for (int s = 0; s < segments; s++)
            {
                int a = first + row * stride + s;
                float az = (s + 0.5f) * MathF.Tau / segments;
                var outward = new Vector3(MathF.Sin(polar) * MathF.Sin(az), MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(az));
                if (r > 0 || band) b.AddTriangle(a, a + 1, a + stride, outward);
                if (r < rings - 1 || band) b.AddTriangle(a + 1, a + stride + 1, a + stride, outward);
            }
        }
    }

    /// <summary>A flat ring in the XZ plane facing +Y, between two radii (a progress ring).</summary>
    public static void Annulus(MeshBuilder b, Vector3 center, float innerRadius, float outerRadius, int segments)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), segments, "A round shape needs at least 3 segments.");
        var n = Vector3.UnitY;
        int first = b.VertexCount;
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var radial = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            b.AddVertex(center + radial * innerRadius, n);
            b.AddVertex(center + radial * outerRadius, n);
        }
        for (int i = 0; i < segments; i++)
        {
            int s = first + i * 2;
            b.AddQuad(s, s + 1, s + 3, s + 2, n);
        }
    }

    /// <summary>A flat rectangle in the XZ plane facing +Y, split into <paramref name="cells"/> x <paramref name="cells"/> quads.</summary>
    public static void Plane(MeshBuilder b, Vector3 center, float sizeX, float sizeZ, int cells = 1)
    {
        if (cells < 1) throw new ArgumentOutOfRangeException(nameof(cells), cells, "A plane needs at least one cell.");
        var n = Vector3.UnitY;
        int first = b.VertexCount;
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
                b.AddVertex(center + new Vector3((x / (float)cells - 0.5f) * sizeX, 0f, (z / (float)cells - 0.5f) * sizeZ), n);
        int row = cells + 1;
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                int a = first + z * row + x;
                b.AddQuad(a, a + 1, a + row + 1, a + row, n);
            }
    }

    /// <summary>A capsule standing on the origin along +Y, <paramref name="height"/> tall in all.</summary>
    public static void Capsule(MeshBuilder b, float radius, float height, int segments)
    {
        float body = MathF.Max(0f, height - 2f * radius);
        int rings = Math.Max(2, segments / 2 / 2 * 2);
        Sphere(b, new Vector3(0f, height * 0.5f, 0f), radius, rings, segments, 1f, body);
    }
}

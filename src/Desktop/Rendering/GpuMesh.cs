/*
 * Re-indexes a triangle list into parts small enough for 16-bit indices, then draws or hides
 * triangles by their original numbering. The constructor fills one part at a time and hands it to
 * Upload, which records the mesh in _parts and its first triangle in _firstTriangles. These two
 * lists run in parallel, and SetHidden relies on them to turn a global triangle range into an
 * index range within each part. Hiding rewrites only index buffers on the GPU, so the vertices and
 * the indices in memory stay as uploaded.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Desktop.UI;
using Raylib_cs;
using EngineColor = Emberwake.Engine.Maths.Color;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// Geometry uploaded to the GPU, split into parts of at most 65535 vertices (Raylib meshes
/// use 16-bit indices). A range of triangles can be hidden and shown again in place, so a merged
/// mesh loses one of its pieces without being merged again. Unloaded on Dispose.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int MaxVertices = ushort.MaxValue;

    private readonly List<Raylib_cs.Mesh> _parts = new();
    private readonly List<int> _firstTriangles = new();
    /// <summary>
    /// Scratch indices, all zero because nothing writes to them after allocation; grown to the
    /// longest range hidden so far.
    /// </summary>
    private ushort[] _collapsed = Array.Empty<ushort>();

    public GpuMesh(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<EngineColor> colors, ReadOnlySpan<int> indices)
    {
        // Maps each source vertex to its index in the current part, or -1 while that part lacks
        // it, so triangles sharing a vertex store it once.
        var map = new int[positions.Length];
        Array.Fill(map, -1);
        var partVertices = new List<int>();
        var partIndices = new List<int>();
        for (int t = 0; t < indices.Length; t += 3)
        {
            // Assumes the worst case of three new vertices: at 65532 the triangle still fits, at
            // 65533 the part is uploaded first. A triangle is therefore never split between parts.
            if (partVertices.Count + 3 > MaxVertices)
            {
                Upload(positions, normals, colors, partVertices, partIndices);
                // Resets only the entries this part used; a stale one would point into the part
                // just uploaded.
                foreach (int v in partVertices) map[v] = -1;
                partVertices.Clear();
                partIndices.Clear();
            }
            for (int k = 0; k < 3; k++)
            {
                int v = indices[t + k];
                if (map[v] < 0)
                {
                    map[v] = partVertices.Count;
                    partVertices.Add(v);
                }
                partIndices.Add(map[v]);
            }
        }
        if (partIndices.Count > 0) Upload(positions, normals, colors, partVertices, partIndices);
        TriangleCount = indices.Length / 3;
    }

    public GpuMesh(Emberwake.Engine.Rendering.Mesh mesh) : this(mesh.Positions, mesh.Normals, mesh.Colors, mesh.Indices) { }

    public int TriangleCount { get; }

    /// <summary>
    /// Hides triangles <paramref name="first"/> to <paramref name="first"/> + <paramref name="count"/>
    /// (in the order they were given) by collapsing their corners onto one vertex, which the
    /// rasterizer drops; showing them uploads their indices again from the copy kept in memory.
    /// </summary>
    public void SetHidden(int first, int count, bool hidden)
    {
        for (int p = 0; p < _parts.Count; p++)
        {
            var part = _parts[p];
            int start = _firstTriangles[p];
            // Clips the range to this part. With parts starting at 0 and 1000, hiding 20 triangles
            // from 990 takes 990-999 from the first (offset 2970, length 30) and 1000-1009 from
            // the second (offset 0, length 30).
            int from = Math.Max(first, start), to = Math.Min(first + count, start + part.TriangleCount);
            if (from >= to) continue;
            int offset = (from - start) * 3, length = (to - from) * 3;
            if (!hidden)
            {
                // The pointer offset counts indices, while the last two arguments are in bytes.
                Raylib.UpdateMeshBuffer(part, Raylib_cs.Mesh.VboIdIndexIndices, part.Indices + offset, length * sizeof(ushort), offset * sizeof(ushort));
                continue;
            }
            if (_collapsed.Length < length) _collapsed = new ushort[length];
            fixed (ushort* zeros = _collapsed)
                Raylib.UpdateMeshBuffer(part, Raylib_cs.Mesh.VboIdIndexIndices, zeros, length * sizeof(ushort), offset * sizeof(ushort));
        }
    }

    public void Draw(Raylib_cs.Material material, Matrix4x4 raylibTransform)
    {
        for (int i = 0; i < _parts.Count; i++) Raylib.DrawMesh(_parts[i], material, raylibTransform);
    }

    private void Upload(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<EngineColor> colors, List<int> vertices, List<int> indices)
    {
        var mesh = new Raylib_cs.Mesh(vertices.Count, indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        var pos = mesh.VerticesAs<Vector3>();
        var nor = mesh.NormalsAs<Vector3>();
        var col = mesh.ColorsAs<byte>();
        var idx = mesh.IndicesAs<ushort>();
        for (int i = 0; i < vertices.Count; i++)
        {
            int v = vertices[i];
            pos[i] = positions[v];
            nor[i] = normals[v];
            var c = colors[v];
            col[i * 4] = RayColors.Channel(c.R);
            col[i * 4 + 1] = RayColors.Channel(c.G);
            col[i * 4 + 2] = RayColors.Channel(c.B);
            col[i * 4 + 3] = RayColors.Channel(c.A);
        }
        for (int i = 0; i < indices.Count; i++) idx[i] = (ushort)indices[i];
        Raylib.UploadMesh(ref mesh, false);
        // Must run before the mesh is added, while _parts[^1] is still the preceding part.
        _firstTriangles.Add(_parts.Count == 0 ? 0 : _firstTriangles[^1] + _parts[^1].TriangleCount);
        _parts.Add(mesh);
    }

    public void Dispose()
    {
        foreach (var part in _parts) Raylib.UnloadMesh(part);
        _parts.Clear();
        _firstTriangles.Clear();
    }
}

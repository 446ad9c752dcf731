using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// A static mesh larger than a ground cell cut once into one piece per cell, each triangle going
/// to the cell under its centre once placed, the pieces in the mesh's own space. PERF: the
/// chapter's ground spans over a hundred cells; cutting it cell by cell scanned all its triangles
/// for every cell, which made the first showing of a stage a frame of a fifth of a second.
/// </summary>
internal sealed class MeshCut
{
    private readonly Dictionary<(int X, int Z), Mesh> _pieces = new();

    public MeshCut(Mesh mesh, Matrix4x4 placed, Func<float, int> cell)
    {
        Mesh = mesh;
        Placed = placed;
        var idx = mesh.Indices;
        var byCell = new Dictionary<(int X, int Z), List<int>>();
        for (int t = 0; t < idx.Length; t += 3)
        {
            var centre = Vector3.Transform((mesh.Positions[idx[t]] + mesh.Positions[idx[t + 1]] + mesh.Positions[idx[t + 2]]) / 3f, placed);
            var key = (cell(centre.X), cell(centre.Z));
            if (!byCell.TryGetValue(key, out var triangles)) byCell.Add(key, triangles = new List<int>());
            triangles.Add(t);
        }
        // One remapping table for all pieces: a vertex copied into the piece being built carries its stamp.
        var copiedAs = new int[mesh.VertexCount];
        var copiedFor = new int[mesh.VertexCount];
        int stamp = 0;
        foreach (var (key, triangles) in byCell)
        {
            stamp++;
            var positions = new List<Vector3>();
            var normals = new List<Vector3>();
            var colors = new List<Color>();
            var indices = new int[triangles.Count * 3];
            int n = 0;
            foreach (int t in triangles)
                for (int k = 0; k < 3; k++)
                {
                    int v = idx[t + k];
                    if (copiedFor[v] != stamp)
                    {
                        copiedFor[v] = stamp;
                        copiedAs[v] = positions.Count;
                        positions.Add(mesh.Positions[v]);
                        normals.Add(mesh.Normals[v]);
                        colors.Add(mesh.Colors[v]);
                    }
                    indices[n++] = copiedAs[v];
                }
            _pieces.Add(key, new Mesh($"{mesh.Name} ({key.Item1}, {key.Item2})", positions.ToArray(), normals.ToArray(), colors.ToArray(), indices));
        }
    }

    public Mesh Mesh { get; }
    public Matrix4x4 Placed { get; }

    /// <summary>The triangles that fall in the cell, or null when none does.</summary>
    public Mesh? Piece(int cellX, int cellZ) => _pieces.GetValueOrDefault((cellX, cellZ));
}

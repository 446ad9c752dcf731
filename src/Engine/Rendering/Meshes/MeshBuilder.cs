using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Maths;

namespace Emberwake.Engine.Rendering.Meshes;

/// <summary>
/// Collects vertices and triangles into a <see cref="Mesh"/>. Shapes are added through
/// <see cref="Shapes"/>; <see cref="Transform"/> and <see cref="Color"/> apply to what is added next,
/// so a procedural mesh is a few shapes placed and coloured in turn.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();
    private Matrix4x4 _transform = Matrix4x4.Identity;
    private Matrix4x4 _normalTransform = Matrix4x4.Identity;
    private bool _mirrored;

    /// <summary>Colour of the vertices added next.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Local placement of the shapes added next.</summary>
    public Matrix4x4 Transform
    {
        get => _transform;
        set
        {
            _transform = value;
            _mirrored = value.GetDeterminant() < 0f;
            Matrix4x4.Invert(value, out var inverse);
            _normalTransform = Matrix4x4.Transpose(inverse);
        }
    }

    public int VertexCount => _positions.Count;

    public int TriangleCount => _indices.Count / 3;

    public int AddVertex(Vector3 position, Vector3 normal)
    {
        _positions.Add(Vector3.Transform(position, _transform));
        var n = Vector3.TransformNormal(normal, _normalTransform);
        _normals.Add(n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY);
        _colors.Add(Color);
        return _positions.Count - 1;
    }

    /// <summary>
    /// A triangle facing <paramref name="outward"/> (in the shape's own space): the corners are
    /// ordered so that the face is a front face seen from that side.
    /// </summary>
    public void AddTriangle(int a, int b, int c, Vector3 outward)
    {
        var pa = _positions[a];
        var cross = Vector3.Cross(_positions[b] - pa, _positions[c] - pa);
        var facing = Vector3.TransformNormal(outward, _normalTransform);
        _indices.Add(a);
        if (Vector3.Dot(cross, facing) >= 0f)
        {
            _indices.Add(b);
            _indices.Add(c);
        }
        else
        {
            _indices.Add(c);
            _indices.Add(b);
        }
    }

    /// <summary>The quad a-b-c-d (in order round its edge) as two triangles facing <paramref name="outward"/>.</summary>
    public void AddQuad(int a, int b, int c, int d, Vector3 outward)
    {
        AddTriangle(a, b, c, outward);
        AddTriangle(a, c, d, outward);
    }

    /// <summary>Copies another mesh in, placed by <see cref="Transform"/> and tinted by <see cref="Color"/>.</summary>
    public void Append(Mesh mesh)
    {
        int start = _positions.Count;
        var tint = Color;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            Color = mesh.Colors[i] * tint;
            AddVertex(mesh.Positions[i], mesh.Normals[i]);
        }
        Color = tint;
        var idx = mesh.Indices;
        for (int i = 0; i < idx.Length; i += 3) AddPlaced(start + idx[i], start + idx[i + 1], start + idx[i + 2]);
    }

    /// <summary>
    /// Copies in only the triangles of <paramref name="mesh"/> whose centre, once placed by
    /// <see cref="Transform"/>, passes <paramref name="keep"/>, with just the vertices they use
    /// (a large mesh cut into pieces that can be culled one by one).
    /// </summary>
    public void Append(Mesh mesh, Func<Vector3, bool> keep)
    {
        var copied = new int[mesh.VertexCount];
        Array.Fill(copied, -1);
        var tint = Color;
        var idx = mesh.Indices;
        for (int i = 0; i < idx.Length; i += 3)
        {
            var centre = (mesh.Positions[idx[i]] + mesh.Positions[idx[i + 1]] + mesh.Positions[idx[i + 2]]) / 3f;
            if (!keep(Vector3.Transform(centre, _transform))) continue;
            for (int k = 0; k < 3; k++)
            {
                int v = idx[i + k];
                if (copied[v] >= 0) continue;
                Color = mesh.Colors[v] * tint;
                copied[v] = AddVertex(mesh.Positions[v], mesh.Normals[v]);
            }
            AddPlaced(copied[idx[i]], copied[idx[i + 1]], copied[idx[i + 2]]);
        }
        Color = tint;
    }

    // A mirroring transform turns the winding over; swapping two corners turns it back.
    private void AddPlaced(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(_mirrored ? c : b);
        _indices.Add(_mirrored ? b : c);
    }

    public Mesh Build(string name)
    {
        if (_positions.Count == 0) throw new InvalidOperationException($"Mesh '{name}' has no vertices.");
        return new Mesh(name, _positions.ToArray(), _normals.ToArray(), _colors.ToArray(), _indices.ToArray());
    }
}

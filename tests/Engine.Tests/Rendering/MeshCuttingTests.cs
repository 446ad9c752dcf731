/*
 * Cuts a flat ground into a west and an east mesh with two builders and compares the halves with
 * the whole. The ground is 8 wide and moved to X = 100, so it spans 96 to 104 and each half is 4
 * wide.
 */
using System.Numerics;
using Emberwake.Engine.Rendering.Meshes;
using Xunit;

namespace Emberwake.Engine.Tests.Rendering;

public class MeshCuttingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ground_cut_in_two_keeps_every_triangle_once_with_only_the_vertices_each_half_uses(bool mirrored)
    {
        var ground = ProceduralMeshes.Ground(8f, cellSize: 1f);
        // A scale of -1 on X reverses the winding of triangles, so the mirrored case fails the
        // facing check below unless the builder turns them back.
        var placed = Matrix4x4.CreateScale(mirrored ? -1f : 1f, 1f, 1f) * Matrix4x4.CreateTranslation(100f, 0f, 0f);
        var west = new MeshBuilder { Transform = placed };
        // The filter sees placed positions, hence 100 and not 0. The two conditions are exact
        // opposites, so no triangle is taken twice or dropped.
        west.Append(ground, p => p.X < 100f);
        var east = new MeshBuilder { Transform = placed };
        east.Append(ground, p => p.X >= 100f);
        var a = west.Build("West");
        var b = east.Build("East");

        Assert.Equal(ground.Indices.Length, a.Indices.Length + b.Indices.Length);
        Assert.Equal(4f, a.BoundsMax.X - a.BoundsMin.X, 3);
        Assert.InRange(a.BoundsMax.X, 99.999f, 100.001f);
        Assert.InRange(b.BoundsMin.X, 99.999f, 100.001f);
        // Five columns of nine vertices per half: the shared middle column is copied into both.
        Assert.Equal(45, a.VertexCount);
        foreach (var half in new[] { a, b })
            for (int i = 0; i < half.Indices.Length; i += 3)
            {
                var cross = Vector3.Cross(half.Positions[half.Indices[i + 1]] - half.Positions[half.Indices[i]], half.Positions[half.Indices[i + 2]] - half.Positions[half.Indices[i]]);
                Assert.True(cross.Y > 0f, $"{half.Name}: triangle {i / 3} faces down after the cut.");
            }
    }
}

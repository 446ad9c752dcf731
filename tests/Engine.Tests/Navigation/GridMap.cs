using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Navigation;
using Xunit;

namespace Emberwake.Engine.Tests.Navigation;

/// <summary>
/// Builds grids from pictures: one string per row, the top row being the highest z, '#' blocked.
/// The grid is placed so that node (x, z) is centred on world (x + 0.5, 0, z + 0.5).
/// </summary>
internal static class GridMap
{
    public static GridGraph Build(World world, params string[] rows)
    {
        var graph = new GridGraph(world, rows[0].Length, rows.Length);
        Apply(graph, rows);
        return graph;
    }

    public static void Apply(GridGraph graph, params string[] rows)
    {
        graph.SetDimensions(rows[0].Length, rows.Length, 1f);
        graph.Center = new Vector3(graph.Width * 0.5f, 0f, graph.Depth * 0.5f);
        for (int row = 0; row < rows.Length; row++)
        {
            int z = rows.Length - 1 - row;
            for (int x = 0; x < rows[row].Length; x++) graph.SetWalkable(x, z, rows[row][x] != '#');
        }
    }

    public static Vector3 At(int x, int z) => new(x + 0.5f, 0f, z + 0.5f);

    public static float Length(IReadOnlyList<Vector3> path)
    {
        float total = 0f;
        for (int i = 1; i < path.Count; i++) total += Vector3.Distance(path[i - 1], path[i]);
        return total;
    }

    /// <summary>
    /// Replays the path node by node: every corner-to-corner leg must be a straight or diagonal
    /// line of nodes, every node on it walkable, and every diagonal step flanked by two walkable nodes.
    /// </summary>
    public static void AssertWalksOnFreeNodesWithoutCuttingCorners(GridGraph graph, IReadOnlyList<Vector3> path)
    {
        Assert.NotEmpty(path);
        Assert.True(graph.TryGetCell(path[0], out var cell));
        Assert.True(graph.IsWalkable(cell), $"path starts on blocked node {cell}");
        for (int i = 1; i < path.Count; i++)
        {
            Assert.True(graph.TryGetCell(path[i], out var next));
            int dx = next.X - cell.X, dz = next.Z - cell.Z;
            Assert.True(dx == 0 || dz == 0 || Math.Abs(dx) == Math.Abs(dz), $"leg {cell} -> {next} is neither straight nor diagonal");
            int sx = Math.Sign(dx), sz = Math.Sign(dz);
            while (cell != next)
            {
                var step = new GridCell(cell.X + sx, cell.Z + sz);
                Assert.True(graph.IsWalkable(step), $"path crosses blocked node {step}");
                if (sx != 0 && sz != 0)
                {
                    Assert.True(graph.IsWalkable(cell.X + sx, cell.Z), $"diagonal {cell} -> {step} cuts the corner of ({cell.X + sx}, {cell.Z})");
                    Assert.True(graph.IsWalkable(cell.X, cell.Z + sz), $"diagonal {cell} -> {step} cuts the corner of ({cell.X}, {cell.Z + sz})");
                }
                cell = step;
            }
        }
    }
}

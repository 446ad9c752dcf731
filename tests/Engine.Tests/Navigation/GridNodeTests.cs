/*
 * Tests how a grid maps between world positions and nodes, how it finds the nearest free node, and
 * what it refuses. Graphs come from text pictures where walkability matters and straight from the
 * constructor where just size and placement do. The expected values follow from a grid laid out
 * evenly around its centre, with node centres half a node in from the edges.
 */
using System;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Navigation;
using Xunit;

namespace Emberwake.Engine.Tests.Navigation;

public class GridNodeTests
{
    /// <summary>
    /// The top row is z = 3, so the free nodes are (3, 2), (4, 2) and (0, 0).
    /// </summary>
    private static readonly string[] Room =
    {
        "#####",
        "###..",
        "#####",
        ".####",
    };

    /// <summary>
    /// Distances run to node centres. From (4.5, 0.2), node (4, 2) at (4.5, 2.5) is 2.3 away and
    /// node (0, 0) at (0.5, 0.5) about 4, so the first wins though both are walkable.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 2.5f, 3, 2)] // on a walkable node
    [InlineData(2.9f, 2.5f, 3, 2)] // one blocked node to the left of it
    [InlineData(4.5f, 0.2f, 4, 2)] // two rings out, nearer than the corner node
    [InlineData(0.6f, 1.6f, 0, 0)]
    [InlineData(-30f, 3.5f, 0, 0)] // off the grid beside a blocked edge node
    [InlineData(9f, 2.6f, 4, 2)]   // off the grid beside a walkable edge node
    public void Nearest_walkable_node_is_the_closest_free_node_centre(float px, float pz, int x, int z)
    {
        var graph = GridMap.Build(TestWorld.Create(), Room);

        // The height of 7 is far from the grid's plane and must not affect the result.
        Assert.True(graph.TryGetNearestWalkable(new Vector3(px, 7f, pz), out var cell));

        Assert.Equal(new GridCell(x, z), cell);
    }

    [Fact]
    public void No_nearest_walkable_node_on_a_fully_blocked_grid()
    {
        var graph = GridMap.Build(TestWorld.Create(), "##", "##");

        Assert.False(graph.TryGetNearestWalkable(Vector3.Zero, out _));
    }

    [Theory]
    [InlineData(0, 0, -4.5f, -1.5f)]
    [InlineData(9, 3, 4.5f, 1.5f)]
    [InlineData(4, 2, -0.5f, 0.5f)]
    public void Node_centres_lie_half_a_node_in_from_the_grid_edges(int x, int z, float wx, float wz)
    {
        // Ten nodes of size 1 around x = 0 begin at -5, so the first centre is -4.5; four in depth
        // begin at -2, which gives -1.5. The height is taken from the centre.
        var graph = new GridGraph(TestWorld.Create(), 10, 4, 1f) { Center = new Vector3(0f, 2f, 0f) };

        var position = graph.NodePosition(x, z);

        Assert.Equal(new Vector3(wx, 2f, wz), position);
        Assert.True(graph.TryGetCell(position, out var back));
        Assert.Equal(new GridCell(x, z), back);
    }

    [Theory]
    [InlineData(0.49f, 0.49f, 2, 2)]
    [InlineData(-0.49f, -0.49f, 1, 1)]
    [InlineData(-1.99f, 1.99f, 0, 3)]
    public void World_positions_map_to_the_node_under_them(float wx, float wz, int x, int z)
    {
        // With no centre given the grid spans -2 to 2. A position of -0.49 lies 1.51 from the low
        // edge and so falls in node 1, while 2.01 is just past the far edge.
        var graph = new GridGraph(TestWorld.Create(), 4, 4, 1f);

        Assert.True(graph.TryGetCell(new Vector3(wx, -3f, wz), out var cell));
        Assert.Equal(new GridCell(x, z), cell);
        Assert.False(graph.TryGetCell(new Vector3(2.01f, 0f, 0f), out _));
    }

    [Fact]
    public void Node_size_scales_positions_around_the_centre()
    {
        var graph = new GridGraph(TestWorld.Create(), 2, 2, 3f) { Center = new Vector3(10f, 0f, -10f) };

        // Two nodes of size 3 around x = 10 span 7 to 13, so the first centre is 8.5. In z they
        // span -13 to -7, which puts the second centre at -8.5.
        Assert.Equal(new Vector3(8.5f, 0f, -8.5f), graph.NodePosition(0, 1));
        // Far outside the grid, ClosestCell still gives a node: the one at the corner with the
        // highest x and lowest z.
        Assert.Equal(new GridCell(1, 0), graph.ClosestCell(new Vector3(100f, 0f, -100f)));
    }

    /// <summary>
    /// NaN has a row of its own because its comparisons are false, so a test for "zero or less"
    /// alone would let it through.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 1f)]
    [InlineData(5, -1, 1f)]
    [InlineData(5, 5, 0f)]
    [InlineData(5, 5, float.NaN)]
    public void Bad_dimensions_are_refused_with_a_clear_error(int width, int depth, float nodeSize)
    {
        var ex = Assert.Throws<ArgumentOutOfRangeException>(() => new GridGraph(TestWorld.Create(), width, depth, nodeSize));
        Assert.False(string.IsNullOrEmpty(ex.Message));
    }

    [Fact]
    public void Setting_walkability_off_the_grid_is_refused()
    {
        var graph = new GridGraph(TestWorld.Create(), 3, 3);

        // Valid x runs from 0 to 2. Writing off the grid throws, while reading there simply
        // answers that the node is not walkable.
        Assert.Throws<ArgumentOutOfRangeException>(() => graph.SetWalkable(3, 0, false));
        Assert.False(graph.IsWalkable(-1, 0));
    }
}

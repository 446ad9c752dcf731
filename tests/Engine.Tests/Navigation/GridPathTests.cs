/*
 * Checks the path search on hand-drawn grids: which nodes a path may use, how long it is and which
 * points it keeps. Each test draws a map as text rows through GridMap.Build, has FindPath fill a
 * list, and compares that list with values worked out by hand. The last text row is z = 0 and the
 * first has the highest z, so a map reads with +Z pointing up. GridMap.At turns a node's column
 * and row into the world point at its centre.
 */
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Navigation;
using Xunit;

namespace Emberwake.Engine.Tests.Navigation;

public class GridPathTests
{
    /// <summary>
    /// Length of a step between diagonal neighbours on nodes one unit apart; a straight step counts
    /// 1.
    /// </summary>
    private const float Diagonal = 1.41421356f;

    // A U open to the top; the start sits inside it, the goal below its floor.
    private static readonly string[] UWall =
    {
        "..........",
        "..#....#..",
        "..#....#..",
        "..#....#..",
        "..#....#..",
        "..#....#..",
        "..######..",
        "..........",
        "..........",
    };

    [Fact]
    public void Path_leaves_the_u_through_its_opening_and_is_as_short_as_possible()
    {
        var graph = GridMap.Build(TestWorld.Create(), UWall);
        var path = new List<Vector3>();

        Assert.True(graph.FindPath(GridMap.At(4, 4), GridMap.At(4, 0), path));

        GridMap.AssertWalksOnFreeNodesWithoutCuttingCorners(graph, path);
        Assert.Equal(GridMap.At(4, 4), path[0]);
        Assert.Equal(GridMap.At(4, 0), path[^1]);
        // Up and out to (3, 8), round the wall's top on two straight steps, down column 1 to (1, 1),
        // then across under the floor: 3 + d, 2, 7, 2 + d.
        Assert.Equal(14f + 2f * Diagonal, GridMap.Length(path), 3);
    }

    [Theory]
    // Two blocked corners meeting diagonally leave no way through.
    [InlineData(new[] { "#.", ".#" }, false, 0f)]
    // One blocked corner forces the way round the other side.
    [InlineData(new[] { "..", ".#" }, true, 2f)]
    [InlineData(new[] { "#.", ".." }, true, 2f)]
    [InlineData(new[] { "..", ".." }, true, Diagonal)]
    public void Diagonal_steps_never_squeeze_past_a_blocked_corner(string[] rows, bool found, float length)
    {
        // The query runs from bottom left to top right, so the corners beside the diagonal are (0,
        // 1), drawn top left, and (1, 0), drawn bottom right. Blocking just one of them already
        // rules the diagonal out and leaves two straight steps, length 2.
        var graph = GridMap.Build(TestWorld.Create(), rows);
        var path = new List<Vector3>();

        Assert.Equal(found, graph.FindPath(GridMap.At(0, 0), GridMap.At(1, 1), path));

        if (!found) return;
        GridMap.AssertWalksOnFreeNodesWithoutCuttingCorners(graph, path);
        Assert.Equal(length, GridMap.Length(path), 4);
    }

    [Theory]
    [InlineData(1, 1, 5, 3)]
    [InlineData(5, 3, 1, 1)]
    public void No_path_into_or_out_of_a_closed_box(int fromX, int fromZ, int toX, int toZ)
    {
        var graph = GridMap.Build(TestWorld.Create(),
            "........",
            "...#####",
            "...#...#",
            "...#####",
            "........");
        // The list starts with a stray point, so the empty check proves that a failed search
        // clears what the caller passed in.
        var path = new List<Vector3> { Vector3.One };

        Assert.False(graph.FindPath(GridMap.At(fromX, fromZ), GridMap.At(toX, toZ), path));
        Assert.Empty(path);
    }

    [Fact]
    public void Queries_see_walkability_changed_since_the_last_query()
    {
        var graph = GridMap.Build(TestWorld.Create(),
            ".....",
            ".....",
            ".....");
        var path = new List<Vector3>();
        Assert.True(graph.FindPath(GridMap.At(0, 1), GridMap.At(4, 1), path));
        Assert.Equal(4f, GridMap.Length(path), 4);

        graph.SetWalkable(2, 1, false);
        graph.SetWalkable(2, 2, false);
        Assert.True(graph.FindPath(GridMap.At(0, 1), GridMap.At(4, 1), path));
        GridMap.AssertWalksOnFreeNodesWithoutCuttingCorners(graph, path);
        // Column 2 is open only at (2, 0): a diagonal down to (1, 0), two straight steps to (3,
        // 0), a diagonal up to (4, 1). Stepping diagonally between (1, 1) and (2, 0) would cut the
        // corner of blocked (2, 1).
        Assert.Equal(2f + 2f * Diagonal, GridMap.Length(path), 4);

        graph.SetWalkable(2, 0, false);
        Assert.False(graph.FindPath(GridMap.At(0, 1), GridMap.At(4, 1), path));
    }

    [Fact]
    public void Path_keeps_only_its_corners_and_the_exact_ends()
    {
        var graph = GridMap.Build(TestWorld.Create(),
            "......",
            "......");
        var path = new List<Vector3>();
        var start = new Vector3(0.2f, 3f, 0.7f);
        var end = new Vector3(5.9f, -1f, 0.1f);

        Assert.True(graph.FindPath(start, end, path));

        // Both ends lie in row 0, so the nodes between them are dropped as collinear. X and Z stay
        // exactly as asked, while Y becomes the grid's height 0 instead of 3 and -1.
        Assert.Equal(new[] { new Vector3(0.2f, 0f, 0.7f), new Vector3(5.9f, 0f, 0.1f) }, path);
    }

    [Fact]
    public void Ends_on_blocked_nodes_snap_to_the_nearest_walkable_node()
    {
        var graph = GridMap.Build(TestWorld.Create(),
            "......",
            ".####.",
            "......");
        var path = new List<Vector3>();

        // The start lies in blocked (1, 1): the centre of (0, 1) is 0.9 away, those of (1, 0) and
        // (1, 2) just over 1. The end lies in blocked (4, 1): (4, 2) is 0.6 away, (5, 1) about
        // 1.08. A snapped end becomes the node's centre, not the point asked for.
        Assert.True(graph.FindPath(new Vector3(1.4f, 0f, 1.5f), new Vector3(4.5f, 0f, 1.9f), path));

        Assert.Equal(GridMap.At(0, 1), path[0]);
        Assert.Equal(GridMap.At(4, 2), path[^1]);
        GridMap.AssertWalksOnFreeNodesWithoutCuttingCorners(graph, path);
    }

    [Fact]
    public void Start_and_goal_on_the_same_node_give_a_two_point_path()
    {
        var graph = GridMap.Build(TestWorld.Create(), "...");
        var path = new List<Vector3>();

        Assert.True(graph.FindPath(new Vector3(1.2f, 0f, 0.5f), new Vector3(1.8f, 0f, 0.5f), path));

        Assert.Equal(new[] { new Vector3(1.2f, 0f, 0.5f), new Vector3(1.8f, 0f, 0.5f) }, path);
    }
}

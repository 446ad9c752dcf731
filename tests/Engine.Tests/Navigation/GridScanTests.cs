/*
 * Checks how a grid scan turns the colliders of a world into blocked nodes and node heights. Tests
 * place boxes with AddBox, build a grid with NewGrid, call Scan, and compare the result of Blocked
 * or NodePosition. Obstacles and ground sit on separate layers, each picked out by its own mask on
 * the grid. The last test drives a whole agent over scanned ground through a host instead of
 * reading the grid directly.
 */
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Navigation;
using Emberwake.Engine.Physics;
using Xunit;

namespace Emberwake.Engine.Tests.Navigation;

public class GridScanTests
{
    private const int ObstacleLayer = 8;
    private const int OtherLayer = 9;
    private const int GroundLayer = 10;

    /// <summary>
    /// Ten by ten nodes centred on (5, 5) cover 0 to 10 on both axes, so node (x, z) spans x to x +
    /// 1 and z to z + 1 and box extents can be read directly as node indices.
    /// </summary>
    private static GridGraph NewGrid(World world) => new(world, 10, 10)
    {
        Center = new Vector3(5f, 0f, 5f),
        ObstacleMask = 1 << ObstacleLayer,
        HeightMask = 1 << GroundLayer,
    };

    private static BoxCollider AddBox(World world, int layer, Vector3 center, Vector3 size, bool trigger = false)
    {
        var go = world.CreateObject("Box");
        go.Layer = layer;
        go.Transform.Position = center;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>
    /// Goes row by row, x fastest; expected lists must be written in that same order because they
    /// are compared as sequences.
    /// </summary>
    private static List<GridCell> Blocked(GridGraph grid)
    {
        var blocked = new List<GridCell>();
        for (int z = 0; z < grid.Depth; z++)
            for (int x = 0; x < grid.Width; x++)
                if (!grid.IsWalkable(x, z)) blocked.Add(new GridCell(x, z));
        return blocked;
    }

    [Fact]
    public void Solid_collider_on_the_obstacle_mask_blocks_exactly_the_nodes_it_covers()
    {
        var world = TestWorld.Create();
        // Spans x 2.25..3.75 and z 4.25..6.75: columns 2 and 3, rows 4 to 6.
        AddBox(world, ObstacleLayer, new Vector3(3f, 1f, 5.5f), new Vector3(1.5f, 2f, 2.5f));
        var grid = NewGrid(world);

        grid.Scan();

        Assert.Equal(new[]
        {
            new GridCell(2, 4), new GridCell(3, 4),
            new GridCell(2, 5), new GridCell(3, 5),
            new GridCell(2, 6), new GridCell(3, 6),
        }, Blocked(grid));
    }

    [Theory]
    [InlineData(OtherLayer, false)]
    [InlineData(ObstacleLayer, true)]
    public void Colliders_off_the_mask_and_triggers_block_nothing(int layer, bool trigger)
    {
        var world = TestWorld.Create();
        // If it counted, this box would cover x and z from 3 to 7, sixteen nodes, so an empty
        // result cannot come from a box that misses the grid.
        AddBox(world, layer, new Vector3(5f, 1f, 5f), new Vector3(4f, 2f, 4f), trigger);
        var grid = NewGrid(world);

        grid.Scan();

        Assert.Empty(Blocked(grid));
    }

    [Fact]
    public void Rescanning_frees_nodes_an_obstacle_has_left()
    {
        var world = TestWorld.Create();
        var box = AddBox(world, ObstacleLayer, new Vector3(1.5f, 1f, 1.5f), new Vector3(0.5f, 2f, 0.5f));
        var grid = NewGrid(world);
        grid.Scan();
        Assert.Equal(new[] { new GridCell(1, 1) }, Blocked(grid));

        // A stage places pooled obstacles and scans in the same frame: the scan must see the move.
        box.Transform.Position = new Vector3(8.5f, 1f, 7.5f);
        // No world step runs between the move and this scan, so the scan itself has to pick up the
        // new transform.
        grid.Scan();

        Assert.Equal(new[] { new GridCell(8, 7) }, Blocked(grid));
    }

    [Fact]
    public void Obstacles_above_the_collision_height_leave_nodes_walkable()
    {
        var world = TestWorld.Create();
        // The box spans y 2.5 to 3.5, half a unit above the collision height of 2 set below.
        AddBox(world, ObstacleLayer, new Vector3(5f, 3f, 5f), new Vector3(3f, 1f, 3f));
        var grid = NewGrid(world);
        grid.CollisionHeight = 2f;

        grid.Scan();

        Assert.Empty(Blocked(grid));
    }

    [Fact]
    public void Node_heights_come_from_the_ground_below_and_the_ground_never_blocks()
    {
        var world = TestWorld.Create();
        // Ground over the whole grid with its top at 0.5, a platform over columns 6 to 9 with its top at 1.5.
        AddBox(world, GroundLayer, new Vector3(5f, 0f, 5f), new Vector3(10f, 1f, 10f));
        AddBox(world, GroundLayer, new Vector3(8f, 1f, 5f), new Vector3(4f, 1f, 10f));
        var grid = NewGrid(world);
        // Puts the ground on both masks: it has to supply heights without being taken for an
        // obstacle, even where the platform rises a full unit above the lower ground.
        grid.ObstacleMask |= 1 << GroundLayer;

        grid.Scan();

        Assert.Empty(Blocked(grid));
        Assert.Equal(0.5f, grid.NodePosition(2, 3).Y, 4);
        Assert.Equal(1.5f, grid.NodePosition(7, 3).Y, 4);
    }

    [Fact]
    public void Agent_keeps_to_the_ground_height_of_the_grid()
    {
        var world = TestWorld.Create();
        AddBox(world, GroundLayer, new Vector3(5f, 0f, 5f), new Vector3(10f, 1f, 10f));
        AddBox(world, GroundLayer, new Vector3(8f, 1f, 5f), new Vector3(4f, 1f, 10f));
        var pathfinder = world.CreateObject("Pathfinder").AddComponent<Pathfinder>();
        var grid = pathfinder.AddGridGraph(10, 10);
        grid.Center = new Vector3(5f, 0f, 5f);
        grid.HeightMask = 1 << GroundLayer;
        // The boxes and the height mask must be in place before this scan, since the agent takes
        // its height from the scanned nodes.
        pathfinder.Scan();
        var agent = world.CreateObject("Agent").AddComponent<PathAgent>();
        agent.Transform.Position = new Vector3(1.5f, 0f, 5.5f);
        agent.Destination = new Vector3(8.5f, 0f, 5.5f);
        var host = new Hosting.HeadlessHost(world);

        host.RunFrames(2);
        // The agent was placed at y = 0, below the ground's top, and is lifted to 0.5 within two
        // frames. The destination also has y = 0, yet it counts as reached with the agent at 1.5
        // on the platform.
        Assert.Equal(0.5f, agent.Transform.Position.Y, 3);
        Assert.True(host.RunUntil(() => agent.ReachedDestination, maxFrames: 120 * 5));
        Assert.Equal(1.5f, agent.Transform.Position.Y, 3);
    }
}

/*
 * Checks when the physics world warns about colliders lying outside its configured grid. Make
 * builds a world with a small grid and a log kept in memory, Box adds colliders to it, and
 * OutsideWarnings counts the matching warnings. Queries with CheckSphere show that colliders
 * beyond the grid are still found.
 */
using System.Linq;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Logging;
using Emberwake.Engine.Physics;
using Xunit;

namespace Emberwake.Engine.Tests.Physics;

public class GridCoverageTests
{
    private static (World World, MemoryLogSink Log) Make()
    {
        var log = new MemoryLogSink();
        var world = TestWorld.Create(new WorldOptions { LogSinks = new ILogSink[] { log } });
        // The grid is centred on the origin and reaches 10 units each way, in cells of 2.
        world.Physics.ConfigureGrid(Vector3.Zero, 20f, 20f, 2f);
        return (world, log);
    }

    private static void Box(World world, string name, Vector3 at, float size)
    {
        var go = world.CreateObject(name);
        // Placed before the collider is added, so the collider does not start out at the origin,
        // inside the grid.
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = new Vector3(size, 1f, size);
    }

    private static int OutsideWarnings(MemoryLogSink log) =>
        log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("outside the physics grid"));

    [Fact]
    public void The_first_collider_outside_the_grid_is_named_once_and_large_ones_inside_are_not()
    {
        var (world, log) = Make();
        // Inside, though it covers more cells than a cell list takes: no warning.
        Box(world, "floor", Vector3.Zero, 19f);
        Box(world, "rock", new Vector3(3f, 0f, 3f), 1f);
        Assert.Equal(0, OutsideWarnings(log));

        Box(world, "far tree", new Vector3(30f, 0f, 0f), 1f);
        Box(world, "farther tree", new Vector3(-40f, 0f, 0f), 1f);

        Assert.Equal(1, OutsideWarnings(log));
        Assert.True(log.Contains("'far tree'"));
        // Still found by queries, as every collider outside is.
        Assert.True(world.Physics.CheckSphere(new Vector3(-40f, 0f, 0f), 0.2f));
    }

    [Fact]
    public void A_collider_moving_out_of_the_grid_is_named_too()
    {
        var (world, log) = Make();
        Box(world, "walker", Vector3.Zero, 1f);
        // This query runs while the walker is still inside, so the warning counted below can be
        // due only to the later move.
        world.Physics.CheckSphere(Vector3.Zero, 0.1f);

        world.Find("walker")!.Transform.Position = new Vector3(0f, 0f, 25f);
        Assert.True(world.Physics.CheckSphere(new Vector3(0f, 0f, 25f), 0.2f));

        Assert.Equal(1, OutsideWarnings(log));
    }
}

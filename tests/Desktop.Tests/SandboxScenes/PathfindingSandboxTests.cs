/*
 * Checks the pathfinding sandbox from three sides: the scanned grid against the text layout, the
 * two moving characters over long runs, and the drawn path against the agent's own. Every test
 * starts from a fresh world and host made by the shared builder, then finds its actors by name.
 * Distances between characters and marks are measured on the ground plane.
 */
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Desktop.Sandboxes;
using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Emberwake.Engine.Navigation;
using Xunit;

namespace Emberwake.Desktop.Tests.SandboxScenes;

public sealed class PathfindingSandboxTests
{
    private static (World World, HeadlessHost Host) Build()
    {
        var world = TestWorld.Create();
        new PathfindingSandbox().Build(world);
        return (world, new HeadlessHost(world));
    }

    /// <summary>
    /// Drops Y, so a difference in height between a walker and a mark does not count as distance.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Fact]
    public void TheScanBlocksEveryHedgeAndBoulderCellAndOpensEveryLane()
    {
        var (world, _) = Build();
        var grid = Pathfinder.Active(world)!.Grid!;
        var layout = PathfindingSandbox.Layout;
        for (int row = 0; row < layout.Length; row++)
            for (int column = 0; column < layout[row].Length; column++)
            {
                Assert.True(grid.TryGetCell(PathfindingSandbox.CellCenter(column, row), out var cell));
                // Only '#' and 'o' are obstacles; any other character in the layout must come out
                // walkable.
                bool blocked = layout[row][column] is '#' or 'o';
                Assert.True(grid.IsWalkable(cell) != blocked, $"Layout cell ({column}, {row}) '{layout[row][column]}' is {(blocked ? "walkable" : "blocked")} after the scan.");
            }
    }

    [Fact]
    public void ThePatrolReachesBothMarksInTurn()
    {
        var (world, host) = Build();
        var patroller = world.Find("Patroller")!.Transform;
        var ends = new[] { PathfindingSandbox.MarkAt('A'), PathfindingSandbox.MarkAt('B') };
        // Starts at index 1, so mark B has to be reached first. Only the expected mark counts, and
        // reaching it swaps the expectation (1 to 0, then 0 to 1), so lingering at B for many
        // frames adds a single visit.
        int visits = 0, expected = 1;
        for (int frame = 0; frame < 120 * 60; frame++)
        {
            host.RunFrame();
            if (Flat(patroller.Position, ends[expected]) < 0.5f)
            {
                visits++;
                expected = 1 - expected;
            }
        }
        Assert.True(visits >= 2, $"The patrol reached its marks only {visits} times in turn in a minute: it does not go back and forth.");
    }

    [Fact]
    public void TheHunterClosesOnTheBearerWithoutEverStandingInAHedge()
    {
        var (world, host) = Build();
        var hunter = world.Find("Hunter")!.Transform;
        var bearer = world.Find("Torch-bearer")!.Transform;
        float start = Flat(hunter.Position, bearer.Position), nearest = start;
        for (int frame = 0; frame < 120 * 40; frame++)
        {
            host.RunFrame();
            nearest = System.MathF.Min(nearest, Flat(hunter.Position, bearer.Position));
            // The probe sphere is centred 0.5 above the walker with radius 0.25, so its lowest
            // point stays 0.25 above the walker's position. The mask limits the check to the
            // obstacle layer, which keeps the ground and the walkers themselves from counting
            // unless they are on that layer.
            foreach (var walker in new[] { hunter, bearer })
                Assert.False(world.Physics.CheckSphere(walker.Position + new Vector3(0f, 0.5f, 0f), 0.25f, 1 << PathfindingSandbox.ObstacleLayer),
                    $"{walker.GameObject.Name} stands inside an obstacle at {walker.Position} on frame {frame}.");
        }
        Assert.True(nearest < 3f, $"The hunter started {start:F1} m from the bearer and never came nearer than {nearest:F1} m.");
    }

    [Fact]
    public void TheHuntersLineFollowsItsCurrentPathOverOpenGround()
    {
        var (world, host) = Build();
        var hunter = world.Find("Hunter")!.GetComponent<PathAgent>()!;
        var trace = world.Find("Hunter Path")!.GetComponent<PathTrace>()!;
        var line = trace.GameObject.GetComponent<Engine.Rendering.LineRenderer>()!;
        var grid = Pathfinder.Active(world)!.Grid!;
        host.RunGameSeconds(2f);
        Assert.True(line.PositionCount >= 2, $"The hunter's line has {line.PositionCount} corners.");
        // The corner counts must agree before the loop pairs corner i of the line with corner i of
        // the path. Only X and Z are compared, to three decimals, so the line may be drawn at
        // another height than the path.
        Assert.Equal(hunter.Path.Count, line.PositionCount);
        for (int i = 0; i < line.PositionCount; i++)
        {
            var p = line.GetPosition(i);
            Assert.Equal(hunter.Path[i].X, p.X, 3);
            Assert.Equal(hunter.Path[i].Z, p.Z, 3);
            Assert.True(grid.TryGetCell(p, out var cell) && grid.IsWalkable(cell), $"Corner {i} of the hunter's line, {p}, is on blocked ground.");
        }
        // The 1.5 allowance leaves room for the hunter having walked on from the first corner
        // since the path was made.
        Assert.True(Flat(line.GetPosition(0), hunter.Transform.Position) < 1.5f, "The line does not start at the hunter.");
    }
}

/*
 * Drives a PathAgent over small text-drawn grids and checks how it walks, turns, stops, searches
 * again and gives up. Apart from the last test, which hosts a world with no grid, the tests get a
 * NavigationScene, add an agent to it and set a Destination. Nothing moves until scene.Host runs
 * frames, either for a span of game time or until a condition holds within a frame limit.
 * Assertions then read the agent's path flags, velocity and transform, so they describe the state
 * after the last frame run.
 */
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Emberwake.Engine.Logging;
using Emberwake.Engine.Navigation;
using Xunit;

namespace Emberwake.Engine.Tests.Navigation;

public class PathAgentTests
{
    // A wall down x = 6 with a gap at the top row.
    private static readonly string[] Wall =
    {
        "............",
        "......#.....",
        "......#.....",
        "......#.....",
        "......#.....",
        "......#.....",
        "......#.....",
        "......#.....",
    };

    /// <summary>
    /// Twenty columns by three rows with nothing blocked, so x runs from 0 to 19 and z from 0 to 2.
    /// </summary>
    private static readonly string[] Open =
    {
        "....................",
        "....................",
        "....................",
    };

    /// <summary>An agent that has been walking from the left end of <see cref="Open"/> to its right end for a while.</summary>
    private static (NavigationScene scene, PathAgent agent) WalkingAcrossOpenGround(float seconds)
    {
        var scene = new NavigationScene(Open);
        var agent = scene.AddAgent(GridMap.At(0, 1));
        agent.Destination = GridMap.At(19, 1);
        scene.Host.RunGameSeconds(seconds);
        return (scene, agent);
    }

    [Fact]
    public void Agent_walks_round_the_wall_at_most_at_max_speed_and_stops_at_its_destination()
    {
        var scene = new NavigationScene(Wall);
        var agent = scene.AddAgent(GridMap.At(1, 1), maxSpeed: 4f);
        var destination = GridMap.At(10, 1);
        agent.Destination = destination;
        // The longest move one frame may make at full speed; the extra 1e-4 absorbs float
        // rounding, so an agent walking at exactly its maximum does not fail.
        float maxStep = agent.MaxSpeed * scene.Host.FrameStep + 1e-4f;

        // The condition runs a frame of its own, which lets it compare the positions on both sides
        // of exactly one frame. It returns before doing so once the agent has arrived, and an
        // assertion failing inside it ends the test at the offending step.
        bool arrived = scene.Host.RunUntil(() =>
        {
            var before = agent.Transform.Position;
            if (agent.ReachedDestination) return true;
            scene.Host.RunFrame();
            var after = agent.Transform.Position;
            Assert.True(NavigationScene.PlaneDistance(before, after) <= maxStep, $"moved {Vector3.Distance(before, after)} in one frame");
            Assert.True(scene.Grid.TryGetCell(after, out var cell) && scene.Grid.IsWalkable(cell), $"stepped onto blocked node {cell}");
            return false;
        }, maxFrames: 120 * 20);

        Assert.True(arrived, "the agent never reached its destination");
        Assert.True(agent.ReachedEndOfPath);
        Assert.True(NavigationScene.PlaneDistance(agent.Transform.Position, destination) <= agent.EndReachedDistance);
        // Arrival has to be final: the position is compared for exact equality after another half
        // second, so even a slight drift or jitter round the destination fails.
        var resting = agent.Transform.Position;
        scene.Host.RunGameSeconds(0.5f);
        Assert.Equal(resting, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Agent_slows_down_only_within_the_slowdown_distance()
    {
        var scene = new NavigationScene(Open);
        var agent = scene.AddAgent(GridMap.At(0, 1), maxSpeed: 4f);
        agent.SlowdownDistance = 2f;
        agent.EndReachedDistance = 0.05f;
        agent.Destination = GridMap.At(12, 1);

        // HasPath is asked first so that a distance read before the search has produced a path
        // cannot end the wait. Stopping just under 5 units out is well beyond the slowdown
        // distance of 2, so the next frame must still run at the full 4.
        scene.Host.RunUntil(() => agent.HasPath && agent.RemainingDistance < 5f);
        scene.Host.RunFrame();
        Assert.Equal(4f, agent.Velocity.Length(), 3);

        scene.Host.RunUntil(() => agent.RemainingDistance < 1f);
        scene.Host.RunFrame();
        float slowed = agent.Velocity.Length();
        // With under 1 of the 2 slowdown units left, a speed in proportion to the distance would
        // be at most half of 4. The range of 0.4 to 2.2 leaves some slack above that and also
        // demands that the agent has not stalled.
        Assert.InRange(slowed, 0.1f * 4f, 0.55f * 4f);

        Assert.True(scene.Host.RunUntil(() => agent.ReachedDestination, maxFrames: 120 * 10), "slowing down kept the agent from arriving");
    }

    /// <summary>
    /// The rows give the yaw for each heading from (5, 2): towards +X is 90, towards -X is 270 and
    /// towards -Z is 180.
    /// </summary>
    [Theory]
    [InlineData(12, 2, 90f)]
    [InlineData(0, 2, 270f)]
    [InlineData(5, 0, 180f)]
    public void Agent_turns_at_its_rotation_speed_to_face_the_way_it_walks(int toX, int toZ, float yaw)
    {
        var scene = new NavigationScene(Open);
        var agent = scene.AddAgent(GridMap.At(5, 2), maxSpeed: 1f);
        agent.RotationSpeed = 180f;
        agent.Destination = GridMap.At(toX, toZ);

        scene.Host.RunGameSeconds(0.25f);
        // DeltaAngle takes the short way round, so turning left to a yaw of 315 counts as 45 just
        // as turning right to 45 does. The row facing 270 depends on this.
        float turned = System.MathF.Abs(Maths.Angles.DeltaAngle(0f, agent.Transform.EulerAngles.Y));
        // A quarter of a second at 180 degrees a second, every target lying further round than that.
        Assert.Equal(0.25f * 180f, turned, 0.5f);

        // By now 1.75 seconds have passed, enough for 315 degrees at this speed, so even the half
        // turn to 180 is complete and the yaw must have settled instead of overshooting.
        scene.Host.RunGameSeconds(1.5f);
        Assert.Equal(0f, Maths.Angles.DeltaAngle(yaw, agent.Transform.EulerAngles.Y), 2);
    }

    [Fact]
    public void Stopped_agent_keeps_its_path_but_does_not_move_until_released()
    {
        var scene = new NavigationScene(Open);
        var start = GridMap.At(1, 1);
        var agent = scene.AddAgent(start);
        // Stopped before the destination is given, so the path found below must come from a search
        // made while the agent is held.
        agent.IsStopped = true;
        agent.Destination = GridMap.At(15, 1);

        scene.Host.RunGameSeconds(1f);
        Assert.True(agent.HasPath);
        Assert.Equal(start, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.False(agent.ReachedEndOfPath);

        agent.IsStopped = false;
        scene.Host.RunGameSeconds(0.5f);
        // No new destination is set after the release: the agent has to use the one given while it
        // was stopped, and cover more than 1 unit in half a second.
        Assert.True(agent.Transform.Position.X > start.X + 1f);
    }

    [Fact]
    public void Destination_on_a_blocked_node_ends_the_path_beside_it_without_reaching_the_destination()
    {
        var scene = new NavigationScene(Wall);
        var agent = scene.AddAgent(GridMap.At(2, 3));
        // Column 6 is wall at this height. Coming from the left, the closest open node is (5, 3),
        // so the path ends there and ReachedEndOfPath becomes true while ReachedDestination stays
        // false.
        agent.Destination = GridMap.At(6, 3);

        Assert.True(scene.Host.RunUntil(() => agent.ReachedEndOfPath, maxFrames: 120 * 5));

        Assert.False(agent.ReachedDestination);
        Assert.True(NavigationScene.PlaneDistance(agent.Transform.Position, GridMap.At(5, 3)) <= agent.EndReachedDistance);
    }

    [Fact]
    public void Destination_inside_a_closed_box_leaves_the_agent_without_a_path_and_standing()
    {
        var scene = new NavigationScene(
            ".......",
            "...###.",
            "...#.#.",
            "...###.");
        var start = GridMap.At(0, 0);
        var agent = scene.AddAgent(start);
        // Rows count z upwards from the last string, so (4, 1) is the single open node within the
        // ring of blocked ones. It is walkable but cut off, unlike a blocked destination, which
        // still gets a path to a node beside it.
        agent.Destination = GridMap.At(4, 1);

        scene.Host.RunGameSeconds(1f);

        Assert.False(agent.HasPath);
        Assert.False(agent.ReachedEndOfPath);
        Assert.False(agent.ReachedDestination);
        Assert.Equal(start, agent.Transform.Position);
    }

    [Fact]
    public void Agent_searches_again_when_the_grid_changes_under_its_path()
    {
        var (scene, agent) = WalkingAcrossOpenGround(0.2f);

        // Blocks z = 0 and z = 1 at x = 10, across the straight line the agent is following along
        // z = 1. The node at z = 2 stays open, so a way round exists but only a fresh search finds
        // it.
        for (int z = 0; z < 2; z++) scene.Grid.SetWalkable(10, z, false);
        bool arrived = scene.Host.RunUntil(() =>
        {
            Assert.True(scene.Grid.TryGetCell(agent.Transform.Position, out var cell) && scene.Grid.IsWalkable(cell), $"walked into the new wall at {cell}");
            return agent.ReachedDestination;
        }, maxFrames: 120 * 10);

        Assert.True(arrived);
    }

    [Fact]
    public void Teleported_agent_drops_its_path_and_walks_on_from_where_it_landed()
    {
        var (scene, agent) = WalkingAcrossOpenGround(0.3f);

        var landing = GridMap.At(15, 2);
        agent.Teleport(landing);
        // The path is gone as soon as Teleport returns, with no frame run in between; the old one
        // would lead back from where the agent used to be.
        Assert.False(agent.HasPath);
        Assert.Equal(landing, agent.Transform.Position);

        // One frame is enough for a new search, since the destination outlives the teleport. The
        // new path must start at the landing point, and only X and Z are compared, which leaves
        // the height of path points open.
        scene.Host.RunFrame();
        Assert.Equal(landing.X, agent.Path[0].X);
        Assert.Equal(landing.Z, agent.Path[0].Z);
        Assert.True(scene.Host.RunUntil(() => agent.ReachedDestination, maxFrames: 120 * 3));
    }

    [Fact]
    public void Clearing_the_destination_stops_the_agent()
    {
        var (scene, agent) = WalkingAcrossOpenGround(0.3f);

        agent.ClearDestination();
        // Read straight after clearing, with no frame in between, so the agent may not even finish
        // the step it was on.
        var where = agent.Transform.Position;
        scene.Host.RunGameSeconds(0.5f);

        Assert.False(agent.HasDestination);
        Assert.False(agent.HasPath);
        Assert.Equal(where, agent.Transform.Position);
    }

    [Fact]
    public void Without_a_pathfinder_the_agent_stands_still_and_says_why_once()
    {
        var logs = new MemoryLogSink();
        var world = TestWorld.Create(new WorldOptions { LogSinks = new ILogSink[] { logs } });
        var host = new HeadlessHost(world);
        var agent = world.CreateObject("Lost").AddComponent<PathAgent>();
        agent.Destination = new Vector3(5f, 0f, 5f);

        // Two seconds span many frames, each a chance to repeat the complaint, yet the log may
        // hold one warning in total.
        host.RunGameSeconds(2f);

        Assert.Equal(Vector3.Zero, agent.Transform.Position);
        Assert.Equal(1, logs.Count(LogLevel.Warning));
        Assert.True(logs.Contains("no path-finding grid"));
    }
}

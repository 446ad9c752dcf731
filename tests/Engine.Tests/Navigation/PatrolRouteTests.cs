/*
 * Checks how a PatrolRoute steers the PathAgent on the same object from target to target. The
 * route sets the agent's Destination and moves CurrentIndex on once the agent has arrived and
 * waited, so the tests watch CurrentIndex to see when it leaves a target. Patrol builds the usual
 * setup: a corridor with two markers near its opposite ends.
 */
using System.Collections.Generic;
using Emberwake.Engine.Core;
using Emberwake.Engine.Navigation;
using Xunit;

namespace Emberwake.Engine.Tests.Navigation;

public class PatrolRouteTests
{
    private static readonly string[] Corridor =
    {
        "............",
        "............",
    };

    private static (NavigationScene scene, PathAgent agent, PatrolRoute route, Transform a, Transform b) Patrol(float waitTime)
    {
        var scene = new NavigationScene(Corridor);
        // The agent starts on the first target, so that visit completes without walking and the
        // first real walk is the one to index 1.
        var agent = scene.AddAgent(GridMap.At(1, 0), maxSpeed: 5f);
        var route = agent.GameObject.AddComponent<PatrolRoute>();
        var a = scene.AddMarker("P1", GridMap.At(1, 0));
        var b = scene.AddMarker("P2", GridMap.At(10, 1));
        route.Targets = new Transform?[] { a, b };
        route.WaitTime = waitTime;
        return (scene, agent, route, a, b);
    }

    [Fact]
    public void Patrol_walks_back_and_forth_between_two_points()
    {
        var (scene, agent, route, a, b) = Patrol(waitTime: 0f);
        var visits = new List<int>();
        int heading = route.CurrentIndex;

        // The result is not checked here: if the frames run out first, visits is too short and the
        // comparison below fails.
        scene.Host.RunUntil(() =>
        {
            if (route.CurrentIndex != heading)
            {
                // Leaving a target: the agent must be standing at the one it was heading for.
                var left = heading == 0 ? a : b;
                Assert.True(NavigationScene.PlaneDistance(agent.Transform.Position, left.Position) <= agent.EndReachedDistance,
                    $"switched away from target {heading} while {NavigationScene.PlaneDistance(agent.Transform.Position, left.Position)} away from it");
                visits.Add(heading);
                heading = route.CurrentIndex;
            }
            return visits.Count == 5;
        }, maxFrames: 120 * 20);

        Assert.Equal(new[] { 0, 1, 0, 1, 0 }, visits);
    }

    [Fact]
    public void Patrol_waits_at_each_point_before_leaving()
    {
        var (scene, agent, route, _, _) = Patrol(waitTime: 1.5f);
        // Skips the wait at the first target, where the agent already stands, so that the arrival
        // timed below is the one at the second.
        scene.Host.RunUntil(() => route.CurrentIndex == 1);
        Assert.True(scene.Host.RunUntil(() => agent.ReachedEndOfPath, maxFrames: 120 * 5));
        float arrived = scene.World.Clock.Time;

        Assert.True(scene.Host.RunUntil(() => route.CurrentIndex == 0, maxFrames: 120 * 5));

        // Time from arrival to the switch: 1.5 seconds, with a few hundredths of slack because
        // both moments are seen only at whole frames.
        Assert.InRange(scene.World.Clock.Time - arrived, 1.5f - 0.02f, 1.5f + 0.05f);
    }

    [Fact]
    public void Disabled_patrol_no_longer_steers_the_agent()
    {
        var (scene, agent, route, _, _) = Patrol(waitTime: 0f);
        scene.Host.RunUntil(() => route.CurrentIndex == 1);
        route.Enabled = false;
        var elsewhere = GridMap.At(5, 1);
        agent.Destination = elsewhere;

        Assert.True(scene.Host.RunUntil(() => agent.ReachedDestination, maxFrames: 120 * 5));
        // With no wait time an enabled route would have moved on and overwritten Destination well
        // within this second.
        scene.Host.RunGameSeconds(1f);

        Assert.Equal(1, route.CurrentIndex);
        Assert.Equal(elsewhere, agent.Destination);
    }

    [Fact]
    public void Patrol_waits_for_targets_filled_in_later()
    {
        var scene = new NavigationScene(Corridor);
        var agent = scene.AddAgent(GridMap.At(1, 0));
        var route = agent.GameObject.AddComponent<PatrolRoute>();
        // Two empty slots: the route must take null targets and give the agent no destination.
        route.Targets = new Transform?[2];
        scene.Host.RunFrames(30);
        Assert.False(agent.HasDestination);

        // Writes into the array already assigned, so the route has to look at its slots again
        // while running. The second slot stays null, and the index remains 0 even after arrival.
        route.Targets[0] = scene.AddMarker("P1", GridMap.At(8, 1));
        Assert.True(scene.Host.RunUntil(() => agent.ReachedDestination, maxFrames: 120 * 5));
        Assert.Equal(0, route.CurrentIndex);
    }
}

/*
 * Checks the component that passes a target's position to a path agent as its destination. A
 * navigation scene supplies the grid, agent, markers, log and host; tests move or swap the target,
 * run frames, and compare the agent's destination with the target's position. The cases cover a
 * moving target, a setter that is disabled or has no target, and a setter on an object without an
 * agent.
 */
using System.Numerics;
using Emberwake.Engine.Navigation;
using Xunit;

namespace Emberwake.Engine.Tests.Navigation;

public class DestinationSetterTests
{
    /// <summary>
    /// A field of 20 by 5 nodes with a wall at x = 10 on rows z = 1 and 2. The target starts on the
    /// top row, z = 4, which is free along its whole length.
    /// </summary>
    private static readonly string[] Field =
    {
        "....................",
        "....................",
        "..........#.........",
        "..........#.........",
        "....................",
    };

    [Fact]
    public void Agent_follows_a_target_that_keeps_moving()
    {
        var scene = new NavigationScene(Field);
        var agent = scene.AddAgent(GridMap.At(0, 0), maxSpeed: 6f);
        var setter = agent.GameObject.AddComponent<DestinationSetter>();
        var target = scene.AddMarker("Target", GridMap.At(5, 4));
        setter.Target = target;

        Assert.True(scene.Host.RunUntil(() => agent.ReachedDestination, maxFrames: 120 * 5));

        // The target walks off slower than the agent; the agent must catch it where it stops.
        for (int i = 0; i < 120 * 3; i++)
        {
            // Moves 4 units a second against the agent's 6. Taking 120 frames as a second, as the
            // limits do, it goes from x = 5.5 to 17.5 and stays on the grid.
            target.Position += new Vector3(4f * scene.Host.FrameStep, 0f, 0f);
            scene.Host.RunFrame();
            // An exact match after every frame means the setter must pass on the new position
            // within the frame that follows the move.
            Assert.Equal(target.Position, agent.Destination);
        }
        Assert.True(scene.Host.RunUntil(() => agent.ReachedDestination, maxFrames: 120 * 5));
        Assert.True(NavigationScene.PlaneDistance(agent.Transform.Position, target.Position) <= agent.EndReachedDistance);
    }

    [Fact]
    public void Disabled_setter_or_missing_target_leaves_the_destination_alone()
    {
        var scene = new NavigationScene(Field);
        var agent = scene.AddAgent(GridMap.At(0, 0));
        var setter = agent.GameObject.AddComponent<DestinationSetter>();
        var target = scene.AddMarker("Target", GridMap.At(5, 4));
        setter.Target = target;
        scene.Host.RunFrame();
        var followed = agent.Destination;

        setter.Enabled = false;
        // The target moves while the setter is off, so a destination that was still being followed
        // would differ from the stored one.
        target.Position = GridMap.At(19, 0);
        scene.Host.RunFrames(10);
        Assert.Equal(followed, agent.Destination);

        setter.Enabled = true;
        setter.Target = null;
        scene.Host.RunFrames(10);
        Assert.Equal(followed, agent.Destination);

        // Restoring the target must take effect within one frame, which shows that the pause was
        // not permanent.
        setter.Target = target;
        scene.Host.RunFrame();
        Assert.Equal(target.Position, agent.Destination);
    }

    [Fact]
    public void Setter_without_an_agent_reports_it_once()
    {
        var scene = new NavigationScene(Field);
        var setter = scene.World.CreateObject("Lonely").AddComponent<DestinationSetter>();
        setter.Target = scene.AddMarker("Target", GridMap.At(5, 4));

        scene.Host.RunFrames(20);

        // Twenty frames with a target set and no agent must still give a single warning, not one
        // per frame.
        Assert.Equal(1, scene.Logs.Count(Logging.LogLevel.Warning));
        Assert.True(scene.Logs.Contains("no path agent"));
    }
}

/*
 * Builds the world, host, pathfinder and drawn grid that the agent and patrol tests share, and
 * adds agents and markers to it. The log sink is created first because the world takes it in its
 * options, and the host then drives that world.
 */
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Emberwake.Engine.Logging;
using Emberwake.Engine.Navigation;

namespace Emberwake.Engine.Tests.Navigation;

/// <summary>A headless world with a pathfinder whose grid is drawn as in <see cref="GridMap"/>.</summary>
internal sealed class NavigationScene
{
    public NavigationScene(params string[] rows)
    {
        Logs = new MemoryLogSink();
        World = TestWorld.Create(new WorldOptions { LogSinks = new ILogSink[] { Logs } });
        Host = new HeadlessHost(World);
        Pathfinder = World.CreateObject("Pathfinder").AddComponent<Pathfinder>();
        // The 1 by 1 size is only a start; Apply fits the grid to the drawn rows.
        Grid = Pathfinder.AddGridGraph(1, 1);
        GridMap.Apply(Grid, rows);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public MemoryLogSink Logs { get; }
    public Pathfinder Pathfinder { get; }
    public GridGraph Grid { get; }

    public PathAgent AddAgent(Vector3 position, float maxSpeed = 4f)
    {
        var go = World.CreateObject("Agent");
        go.Transform.Position = position;
        var agent = go.AddComponent<PathAgent>();
        agent.MaxSpeed = maxSpeed;
        return agent;
    }

    public Transform AddMarker(string name, Vector3 position)
    {
        var go = World.CreateObject(name);
        go.Transform.Position = position;
        return go.Transform;
    }

    /// <summary>
    /// Distance on the XZ plane; height is left out, so an agent lifted to the ground still
    /// compares correctly with a flat target.
    /// </summary>
    public static float PlaneDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}

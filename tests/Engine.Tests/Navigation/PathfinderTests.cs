/*
 * Checks how a pathfinder is found for a world, how it picks a graph for a position, and how a
 * moved grid reaches an agent at rest. The first two tests query the Pathfinder directly; the last
 * runs a NavigationScene, since only a stepped agent can search again.
 */
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Navigation;
using Xunit;

namespace Emberwake.Engine.Tests.Navigation;

public class PathfinderTests
{
    [Fact]
    public void First_pathfinder_in_the_scene_is_the_active_one_until_destroyed()
    {
        var world = TestWorld.Create();
        Assert.Null(Pathfinder.Active(world));
        var detached = new GameObject(world, "Pathfinder");
        var first = detached.AddComponent<Pathfinder>();
        // A component on an object not yet added to the world does not count as active.
        Assert.Null(Pathfinder.Active(world));

        world.Add(detached);
        world.CreateObject("Second").AddComponent<Pathfinder>();
        Assert.Same(first, Pathfinder.Active(world));
        Assert.Null(Pathfinder.Active(TestWorld.Create()));

        world.Destroy(detached);
        // The step comes between destroying the object and asking again. The answer is then null:
        // the second pathfinder does not take over.
        world.Step(0.01f);
        Assert.Null(Pathfinder.Active(world));
    }

    [Fact]
    public void Graph_lookup_prefers_the_graph_under_the_position()
    {
        var pathfinder = TestWorld.Create().CreateObject("Pathfinder").AddComponent<Pathfinder>();
        Assert.Null(pathfinder.GraphAt(Vector3.Zero));
        var west = pathfinder.AddGridGraph(10, 10);
        var east = pathfinder.AddGridGraph(10, 10);
        east.Center = new Vector3(20f, 0f, 0f);

        Assert.Same(west, pathfinder.Grid);
        Assert.Same(east, pathfinder.GraphAt(new Vector3(18f, 0f, 3f)));
        Assert.Same(west, pathfinder.GraphAt(new Vector3(-2f, 0f, 3f)));
        // This point lies outside both grids and is nearer to east, which spans x 15 to 25. The
        // graph added first is the fallback, not the closest one.
        Assert.Same(west, pathfinder.GraphAt(new Vector3(100f, 0f, 100f)));
    }

    [Fact]
    public void Moving_the_grid_centre_makes_an_agent_at_rest_search_again()
    {
        var scene = new NavigationScene("..........", "..........");
        var agent = scene.AddAgent(GridMap.At(0, 0));
        agent.Destination = GridMap.At(1, 0);
        Assert.True(scene.Host.RunUntil(() => agent.ReachedDestination, maxFrames: 120));

        // One node north, the grid no longer covers the destination: the path now ends on the
        // nearest node, which sits a node further north.
        scene.Grid.Center += new Vector3(0f, 0f, 1f);
        // One repath interval plus a small margin gives the resting agent time to notice the
        // change.
        scene.Host.RunGameSeconds(agent.RepathRate + 0.05f);

        Assert.Equal(new Vector3(1.5f, 0f, 1.5f), agent.Path[^1]);
    }
}

/*
 * Compares building a prefab copy over several Step calls with making it in one Instantiate call.
 * Tree is an iterator whose yields mark where the work may pause, Prefab registers it as a
 * template and loads it, and Probe logs the hooks that run. Step returns false while work remains
 * and true once the job is over; only then can Result hold the copy, and it stays null if the
 * parent has gone.
 */
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Resources;
using Xunit;

namespace Emberwake.Engine.Tests.Core;

public class InstantiationTests
{
    private sealed class Probe : Component
    {
        /// <summary>
        /// Static, so probes in the prefab, the copies and any other tree write to the same list. A
        /// test has to clear it just before the stretch it measures.
        /// </summary>
        public static readonly List<string> Calls = new();

        protected internal override void OnCreate() => Calls.Add("create " + GameObject.Name);
        protected internal override void OnEnable() => Calls.Add("enable " + GameObject.Name);
    }

    private const int Parts = 3;

    // A root with a probe, then one probed child per part.
    private static IEnumerable<GameObject> Tree(World w)
    {
        // Built with the constructor and not CreateObject, which keeps the tree out of the scene
        // so that no hooks run while it grows.
        var root = new GameObject(w, "Root");
        root.AddComponent<Probe>();
        root.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        for (int i = 0; i < Parts; i++)
        {
            // Pauses before each child and hands back the same root each time. With three parts
            // there are three yields, and the last child is added after the third, when the
            // iterator runs to its end.
            yield return root;
            var child = new GameObject(w, "Part " + i);
            child.AddComponent<Probe>();
            child.Transform.SetParent(root.Transform, false);
            child.Transform.LocalPosition = new Vector3(i, 0f, 0f);
        }
    }

    private static GameObject Prefab(World world)
    {
        world.Resources.Register("Things/Tree", Template.InParts("Tree", Tree));
        return world.Resources.LoadPrefab("Things/Tree")!;
    }

    [Fact]
    public void An_instantiation_in_parts_runs_no_hook_until_the_finished_copy_enters_the_scene_as_an_instantiate_would_put_it()
    {
        var world = TestWorld.Create();
        var prefab = Prefab(world);
        var parent = world.CreateObject("Parent").Transform;
        // Moving the parent off the origin makes the position checks tell a kept local offset from
        // a kept world position.
        parent.Position = new Vector3(0f, 0f, 50f);
        Probe.Calls.Clear();
        var whole = world.Instantiate(prefab, parent)!;
        // A copy is needed because the shared list is cleared on the next line.
        var wholeCalls = new List<string>(Probe.Calls);
        Probe.Calls.Clear();

        var job = world.InstantiateInParts(prefab, parent)!;
        int steps = 0;
        while (!job.Step())
        {
            steps++;
            Assert.Empty(Probe.Calls);
            Assert.Null(job.Result);
        }

        // One unfinished step for each yield in Tree; the fourth call completes the job and ends
        // the loop without being counted.
        Assert.Equal(Parts, steps);
        Assert.Equal(wholeCalls, Probe.Calls);
        var copy = job.Result!;
        Assert.Equal("Root(Clone)", copy.Name);
        Assert.Same(parent, copy.Transform.Parent);
        Assert.Equal(whole.Transform.Position, copy.Transform.Position);
        Assert.Equal(Parts, copy.Transform.ChildCount);
        for (int i = 0; i < Parts; i++) Assert.Equal(whole.Transform.GetChild(i).Position, copy.Transform.GetChild(i).Position);
        Assert.True(job.Step(), "a finished instantiation stays finished");
    }

    [Fact]
    public void A_parent_destroyed_while_the_copy_is_built_drops_the_copy()
    {
        var world = TestWorld.Create();
        var prefab = Prefab(world);
        var parent = world.CreateObject("Parent");
        Probe.Calls.Clear();
        var job = world.InstantiateInParts(prefab, parent.Transform)!;
        job.Step();
        world.Destroy(parent);
        // Destroy is deferred, so the world has to step before the parent is really gone. By then
        // one part of the copy has been built.
        world.Step(0.01f);
        // Ends only because Step still reports true when the copy is dropped.
        while (!job.Step()) { }

        Assert.Null(job.Result);
        Assert.Empty(Probe.Calls);
    }

    [Fact]
    public void A_plain_template_is_instantiated_in_one_part()
    {
        var world = TestWorld.Create();
        world.Resources.Register("Things/Plain", new Template("Plain", w => new GameObject(w, "Plain")));
        var job = world.InstantiateInParts(world.Resources.LoadPrefab("Things/Plain")!)!;

        // A template without yields still takes one unfinished step before the one that places the
        // copy. With no parent given, the copy lands among the world's roots.
        Assert.False(job.Step());
        Assert.True(job.Step());
        Assert.Equal(1, job.Parts);
        Assert.Contains(job.Result!, world.Roots);
    }
}

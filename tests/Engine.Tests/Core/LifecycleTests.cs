/*
 * Pins down when World calls the hooks of a component: on entering the scene, during each frame
 * and on destruction. Recorder writes every hook to a list, and tests put a shared list in place
 * so that calls from several objects form one sequence. Those tests drive frames through
 * World.Step, while the routine test uses a HeadlessHost to let real time pass with the game clock
 * stopped. Waiter shows how far a routine has got.
 */
using System.Collections;
using System.Collections.Generic;
using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Emberwake.Engine.Routines;
using Xunit;

namespace Emberwake.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Starts as a private list so that hooks running inside AddComponent have somewhere to
        /// write before a test assigns the shared one.
        /// </summary>
        public List<string> Calls = new();
        public string Id = "";
        public bool SpawnChildOnUpdate;

        protected internal override void OnCreate() => Calls.Add(Id + ":create");
        protected internal override void OnEnable() => Calls.Add(Id + ":enable");
        protected internal override void OnStart() => Calls.Add(Id + ":start");
        protected internal override void OnPhysicsTick() => Calls.Add(Id + ":tick");
        protected internal override void OnUpdate()
        {
            Calls.Add(Id + ":update");
            if (SpawnChildOnUpdate)
            {
                // Cleared at once so that later updates do not spawn again.
                SpawnChildOnUpdate = false;
                var go = World.CreateObject("late");
                var r = go.AddComponent<Recorder>();
                // The new object's create and enable hooks have already run by now, so they are
                // missing from the shared list and its first entry there is B:start.
                r.Calls = Calls;
                r.Id = "B";
            }
        }
        protected internal override void OnLateUpdate() => Calls.Add(Id + ":late");
        protected internal override void OnDisable() => Calls.Add(Id + ":disable");
        protected internal override void OnDestroy() => Calls.Add(Id + ":destroy");
    }

    [Fact]
    public void Hooks_run_in_frame_order_and_new_objects_start_before_their_first_tick()
    {
        var world = TestWorld.Create();
        var calls = new List<string>();
        var a = world.CreateObject("a").AddComponent<Recorder>();
        a.Calls = calls; a.Id = "A"; a.SpawnChildOnUpdate = true;
        // OnCreate/OnEnable ran into the recorder's own list before these fields were set; record from here on.
        calls.Clear();

        world.Step(0.02f);
        // B was created during A's update, yet it gets no call in this frame, not even the late
        // update that follows.
        Assert.Equal(new[] { "A:start", "A:tick", "A:update", "A:late" }, calls);

        calls.Clear();
        world.Step(0.02f);
        // B starts ahead of the physics ticks, so even its first tick finds it started.
        Assert.Equal(new[] { "B:start", "A:tick", "B:tick", "A:update", "B:update", "A:late", "B:late" }, calls);
    }

    [Fact]
    public void Detached_tree_runs_no_hooks_until_it_enters_the_scene()
    {
        var world = TestWorld.Create();
        var calls = new List<string>();
        // The constructor leaves the object outside the scene, which gives time to set the list
        // and id before create and enable run.
        var root = new GameObject(world, "root");
        var r = root.AddComponent<Recorder>();
        r.Calls = calls; r.Id = "R";
        Assert.Empty(calls);
        world.Add(root);
        Assert.Equal(new[] { "R:create", "R:enable" }, calls);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_pass()
    {
        var world = TestWorld.Create();
        var calls = new List<string>();
        var go = world.CreateObject("x");
        var r = go.AddComponent<Recorder>();
        r.Calls = calls; r.Id = "X";
        // Gets the start hook out of the way, so the log after the clear holds only what follows
        // Destroy.
        world.Step(0.01f);
        calls.Clear();
        world.Destroy(go);
        Assert.False(go.IsDestroyed);
        world.Step(0.01f);
        Assert.True(go.IsDestroyed);
        // Disable and destroy must be the first two entries, which means the object got no further
        // tick or update after Destroy was called.
        Assert.Equal(new[] { "X:disable", "X:destroy" }, calls.GetRange(0, 2));
        Assert.Null(world.FindFirst<Recorder>());
    }

    private sealed class Waiter : Component
    {
        public int Stage;
        public IEnumerator Body(object wait)
        {
            // Stage 1 means the routine is held at the wait and stage 2 that it went past it.
            Stage = 1;
            yield return wait;
            Stage = 2;
        }
    }

    [Fact]
    public void Game_waits_freeze_at_time_scale_zero_real_waits_do_not()
    {
        var world = TestWorld.Create();
        var host = new HeadlessHost(world);
        var w = world.CreateObject("w").AddComponent<Waiter>();
        var w2 = world.CreateObject("w2").AddComponent<Waiter>();
        world.Clock.TimeScale = 0f;
        w.StartRoutine(w.Body(new WaitForSeconds(1f)));
        w2.StartRoutine(w2.Body(new WaitForRealSeconds(1f)));
        // Longer than both waits, so the time scale alone decides which routine goes on.
        host.RunRealSeconds(1.5f);
        Assert.Equal(1, w.Stage);
        Assert.Equal(2, w2.Stage);
        world.Clock.TimeScale = 1f;
        // The game wait gained nothing while frozen, so it still needs its full second; 1.1 leaves
        // a margin for frame steps.
        host.RunRealSeconds(1.1f);
        Assert.Equal(2, w.Stage);
    }
}

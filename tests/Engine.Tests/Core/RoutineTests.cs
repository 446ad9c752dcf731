/*
 * Exercises coroutines and delayed calls on a component by driving a headless host and reading
 * back what was logged or counted. The usual path is that Make builds a fresh world, host and
 * component, the test starts a routine or schedules a call, the host advances by frames, game
 * seconds or real seconds, and the assertions between those runs pin down the timing. Helper
 * routines write to a log before and after their waits, so the order of entries shows when the
 * engine resumed them. The last test reads a log sink instead, as it checks errors rather than
 * timing.
 */
using System.Collections;
using System.Collections.Generic;
using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Emberwake.Engine.Logging;
using Emberwake.Engine.Routines;
using Xunit;

namespace Emberwake.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Component
    {
        public readonly List<string> Log = new();
        public int Calls;

        /// <summary>
        /// Logs before each wait and once more after the loop, yielding the same wait object each
        /// time. With name "a" and count 2 the log grows a0, a1, a-end, so the end mark needs two
        /// resumptions after the start.
        /// </summary>
        public IEnumerator Steps(string name, object wait, int count = 1)
        {
            for (int i = 0; i < count; i++)
            {
                Log.Add($"{name}{i}");
                yield return wait;
            }
            Log.Add($"{name}-end");
        }

        public IEnumerator WaitsFor(Routine other)
        {
            yield return other;
            Log.Add("after-other");
        }

        public IEnumerator Nested()
        {
            Log.Add("outer");
            // Yields a bare enumerator rather than a started Routine, so the engine itself has to
            // run the inner steps to their end before "outer-end" may be logged.
            yield return Steps("inner", null!, 2);
            Log.Add("outer-end");
        }

        public void Ping() => Calls++;
    }

    private static (World, HeadlessHost, Host) Make()
    {
        var world = TestWorld.Create();
        var host = new HeadlessHost(world);
        var h = world.CreateObject("h").AddComponent<Host>();
        return (world, host, h);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_then_one_step_per_frame()
    {
        var (_, host, h) = Make();
        h.StartRoutine(h.Steps("a", null!, 2));
        Assert.Equal(new[] { "a0" }, h.Log);
        host.RunFrame();
        Assert.Equal(new[] { "a0", "a1" }, h.Log);
        host.RunFrame();
        Assert.Equal("a-end", h.Log[^1]);
    }

    [Fact]
    public void A_routine_waiting_for_another_resumes_when_it_finishes_and_nested_ones_run_inline()
    {
        var (_, host, h) = Make();
        // Logs slow0 at once and slow-end after 0.5 game seconds. The run of 0.4 stops short of
        // that and the further 0.2 passes it, so the waiting routine must resume within the second
        // run.
        var slow = h.StartRoutine(h.Steps("slow", new WaitForSeconds(0.5f)));
        h.StartRoutine(h.WaitsFor(slow));
        host.RunGameSeconds(0.4f);
        Assert.DoesNotContain("after-other", h.Log);
        host.RunGameSeconds(0.2f);
        Assert.Equal(new[] { "slow0", "slow-end", "after-other" }, h.Log);

        h.Log.Clear();
        h.StartRoutine(h.Nested());
        host.RunFrames(3);
        Assert.Equal(new[] { "outer", "inner0", "inner1", "inner-end", "outer-end" }, h.Log);
    }

    [Fact]
    public void Physics_tick_waits_resume_on_ticks_and_freeze_at_time_scale_zero()
    {
        var (world, host, h) = Make();
        h.StartRoutine(h.Steps("t", WaitForPhysicsTick.Instance, 3));
        // Relies on one physics tick falling within 0.021 game seconds: t0 is logged at the start
        // and t1 needs that tick. A count of 3 keeps the routine waiting afterwards, so there is
        // still something to freeze.
        host.RunGameSeconds(0.021f);
        Assert.Equal(new[] { "t0", "t1" }, h.Log);
        world.Clock.TimeScale = 0f;
        host.RunFrames(50);
        Assert.Equal(2, h.Log.Count);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines_and_delayed_calls()
    {
        var (_, host, h) = Make();
        // Ten waits and no frame run before the deactivation, so IsDone can only mean that the
        // routine was stopped, not that it finished.
        var r = h.StartRoutine(h.Steps("x", null!, 10));
        h.Invoke(nameof(Host.Ping), 0.1f);
        Assert.True(h.IsInvoking(nameof(Host.Ping)));
        h.GameObject.SetActive(false);
        Assert.True(r.IsDone);
        Assert.False(h.IsInvoking());
        // Reactivating must not revive what was stopped: half a second later the log still holds
        // just x0 and the call due at 0.1 has not run.
        h.GameObject.SetActive(true);
        host.RunGameSeconds(0.5f);
        Assert.Equal(0, h.Calls);
        Assert.Single(h.Log);
    }

    [Fact]
    public void Delayed_calls_run_in_game_time_repeat_and_cancel()
    {
        var (world, host, h) = Make();
        h.InvokeRepeating(nameof(Host.Ping), 0.1f, 0.1f);
        world.Clock.TimeScale = 0f;
        // Real time passes while the time scale is zero, so a delay counted in real seconds would
        // show up here as calls.
        host.RunRealSeconds(1f);
        Assert.Equal(0, h.Calls);
        world.Clock.TimeScale = 1f;
        // Calls fall due at 0.1, 0.2 and 0.3; the next at 0.4 lies beyond 0.35, which gives three.
        host.RunGameSeconds(0.35f);
        Assert.Equal(3, h.Calls);
        h.CancelInvoke(nameof(Host.Ping));
        host.RunGameSeconds(0.5f);
        Assert.Equal(3, h.Calls);
    }

    private sealed class Switcher : Component
    {
        public readonly List<string> Log = new();

        // Due in the same pass as Later: cancels it and schedules it afresh, as a monster changing state does.
        public void First()
        {
            Log.Add("first");
            CancelInvoke(nameof(Later));
            Invoke(nameof(Later), 0.2f);
            Invoke(nameof(Third), 0f);
        }

        public void Later() => Log.Add("later");

        public void Third() => Log.Add("third");
    }

    [Fact]
    public void A_call_cancelled_and_scheduled_again_inside_a_pass_runs_once_at_its_new_time()
    {
        var world = TestWorld.Create();
        var host = new HeadlessHost(world);
        var s = world.CreateObject("s").AddComponent<Switcher>();
        // Both calls are due at 0.1, and the test needs First to run ahead of Later; otherwise
        // Later would be logged before First could cancel it.
        s.Invoke(nameof(Switcher.First), 0.1f);
        s.Invoke(nameof(Switcher.Later), 0.1f);
        host.RunGameSeconds(0.15f);
        Assert.Equal(new[] { "first", "third" }, s.Log);
        // Later was put off to about 0.1 + 0.2 = 0.3, which lies between the 0.15 already run and
        // the 0.4 reached here.
        host.RunGameSeconds(0.25f);
        Assert.Equal(new[] { "first", "third", "later" }, s.Log);
        host.RunGameSeconds(0.5f);
        Assert.Equal(3, s.Log.Count);
    }

    [Fact]
    public void Unknown_delayed_call_and_failing_routine_are_logged_not_thrown()
    {
        var sink = new MemoryLogSink();
        var world = TestWorld.Create(new WorldOptions { LogSinks = new ILogSink[] { sink } });
        world.ExpectErrors("NoSuchMethod", "boom");
        var h = world.CreateObject("h").AddComponent<Host>();
        h.Invoke("NoSuchMethod", 0f);
        var r = h.StartRoutine(Throwing());
        Assert.True(r.IsDone);
        Assert.True(sink.Contains("NoSuchMethod"));
        Assert.True(sink.Contains("boom"));

        static IEnumerator Throwing()
        {
            throw new InvalidOperationException("boom");
#pragma warning disable CS0162
            // Unreachable, but the yield makes this an iterator, so the exception is raised when
            // the routine is first advanced. Without it the throw would happen while the argument
            // was evaluated, before StartRoutine was entered.
            yield break;
#pragma warning restore CS0162
        }
    }
}

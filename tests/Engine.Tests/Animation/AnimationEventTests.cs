/*
 * Checks when animation events fire and which methods they reach. Event times are fractions of a
 * state's duration, and an event names a method that the animator calls on the components of its
 * own object. The tests attach counting components before Enter, step frames and compare the
 * counters with the number of times the event point was crossed. The frame step is varied, because
 * an event must be neither lost nor doubled when a frame jumps over it.
 */
using System;
using Emberwake.Engine.Animation;
using Emberwake.Engine.Core;
using Emberwake.Engine.Logging;
using Xunit;

namespace Emberwake.Engine.Tests.Animation;

public class AnimationEventTests
{
    /// <summary>
    /// Strike is private and Begin is public, so the counts also show that an event reaches a
    /// method that is not public.
    /// </summary>
    private sealed class Striker : Component
    {
        public int Strikes, Starts;

        private void Strike() => Strikes++;
        public void Begin() => Starts++;
    }

    /// <summary>
    /// Shares the name Strike with Striker, so one event has two receivers, and adds a method that
    /// throws.
    /// </summary>
    private sealed class Howler : Component
    {
        public int Howls;

        public void Strike() => Howls++;
        public void Fail() => throw new InvalidOperationException("bad howl");
    }

    /// <summary>
    /// The event point is a fraction, not seconds: with a duration of 0.1 and eventAt 0.5, Strike
    /// is due 0.05 seconds into each cycle. Begin sits at 0 and so marks the start of each cycle.
    /// </summary>
    private static AnimatorController Looping(float duration, float eventAt)
    {
        var c = new AnimatorController("looping");
        c.AddState("Loop", duration).AddEvent(eventAt, "Strike").AddEvent(0f, "Begin");
        return c;
    }

    [Fact]
    public void A_looping_event_fires_once_per_cycle()
    {
        var f = new AnimatorFixture(Looping(1f, 0.5f));
        var striker = f.With<Striker>();
        f.Enter();

        f.Run(0.49f);
        Assert.Equal(0, striker.Strikes);
        f.Run(0.02f);
        Assert.Equal(1, striker.Strikes);
        // Brings the total to 3.11 seconds. Strike was due at 0.5, 1.5 and 2.5, three times; Begin
        // at 0, 1, 2 and 3, four times.
        f.Run(2.6f);
        Assert.Equal(3, striker.Strikes);
        Assert.Equal(4, striker.Starts);
    }

    [Fact]
    public void A_frame_that_skips_over_the_event_time_still_fires_it_once()
    {
        var f = new AnimatorFixture(Looping(1f, 0.5f), frameStep: 0.3f);
        var striker = f.With<Striker>();
        f.Enter();

        // With steps of 0.3 no frame lands on 0.5. Two frames reach 0.6 and cross it, four reach
        // 1.2 without meeting another, and six reach 1.8, past 1.5.
        f.Host.RunFrames(2);
        Assert.Equal(1, striker.Strikes);
        f.Host.RunFrames(2);
        Assert.Equal(1, striker.Strikes);
        f.Host.RunFrames(2);
        Assert.Equal(2, striker.Strikes);
    }

    [Fact]
    public void A_frame_spanning_several_cycles_fires_once_for_each()
    {
        var f = new AnimatorFixture(Looping(0.1f, 0.5f), frameStep: 0.3f);
        var striker = f.With<Striker>();
        f.Enter();

        // One frame of 0.3 seconds covers three cycles of 0.1, with events due at 0.05, 0.15 and
        // 0.25.
        f.Host.RunFrame();

        Assert.Equal(3, striker.Strikes);
    }

    [Fact]
    public void A_clamped_state_fires_its_events_once_and_never_again()
    {
        var c = new AnimatorController("once");
        // The two events sit on the very ends of the state, 0 and 1, where a clamped time could
        // easily miss or repeat them. The run lasts four times the state's duration.
        c.AddState("Attack", 0.5f, loop: false).AddEvent(1f, "Strike").AddEvent(0f, "Begin");
        var f = new AnimatorFixture(c);
        var striker = f.With<Striker>();
        f.Enter();

        f.Run(2f);

        Assert.Equal(1, striker.Strikes);
        Assert.Equal(1, striker.Starts);
    }

    [Fact]
    public void The_event_reaches_every_component_of_the_object_that_has_the_operation()
    {
        var f = new AnimatorFixture(Looping(1f, 0.5f));
        var striker = f.With<Striker>();
        var howler = f.With<Howler>();
        f.Enter();

        f.Run(0.6f);

        Assert.Equal(1, striker.Strikes);
        Assert.Equal(1, howler.Howls);
    }

    [Fact]
    public void A_failing_receiver_is_logged_and_the_animator_plays_on()
    {
        var c = new AnimatorController("failing");
        // Fail comes before Strike in the cycle, so a count of one howl proves that the animator
        // went on after the exception.
        c.AddState("Loop", 1f).AddEvent(0.25f, "Fail").AddEvent(0.5f, "Strike");
        var f = new AnimatorFixture(c);
        var howler = f.With<Howler>();
        f.World.ExpectErrors("bad howl");
        f.Enter();

        f.Run(0.6f);

        Assert.True(f.Log.Contains("bad howl"));
        Assert.Equal(1, howler.Howls);
    }

    [Fact]
    public void Restarting_a_state_by_name_replays_its_events()
    {
        var c = new AnimatorController("dissolve");
        // Idle is the starting state and has no events, so nothing is counted before the first
        // Play.
        c.AddState("Idle");
        c.AddState("Dissolve", 0.5f, loop: false).AddEvent(0f, "Begin");
        var f = new AnimatorFixture(c);
        var striker = f.With<Striker>();
        f.Enter();

        f.Animator.Play("Dissolve", 0f);
        f.Run(0.6f);
        // The first pass has run past its end, but the animator is still in Dissolve. Giving Play
        // a time is what restarts the state it is already in.
        f.Animator.Play("Dissolve", 0f);
        f.Run(0.1f);

        Assert.Equal(2, striker.Starts);
    }

    [Fact]
    public void Unknown_names_are_ignored_with_one_warning_each()
    {
        var c = new AnimatorController("tolerant").AddBool("Walk");
        c.AddState("Idle", 0.2f).AddEvent(0.5f, "NobodyListens");
        var f = new AnimatorFixture(c).Enter();
        var a = f.Animator;

        a.SetBool("Run", true);
        a.SetBool("Run", true);
        Assert.False(a.GetBool("Run"));
        // Walk exists but is a bool, so setting it as a float must warn and leave it false.
        a.SetFloat("Walk", 1f);
        a.Play("Sprint");
        a.Play("Sprint");
        // The state lasts 0.2 seconds, so its event comes round several times, yet the missing
        // receiver may be reported only once.
        f.Run(1f);

        Assert.True(a.IsInState("Idle"));
        Assert.False(a.GetBool("Walk"));
        // One warning each for Run, the wrongly typed Walk, Sprint and NobodyListens; the repeated
        // calls add none.
        Assert.Equal(4, f.Log.Count(LogLevel.Warning));
        Assert.True(f.Log.Contains("'Run'"));
        Assert.True(f.Log.Contains("'Sprint'"));
        Assert.True(f.Log.Contains("'NobodyListens'"));
        Assert.Equal(0, f.Log.Count(LogLevel.Error));
    }
}

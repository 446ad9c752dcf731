/*
 * Checks how an animator moves between states: parameter conditions, triggers, exit times,
 * transitions from any state, and direct calls to Play. Most tests share the controller built by
 * Monster, set parameters on the animator and step frames through AnimatorFixture, since
 * conditions are tested when a frame runs. Play is the exception and switches without a frame.
 * States, parameters and time belong to the animator and its world, while the controller is only a
 * definition that several animators can share.
 */
using System;
using Emberwake.Engine.Animation;
using Xunit;

namespace Emberwake.Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>
    /// Idle comes first and is the starting state. States given no duration last one second, which
    /// is why half a second of running reads as a normalized time of 0.5 in the tests below.
    /// </summary>
    private static AnimatorController Monster()
    {
        var c = new AnimatorController("monster")
            .AddBool("Chase")
            .AddFloat("Speed")
            .AddInt("Mood")
            .AddTrigger("Attack")
            .AddTrigger("Die");
        c.AddState("Idle");
        c.AddState("Chase");
        c.AddState("Run");
        c.AddState("Attack", duration: 0.5f, loop: false);
        c.AddState("Angry");
        c.AddState("Dead", loop: false);
        c.AddTransition("Idle", "Chase").WhenTrue("Chase");
        c.AddTransition("Chase", "Idle").WhenFalse("Chase");
        // The gap between 0.6 for speeding up and 0.4 for slowing down keeps the animator from
        // flickering between Chase and Run when the speed hovers around one value.
        c.AddTransition("Chase", "Run").WhenGreater("Speed", 0.6f);
        c.AddTransition("Run", "Chase").WhenLess("Speed", 0.4f);
        c.AddTransition("Idle", "Attack").WhenTriggered("Attack");
        // The exit time is a fraction of the state: 0.9 of 0.5 seconds is 0.45 seconds.
        c.AddTransition("Attack", "Idle").AfterExitTime(0.9f);
        c.AddTransition("Idle", "Angry").WhenEqual("Mood", 2);
        c.AddAnyStateTransition("Dead").WhenTriggered("Die");
        return c;
    }

    [Fact]
    public void Bool_transitions_go_there_and_back()
    {
        var f = new AnimatorFixture(Monster()).Enter();
        var a = f.Animator;
        Assert.True(a.IsInState("Idle"));

        a.SetBool("Chase", true);
        f.Host.RunFrame();
        Assert.Equal("Chase", a.CurrentStateName);

        a.SetBool("Chase", false);
        f.Host.RunFrame();
        Assert.True(a.IsInState("Idle"));
    }

    [Fact]
    public void Float_thresholds_are_strict_in_both_directions()
    {
        var f = new AnimatorFixture(Monster()).Enter();
        var a = f.Animator;
        a.SetBool("Chase", true);
        a.SetFloat("Speed", 0.6f);
        // The first frame takes Idle to Chase. The others give the Speed condition its chance to
        // fire at exactly 0.6, which it must not.
        f.Host.RunFrames(3);
        Assert.True(a.IsInState("Chase"));

        a.SetFloat("Speed", 0.61f);
        f.Host.RunFrame();
        Assert.True(a.IsInState("Run"));

        // Exactly 0.4 is not less than 0.4, so the animator must stay in Run.
        a.SetFloat("Speed", 0.4f);
        f.Host.RunFrame();
        Assert.True(a.IsInState("Run"));
        a.SetFloat("Speed", 0.3f);
        f.Host.RunFrame();
        Assert.True(a.IsInState("Chase"));
    }

    [Fact]
    public void Int_equality_selects_its_state()
    {
        var f = new AnimatorFixture(Monster()).Enter();
        f.Animator.SetInteger("Mood", 1);
        f.Host.RunFrame();
        Assert.True(f.Animator.IsInState("Idle"));
        f.Animator.SetInteger("Mood", 2);
        f.Host.RunFrame();
        Assert.True(f.Animator.IsInState("Angry"));
        // Unlike a trigger, an integer keeps its value after the transition it caused.
        Assert.Equal(2, f.Animator.GetInteger("Mood"));
    }

    [Fact]
    public void A_trigger_is_consumed_once_by_the_transition_it_fires()
    {
        var f = new AnimatorFixture(Monster()).Enter();
        var a = f.Animator;
        a.SetTrigger("Attack");
        f.Host.RunFrame();
        Assert.True(a.IsInState("Attack"));
        Assert.False(a.IsTriggerSet("Attack"));

        // Passes the exit at 0.45 seconds. The second half second then shows that the spent
        // trigger does not start another attack.
        f.Run(0.5f);
        Assert.True(a.IsInState("Idle"));
        f.Run(0.5f);
        Assert.True(a.IsInState("Idle"));
    }

    [Fact]
    public void A_trigger_set_where_nothing_tests_it_waits_until_a_state_that_does()
    {
        var f = new AnimatorFixture(Monster()).Enter();
        var a = f.Animator;
        a.SetTrigger("Attack");
        f.Host.RunFrame();
        // Set a second time while Attack plays. The only ways out of Attack are its exit time and
        // Die, so nothing uses the trigger up yet.
        a.SetTrigger("Attack");
        f.Run(0.2f);
        Assert.True(a.IsTriggerSet("Attack"));

        // At 0.5 seconds in total the first attack has left at 0.45, and Idle has found the
        // waiting trigger. The Attack seen here is therefore the second one.
        f.Run(0.3f);
        Assert.True(a.IsInState("Attack"));
        Assert.False(a.IsTriggerSet("Attack"));
    }

    [Fact]
    public void Exit_time_holds_the_transition_until_that_point_of_the_state()
    {
        var f = new AnimatorFixture(Monster()).Enter();
        var a = f.Animator;
        a.SetTrigger("Attack");
        f.Host.RunFrame();

        // 0.4 of 0.5 seconds is 0.8, short of the 0.9 needed. The next 0.06 brings it to 0.46
        // seconds, just past the exit at 0.45.
        f.Run(0.4f);
        Assert.True(a.IsInState("Attack"));
        Assert.Equal(0.8f, a.NormalizedTime, 2);
        f.Run(0.06f);
        Assert.True(a.IsInState("Idle"));
    }

    [Fact]
    public void Any_state_transition_fires_from_every_state_but_does_not_restart_its_target()
    {
        var f = new AnimatorFixture(Monster()).Enter();
        var a = f.Animator;
        // Leaves Idle first, so that Die is tested from a state with no transition to Dead of its
        // own.
        a.SetBool("Chase", true);
        f.Host.RunFrame();
        a.SetTrigger("Die");
        f.Host.RunFrame();
        Assert.True(a.IsInState("Dead"));

        f.Run(0.5f);
        a.SetTrigger("Die");
        f.Host.RunFrame();
        // A restart would have put the time back near 0. The trigger also stays set, because no
        // transition fired to consume it.
        Assert.True(a.NormalizedTime > 0.5f);
        Assert.True(a.IsTriggerSet("Die"));
    }

    [Fact]
    public void Play_switches_at_once_and_restarts_only_when_given_a_time()
    {
        var f = new AnimatorFixture(Monster()).Enter();
        var a = f.Animator;
        a.Play("Dead");
        Assert.True(a.IsInState("Dead"));
        f.Run(0.5f);

        // Without a time, Play on the current state changes nothing and the clock stays at 0.5.
        // With a time it jumps there, even backwards.
        a.Play("Dead");
        Assert.Equal(0.5f, a.NormalizedTime, 2);
        a.Play("Dead", 0.25f);
        Assert.Equal(0.25f, a.NormalizedTime, 3);
    }

    [Fact]
    public void Two_animators_sharing_a_controller_keep_their_own_state()
    {
        // The fixtures have separate worlds, so the controller is the only thing through which one
        // animator could affect the other.
        var controller = Monster();
        var one = new AnimatorFixture(controller).Enter();
        var other = new AnimatorFixture(controller).Enter();

        one.Animator.SetBool("Chase", true);
        one.Host.RunFrame();
        other.Host.RunFrame();

        Assert.True(one.Animator.IsInState("Chase"));
        Assert.True(other.Animator.IsInState("Idle"));
        Assert.False(other.Animator.GetBool("Chase"));
    }

    [Fact]
    public void Reactivating_the_object_starts_over_from_the_default_state()
    {
        var f = new AnimatorFixture(Monster()).Enter();
        f.Animator.SetBool("Chase", true);
        f.Host.RunFrame();

        f.Object.SetActive(false);
        f.Host.RunFrame();
        f.Object.SetActive(true);

        // Checked before another frame runs, so the reset belongs to the activation itself.
        // Parameters are reset too; a Chase left true would send the animator straight back to
        // Chase.
        Assert.True(f.Animator.IsInState("Idle"));
        Assert.False(f.Animator.GetBool("Chase"));
    }

    [Fact]
    public void Unscaled_animator_plays_through_a_pause_and_a_scaled_one_is_frozen()
    {
        var ui = new AnimatorFixture(Monster()).Enter();
        ui.Animator.UseUnscaledTime = true;
        var game = new AnimatorFixture(Monster()).Enter();
        // Each fixture has its own world and clock, so both have to be paused.
        ui.World.Clock.TimeScale = 0f;
        game.World.Clock.TimeScale = 0f;

        ui.Run(0.5f);
        game.Run(0.5f);

        Assert.Equal(0.5f, ui.Animator.NormalizedTime, 2);
        // Compared without a tolerance: a paused animator must not advance at all.
        Assert.Equal(0f, game.Animator.NormalizedTime);
    }

    [Fact]
    public void Definition_mistakes_throw_and_a_controller_in_use_cannot_change()
    {
        var c = Monster();
        // In turn: a target state that does not exist, a bool test on a float, a comparison on a
        // bool, and a state with no length.
        Assert.Throws<ArgumentException>(() => c.AddTransition("Idle", "Nowhere"));
        Assert.Throws<ArgumentException>(() => c.AddTransition("Idle", "Run").WhenTrue("Speed"));
        Assert.Throws<ArgumentException>(() => c.AddTransition("Idle", "Run").WhenGreater("Chase", 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => c.AddState("Instant", duration: 0f));

        // Giving the controller to an animator is enough to lock it; this fixture never enters its
        // world.
        _ = new AnimatorFixture(c);
        Assert.Throws<InvalidOperationException>(() => c.AddState("Late"));
    }
}

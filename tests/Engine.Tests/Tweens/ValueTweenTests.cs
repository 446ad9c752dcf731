/*
 * Exercises value tweens from creation to completion or kill, in a fresh world per test that is
 * stepped by hand in frames of 0.01 seconds. A typical test animates the field of a Box through
 * FloatTween, runs some frames and compares the field with a value worked out from the ease. The
 * box doubles as the tween's target, which Kill and IsTweening use to find it. Time moves only
 * when the test runs frames, so settings chained onto a handle between runs are in place before
 * the next step.
 */
using System;
using Emberwake.Engine.Logging;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Tweens;
using Xunit;

namespace Emberwake.Engine.Tests.Tweens;

public class ValueTweenTests
{
    /// <summary>
    /// Being a class, one instance is shared by the test and the tween's getter and setter, and can
    /// serve as the target that kills look up.
    /// </summary>
    private sealed class Box
    {
        public float Value;
    }

    /// <summary>
    /// The start value is not a parameter: it is read through the getter. Passing the box as the
    /// last argument is what lets a kill by target find this tween.
    /// </summary>
    private static TweenHandle FloatTween(TweenFixture f, Box box, float end, float duration) =>
        f.World.Tweens.To(() => box.Value, v => box.Value = v, end, duration, box);

    [Theory]
    [MemberData(nameof(EasingTests.AllEases), MemberType = typeof(EasingTests))]
    public void Each_ease_passes_its_curve_midway_and_lands_exactly_on_the_end(Ease ease)
    {
        var f = new TweenFixture();
        var box = new Box { Value = 2f };
        FloatTween(f, box, 6f, 1f).SetEase(ease);

        // The start is not zero, so the eased fraction must scale the span of 4 and be added to 2;
        // a linear ease gives 2 + 4 × 0.5 = 4.
        f.Run(0.5f);
        Assert.Equal(2f + 4f * Easing.Evaluate(ease, 0.5f), box.Value, 3);
        // The total of 1.1 seconds overshoots the duration by ten frames, and the exact comparison
        // demands the end value itself, not a sum of steps close to it.
        f.Run(0.6f);
        Assert.Equal(6f, box.Value);
    }

    [Fact]
    public void Colour_tween_blends_every_channel()
    {
        var f = new TweenFixture();
        var colour = new Color(0f, 1f, 0f, 1f);
        f.World.Tweens.To(() => colour, c => colour = c, new Color(1f, 0f, 0.5f, 0f), 1f).SetEase(Ease.Linear);
        // Red rises while green and alpha fall, all meeting at 0.5; blue covers only 0 to 0.5 and
        // so stands at 0.25.
        f.Run(0.5f);
        Assert.Equal(0.5f, colour.R, 3);
        Assert.Equal(0.5f, colour.G, 3);
        Assert.Equal(0.25f, colour.B, 3);
        Assert.Equal(0.5f, colour.A, 3);
    }

    [Fact]
    public void Delay_holds_the_value_and_the_start_is_read_when_the_delay_ends()
    {
        var f = new TweenFixture();
        var box = new Box();
        bool played = false;
        FloatTween(f, box, 10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnPlay(() => played = true);

        f.Run(0.4f);
        Assert.False(played);
        // Written while the delay still runs. A start read at the delay's end gives 4 + 6 × 0.5 =
        // 7 halfway; one read at creation would give 5.
        box.Value = 4f;
        f.Run(0.1f);
        Assert.True(played);
        f.Run(0.5f);
        Assert.Equal(7f, box.Value, 2);
        f.Run(0.51f);
        Assert.Equal(10f, box.Value);
    }

    [Fact]
    public void Completion_fires_once_after_the_last_update_at_the_end_value()
    {
        var f = new TweenFixture();
        var box = new Box();
        int completions = 0;
        float seenAtCompletion = -1f;
        var handle = FloatTween(f, box, 1f, 0.2f).OnComplete(() => { completions++; seenAtCompletion = box.Value; });

        f.Run(1f);
        // The tween ended long before this, so completing it through its old handle must not raise
        // the callback a second time.
        handle.Kill(complete: true);
        f.Run(0.1f);

        Assert.Equal(1, completions);
        Assert.Equal(1f, seenAtCompletion);
        Assert.False(handle.IsActive);
    }

    [Fact]
    public void Real_time_tween_runs_while_the_time_scale_is_zero_and_a_game_time_one_is_frozen()
    {
        var f = new TweenFixture();
        var real = new Box();
        var game = new Box();
        // With a scale of zero the frames still cover 1.1 seconds of real time but no game time.
        f.World.Clock.TimeScale = 0f;
        FloatTween(f, real, 1f, 1f).SetRealTime();
        FloatTween(f, game, 1f, 1f);

        f.Run(1.1f);

        Assert.Equal(1f, real.Value);
        Assert.Equal(0f, game.Value);
    }

    [Fact]
    public void Kill_by_target_stops_where_it_is_or_completes_on_request()
    {
        var f = new TweenFixture();
        var stopped = new Box();
        var completed = new Box();
        int stoppedCompletions = 0, completedCompletions = 0;
        var a = FloatTween(f, stopped, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => stoppedCompletions++);
        FloatTween(f, completed, 1f, 1f).OnComplete(() => completedCompletions++);
        f.Run(0.5f);

        // The return value counts the tweens ended. A plain kill leaves the value where it was and
        // skips OnComplete, while completing jumps to the end value and raises it.
        Assert.Equal(1, f.World.Tweens.Kill(stopped));
        Assert.Equal(1, f.World.Tweens.Kill(completed, complete: true));
        f.Run(1f);

        Assert.Equal(0.5f, stopped.Value, 2);
        Assert.Equal(0, stoppedCompletions);
        Assert.False(a.IsActive);
        Assert.Equal(1f, completed.Value);
        Assert.Equal(1, completedCompletions);
        Assert.False(f.World.Tweens.IsTweening(completed));
    }

    [Fact]
    public void Kill_by_handle_leaves_other_tweens_on_the_same_target_running()
    {
        var f = new TweenFixture();
        var box = new Box();
        float other = 0f;
        var first = FloatTween(f, box, 1f, 1f);
        // Shares the target but writes another variable, so a handle kill that worked by target
        // would leave this one at 0.
        f.World.Tweens.To(() => other, v => other = v, 1f, 1f, box);

        first.Kill();
        f.Run(1.1f);

        Assert.Equal(0f, box.Value);
        Assert.Equal(1f, other);
    }

    [Fact]
    public void A_stale_handle_cannot_touch_the_tween_that_reuses_its_instance()
    {
        var f = new TweenFixture();
        var box = new Box();
        var old = FloatTween(f, box, 1f, 0.05f);
        // Outlasts the 0.05 second tween, so its instance is free to be taken up by the next one.
        f.Run(0.1f);
        var fresh = FloatTween(f, box, 5f, 1f);

        // Both calls go through a finished handle and must do nothing: a kill reaching the new
        // tween would end it, and a delay of 10 seconds would hold it past the run.
        old.Kill();
        old.SetDelay(10f);

        Assert.True(fresh.IsActive);
        f.Run(1.1f);
        Assert.Equal(5f, box.Value);
    }

    [Fact]
    public void Tweens_chain_through_completion()
    {
        var f = new TweenFixture();
        var box = new Box();
        FloatTween(f, box, 1f, 0.5f).OnComplete(() => FloatTween(f, box, 3f, 0.5f).SetEase(Ease.Linear));

        // The second tween has had about half of its 0.5 seconds, so the value is near 1 + 2 × 0.5
        // = 2; the range leaves room for the frame on which it starts.
        f.Run(0.75f);
        Assert.InRange(box.Value, 1.8f, 2.2f);
        f.Run(0.3f);
        Assert.Equal(3f, box.Value);
    }

    [Fact]
    public void A_tween_started_during_a_frame_lasts_its_duration_from_then()
    {
        var f = new TweenFixture();
        var box = new Box();
        f.Run(0.1f);
        var starter = f.World.CreateObject("starter").AddComponent<StartOnUpdate>();
        starter.Begin = () => FloatTween(f, box, 1f, 0.1f).SetEase(Ease.Linear);

        // The tween is created inside this frame's update and must not be charged for time before
        // it existed, so it stays at 0. Five more frames make 0.05 of 0.1 seconds, which is 0.5.
        f.Host.RunFrame();
        Assert.Equal(0f, box.Value);
        f.Host.RunFrames(5);
        Assert.Equal(0.5f, box.Value, 2);
    }

    [Fact]
    public void Yoyo_loops_come_back_to_the_start_after_an_even_count()
    {
        var f = new TweenFixture();
        var box = new Box();
        // Each loop lasts the full 0.5 seconds, so the pair takes 1 second: at 0.75 the value is
        // halfway back, and at 1.05 the tween is finished and gone from the active count.
        FloatTween(f, box, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);

        f.Run(0.5f);
        Assert.Equal(1f, box.Value, 2);
        f.Run(0.25f);
        Assert.Equal(0.5f, box.Value, 2);
        f.Run(0.3f);
        Assert.Equal(0f, box.Value);
        Assert.Equal(0, f.World.Tweens.ActiveCount);
    }

    [Fact]
    public void Paused_tween_holds_and_resumes()
    {
        var f = new TweenFixture();
        var box = new Box();
        var h = FloatTween(f, box, 1f, 1f).SetEase(Ease.Linear);
        f.Run(0.25f);
        h.Pause();
        // Long enough to finish the tween had the pause not held it; after resuming it goes on
        // from 0.25.
        f.Run(1f);
        Assert.False(h.IsPlaying);
        Assert.Equal(0.25f, box.Value, 2);
        h.Play();
        f.Run(0.25f);
        Assert.Equal(0.5f, box.Value, 2);
    }

    [Fact]
    public void A_failing_setter_is_logged_and_stops_only_its_own_tween()
    {
        var f = new TweenFixture();
        var box = new Box();
        f.World.ExpectErrors("boom");
        f.World.Tweens.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        FloatTween(f, box, 1f, 0.5f);

        f.Run(0.6f);

        Assert.Equal(1f, box.Value);
        // The run has 60 frames, so a single error shows that the tween was stopped at its first
        // throw instead of failing again on each frame.
        Assert.Equal(1, f.Log.Count(LogLevel.Error));
        Assert.True(f.Log.Contains("boom"));
    }

    /// <summary>
    /// Runs an action from within the world's update, which a test body cannot do by itself.
    /// </summary>
    private sealed class StartOnUpdate : Emberwake.Engine.Core.Component
    {
        public Action? Begin;

        protected internal override void OnUpdate()
        {
            Begin?.Invoke();
            // Cleared so that later frames do not start the tween again.
            Begin = null;
        }
    }
}

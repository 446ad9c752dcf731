/*
 * Checks when a frame is drawn and how often the world steps, with the time passed in as plain
 * seconds instead of read from a clock. WorldShowing puts a world in the state of one screen. Each
 * test first makes a Draws call at 1.0 that must draw, because the later calls are measured from
 * that frame.
 */
using Emberwake.Desktop.Hosting;
using Emberwake.Engine.Core;
using Xunit;

namespace Emberwake.Desktop.Tests.Hosting;

public sealed class FramePacingTests
{
    public enum Screen { Play, Calm, Loading }

    private static World WorldShowing(Screen screen)
    {
        var world = TestWorld.Create();
        // The rows that do not idle expect this 120 back as their step rate.
        world.Rendering.TargetFrameRate = 120;
        world.Rendering.Calm = screen == Screen.Calm;
        world.Clock.HurryTicks = screen == Screen.Loading;
        world.Step(0.001f);
        return world;
    }

    // A step 10 ms after the last drawn one: play draws it, a calm screen only with new input,
    // loading at 30 a second draws it not, an unfocused window at 5 a second neither; and never
    // idling draws every step but a hurried one.
    [Theory]
    [InlineData(Screen.Play, true, false, true, true, 120)]
    [InlineData(Screen.Calm, true, false, true, false, FramePacing.IdleStepRate)]
    [InlineData(Screen.Calm, true, true, true, true, FramePacing.IdleStepRate)]
    [InlineData(Screen.Play, false, false, true, false, FramePacing.IdleStepRate)]
    [InlineData(Screen.Play, false, true, true, false, FramePacing.IdleStepRate)]
    [InlineData(Screen.Loading, true, true, true, false, 0)]
    [InlineData(Screen.Calm, true, false, false, true, 120)]
    [InlineData(Screen.Play, false, false, false, true, 120)]
    public void Each_screen_steps_and_draws_at_its_own_rate(Screen screen, bool focused, bool input, bool idle, bool draws, int stepRate)
    {
        var world = WorldShowing(screen);
        var pacing = new FramePacing(idle);
        Assert.True(pacing.Draws(world, focused, inputChanged: false, lastFrame: false, now: 1.0));

        // The 10 ms gap is longer than a frame at 120 a second (about 8.3 ms) but shorter than one
        // at 30 (about 33 ms) or at 5 (200 ms).
        Assert.Equal(draws, pacing.Draws(world, focused, input, lastFrame: false, now: 1.010));
        Assert.Equal(stepRate, pacing.StepRate(world, focused));
    }

    [Theory]
    [InlineData(Screen.Calm, true, FramePacing.CalmDrawSeconds)]
    [InlineData(Screen.Play, false, FramePacing.UnfocusedDrawSeconds)]
    [InlineData(Screen.Loading, true, FramePacing.LoadingDrawSeconds)]
    public void An_idle_screen_is_still_drawn_at_its_low_rate_and_always_on_the_last_frame(Screen screen, bool focused, double every)
    {
        var world = WorldShowing(screen);
        var pacing = new FramePacing();
        Assert.True(pacing.Draws(world, focused, false, false, 1.0));

        // For an interval of 0.2 s the calls fall at 1.18, too early, and at 1.202, just due.
        Assert.False(pacing.Draws(world, focused, false, false, 1.0 + every * 0.9));
        Assert.True(pacing.Draws(world, focused, false, false, 1.0 + every * 1.01));
        // Only a hundredth of the interval has passed since the last drawn frame, so nothing but
        // lastFrame can make this one draw.
        Assert.True(pacing.Draws(world, focused, false, lastFrame: true, 1.0 + every * 1.02));
    }
}

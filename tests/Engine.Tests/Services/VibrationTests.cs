/*
 * Checks the local vibration service, which records pulses so that a test can read them back. Each
 * test plays haptics or plain vibrations through the world's service and inspects Pulses, the list
 * of recent ones, and Played, the running total.
 */
using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Emberwake.Engine.Services.Vibration;
using Xunit;

namespace Emberwake.Engine.Tests.Services;

public class VibrationTests
{
    private readonly World _world = TestWorld.Create();

    private IVibrationService Vibration => _world.Services.Vibration;

    [Theory]
    [InlineData(HapticKind.LightImpact)]
    [InlineData(HapticKind.HeavyImpact)]
    [InlineData(HapticKind.Success)]
    [InlineData(HapticKind.Failure)]
    public void Each_pulse_is_recorded_with_its_kind_and_the_game_time(HapticKind kind)
    {
        // Three frames of 0.25 s put the game time at 0.75 s, the value expected on the pulse.
        new HeadlessHost(_world, 0.25f).RunFrames(3);

        Vibration.Play(kind);

        var pulse = Assert.Single(Vibration.Pulses);
        Assert.Equal(kind, pulse.Kind);
        Assert.Equal(0.75f, pulse.GameTime, 4);
        Assert.Equal(HapticPatterns.For(kind), (pulse.Strength, pulse.Seconds));
    }

    [Fact]
    public void A_plain_vibration_keeps_its_length_and_a_non_positive_one_is_ignored()
    {
        Vibration.Vibrate(1.5f);
        // A zero length must leave no pulse, so the single one found below is the 1.5 s call.
        Vibration.Vibrate(0f);

        var pulse = Assert.Single(Vibration.Pulses);
        Assert.Equal(HapticKind.Vibrate, pulse.Kind);
        Assert.Equal(1.5f, pulse.Seconds);
    }

    [Fact]
    public void Switched_off_nothing_is_recorded_and_switched_back_on_pulses_record_again()
    {
        Vibration.Enabled = false;
        Vibration.Play(HapticKind.HeavyImpact);
        Vibration.Vibrate(1f);
        Assert.Empty(Vibration.Pulses);

        Vibration.Enabled = true;
        Vibration.Play(HapticKind.Warning);
        Assert.Equal(HapticKind.Warning, Assert.Single(Vibration.Pulses).Kind);
    }

    [Fact]
    public void A_long_session_keeps_only_the_latest_pulses_and_counts_them_all()
    {
        // Each length equals its call number, so lengths reveal which pulses were kept. If Kept
        // were 100, 305 would be played, and the list would run from 206 to 305.
        int played = LocalVibrationService.Kept * 3 + 5;
        for (int i = 1; i <= played; i++) Vibration.Vibrate(i);

        Assert.Equal(played, Vibration.Played);
        Assert.Equal(LocalVibrationService.Kept, Vibration.Pulses.Count);
        Assert.Equal(played - LocalVibrationService.Kept + 1, Vibration.Pulses[0].Seconds);
        Assert.Equal(played, Vibration.Pulses[^1].Seconds);
    }
}

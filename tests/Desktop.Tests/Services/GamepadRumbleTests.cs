/*
 * Feeds haptic pulses to the vibration service and records what the gamepad rumble sends through
 * its callback after each frame. The recorded list is compared whole, so an extra, missing or
 * misplaced rumble fails the test.
 */
using System.Collections.Generic;
using Emberwake.Desktop.Services;
using Emberwake.Engine.Core;
using Emberwake.Engine.Services.Vibration;
using Xunit;

namespace Emberwake.Desktop.Tests.Services;

public sealed class GamepadRumbleTests
{
    [Fact]
    public void EachPulseRumblesOnceAndTheStrongestOfAFrameWins()
    {
        var world = TestWorld.Create();
        var sent = new List<(float Strength, float Seconds)>();
        var rumble = new GamepadRumble((s, t) => sent.Add((s, t)));
        var vibration = world.Services.Vibration;

        // No pulse has been played yet, so this call must send nothing; the repeated call further
        // down likewise must not send the same pulses again.
        rumble.AfterFrame(world);
        vibration.Play(HapticKind.LightImpact);
        vibration.Play(HapticKind.HeavyImpact);
        vibration.Play(HapticKind.Success);
        rumble.AfterFrame(world);
        rumble.AfterFrame(world);
        vibration.Vibrate(1.5f);
        rumble.AfterFrame(world);

        Assert.Equal(new[] { HapticPatterns.For(HapticKind.HeavyImpact), (HapticPatterns.For(HapticKind.Vibrate).Strength, 1.5f) }, sent);
    }

    [Fact]
    public void AFrameOfMorePulsesThanAreKeptRumblesItsStrongestKeptOne()
    {
        var world = TestWorld.Create();
        var sent = new List<(float Strength, float Seconds)>();
        var rumble = new GamepadRumble((s, t) => sent.Add((s, t)));
        var vibration = world.Services.Vibration;

        vibration.Play(HapticKind.HeavyImpact);
        rumble.AfterFrame(world);
        // Plays twice as many pulses as the service keeps, with durations rising from 1 to twice
        // Kept. All share one strength, and the expected rumble is the last and longest: if Kept
        // were 4, the durations would run from 1 to 8 and 8 would be sent.
        for (int i = 0; i < LocalVibrationService.Kept * 2; i++) vibration.Vibrate(1f + i);
        rumble.AfterFrame(world);
        rumble.AfterFrame(world);

        var strongest = HapticPatterns.For(HapticKind.Vibrate).Strength;
        Assert.Equal(new[] { HapticPatterns.For(HapticKind.HeavyImpact), (strongest, LocalVibrationService.Kept * 2f) }, sent);
    }
}

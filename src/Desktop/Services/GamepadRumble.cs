using System;
using Emberwake.Desktop.Hosting;
using Emberwake.Engine.Core;
using Raylib_cs;

namespace Emberwake.Desktop.Services;

/// <summary>
/// Turns the game's haptic pulses into rumble on the first gamepad. Pulses played in the same
/// frame would cut each other off, so only the strongest of them is sent.
/// </summary>
public sealed class GamepadRumble : IHostService
{
    private const int Pad = 0;

    private readonly Action<float, float> _rumble;
    private int _played;

    /// <param name="rumble">Receives strength and seconds; by default the first gamepad, when one is connected.</param>
    public GamepadRumble(Action<float, float>? rumble = null) => _rumble = rumble ?? RumbleFirstPad;

    public void AfterFrame(World world)
    {
        var vibration = world.Services.Vibration;
        int fresh = vibration.Played - _played;
        if (fresh <= 0) return;
        _played = vibration.Played;
        var pulses = vibration.Pulses;
        float strength = 0f, seconds = 0f;
        for (int i = Math.Max(0, pulses.Count - fresh); i < pulses.Count; i++)
        {
            var pulse = pulses[i];
            if (pulse.Strength < strength) continue;
            strength = pulse.Strength;
            seconds = pulse.Seconds;
        }
        _rumble(strength, seconds);
    }

    private static void RumbleFirstPad(float strength, float seconds)
    {
        if (Raylib.IsGamepadAvailable(Pad)) Raylib.SetGamepadVibration(Pad, strength, strength, seconds);
    }

    public void Dispose() { }
}

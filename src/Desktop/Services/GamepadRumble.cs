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
        var pulses = world.Services.Vibration.Pulses;
        if (_played >= pulses.Count) return;
        float strength = 0f, seconds = 0f;
        for (; _played < pulses.Count; _played++)
        {
            var pulse = pulses[_played];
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

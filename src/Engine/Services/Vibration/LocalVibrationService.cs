using System.Collections.Generic;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Services.Vibration;

/// <summary>
/// Records each pulse with the game time it was played; the device side is the host's. Only the
/// latest <see cref="Kept"/> are kept: a fight pulses on every blow, and a long session must not
/// grow a list of them.
/// </summary>
public sealed class LocalVibrationService : IVibrationService
{
    public const int Kept = 64;

    private readonly Clock _clock;
    private readonly List<HapticPulse> _pulses = new(Kept);

    public LocalVibrationService(Clock clock) => _clock = clock;

    public bool Enabled { get; set; } = true;

    public IReadOnlyList<HapticPulse> Pulses => _pulses;

    public int Played { get; private set; }

    public void Play(HapticKind kind)
    {
        var (strength, seconds) = HapticPatterns.For(kind);
        Record(kind, strength, seconds);
    }

    public void Vibrate(float seconds)
    {
        if (!(seconds > 0f)) return;
        Record(HapticKind.Vibrate, HapticPatterns.For(HapticKind.Vibrate).Strength, seconds);
    }

    private void Record(HapticKind kind, float strength, float seconds)
    {
        if (!Enabled) return;
        if (_pulses.Count == Kept) _pulses.RemoveAt(0);
        _pulses.Add(new HapticPulse(kind, strength, seconds, _clock.Time));
        Played++;
    }
}

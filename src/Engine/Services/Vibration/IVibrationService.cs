using System.Collections.Generic;

namespace Emberwake.Engine.Services.Vibration;

/// <summary>Haptic feedback. Switched off, every call does nothing.</summary>
public interface IVibrationService
{
    bool Enabled { get; set; }

    void Play(HapticKind kind);

    /// <summary>A plain vibration of <paramref name="seconds"/>.</summary>
    void Vibrate(float seconds);

    /// <summary>Every pulse played so far, oldest first; hosts turn new entries into rumble.</summary>
    IReadOnlyList<HapticPulse> Pulses { get; }
}

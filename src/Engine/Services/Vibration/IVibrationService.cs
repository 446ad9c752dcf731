using System.Collections.Generic;

namespace Emberwake.Engine.Services.Vibration;

/// <summary>Haptic feedback. Switched off, every call does nothing.</summary>
public interface IVibrationService
{
    bool Enabled { get; set; }

    void Play(HapticKind kind);

    /// <summary>A plain vibration of <paramref name="seconds"/>.</summary>
    void Vibrate(float seconds);

    /// <summary>The latest pulses played, oldest first: at most <see cref="LocalVibrationService.Kept"/> of them.</summary>
    IReadOnlyList<HapticPulse> Pulses { get; }

    /// <summary>How many pulses were played in all; a host turns those past the count it last saw into rumble.</summary>
    int Played { get; }
}

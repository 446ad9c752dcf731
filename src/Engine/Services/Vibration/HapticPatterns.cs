using System;

namespace Emberwake.Engine.Services.Vibration;

/// <summary>How strong and how long each kind of pulse is; a gamepad rumble plays these directly.</summary>
public static class HapticPatterns
{
    public const float DefaultVibrateSeconds = 0.4f;

    public static (float Strength, float Seconds) For(HapticKind kind) => kind switch
    {
        HapticKind.LightImpact => (0.25f, 0.04f),
        HapticKind.MediumImpact => (0.5f, 0.07f),
        HapticKind.HeavyImpact => (1f, 0.12f),
        HapticKind.Success => (0.4f, 0.15f),
        HapticKind.Warning => (0.6f, 0.2f),
        HapticKind.Failure => (0.9f, 0.3f),
        HapticKind.Vibrate => (0.8f, DefaultVibrateSeconds),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}

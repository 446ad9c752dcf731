namespace Emberwake.Engine.Services.Vibration;

/// <summary>One pulse as it was played: its kind, strength in [0, 1], length, and the game time it started.</summary>
public readonly record struct HapticPulse(HapticKind Kind, float Strength, float Seconds, float GameTime);

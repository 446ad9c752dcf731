namespace Emberwake.Engine.Audio.Synthesis;

/// <summary>White: flat spectrum (hiss). Pink: -3 dB per octave (rain, wind). Brown: -6 dB per octave (rumble).</summary>
public enum NoiseColor
{
    White,
    Pink,
    Brown,
}

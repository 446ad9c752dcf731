using System;

namespace Emberwake.Engine.Audio.Synthesis;

/// <summary>Seeded noise: the same seed always gives the same samples.</summary>
public static class Noise
{
    public static float[] Render(NoiseColor color, float seconds, int seed, float amplitude = 1f)
    {
        var samples = new float[Samples.Count(seconds)];
        // xorshift32 must not start at zero.
        uint state = (uint)seed * 2654435761u | 1u;
        switch (color)
        {
            case NoiseColor.White:
                for (int i = 0; i < samples.Length; i++) samples[i] = Next(ref state);
                break;
            case NoiseColor.Pink:
                Pink(samples, ref state);
                break;
            case NoiseColor.Brown:
                Brown(samples, ref state);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(color), color, null);
        }
        Samples.Normalize(samples, amplitude);
        return samples;
    }

    // Three leaky integrators tuned to approximate a -3 dB/octave slope across the audible range.
    private static void Pink(float[] samples, ref uint state)
    {
        float b0 = 0f, b1 = 0f, b2 = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float white = Next(ref state);
            b0 = 0.99765f * b0 + white * 0.0990460f;
            b1 = 0.96300f * b1 + white * 0.2965164f;
            b2 = 0.57000f * b2 + white * 1.0526913f;
            samples[i] = b0 + b1 + b2 + white * 0.1848f;
        }
    }

    // Integrated white noise with a slight leak so it cannot wander off to a large offset.
    private static void Brown(float[] samples, ref uint state)
    {
        float level = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            level = level * 0.998f + Next(ref state) * 0.05f;
            samples[i] = level;
        }
    }

    private static float Next(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }
}

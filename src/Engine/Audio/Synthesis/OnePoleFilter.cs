using System;

namespace Emberwake.Engine.Audio.Synthesis;

/// <summary>Gentle (6 dB per octave) filters, applied in place.</summary>
public static class OnePoleFilter
{
    public static void LowPass(Span<float> samples, float cutoffHz)
    {
        float a = Coefficient(cutoffHz);
        float y = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            y += a * (samples[i] - y);
            samples[i] = y;
        }
    }

    /// <summary>What the low pass would remove: the input minus its smoothed copy.</summary>
    public static void HighPass(Span<float> samples, float cutoffHz)
    {
        float a = Coefficient(cutoffHz);
        float y = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            y += a * (samples[i] - y);
            samples[i] -= y;
        }
    }

    private static float Coefficient(float cutoffHz)
    {
        if (!(cutoffHz > 0f)) throw new ArgumentOutOfRangeException(nameof(cutoffHz), cutoffHz, "The cut-off must be positive.");
        return 1f - MathF.Exp(-MathF.Tau * cutoffHz / AudioClip.SampleRate);
    }
}

using System;

namespace Emberwake.Engine.Audio.Synthesis;

/// <summary>
/// A resonant band pass (a biquad with 0 dB at its centre), applied in place: the formant of a
/// voice, the ring of a hollow body. A higher Q is a narrower, more ringing band.
/// </summary>
public static class BandPassFilter
{
    public static void Apply(Span<float> samples, float centreHz, float q)
    {
        if (!(centreHz > 0f && centreHz < AudioClip.SampleRate / 2f)) throw new ArgumentOutOfRangeException(nameof(centreHz), centreHz, "The centre must lie between 0 and half the sample rate.");
        if (!(q > 0f)) throw new ArgumentOutOfRangeException(nameof(q), q, "Q must be positive.");
        double w = 2 * Math.PI * centreHz / AudioClip.SampleRate;
        double alpha = Math.Sin(w) / (2 * q);
        double a0 = 1 + alpha;
        double b0 = alpha / a0, b2 = -alpha / a0;
        double a1 = -2 * Math.Cos(w) / a0, a2 = (1 - alpha) / a0;
        double s1 = 0, s2 = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double x = samples[i];
            double y = b0 * x + s1;
            s1 = -a1 * y + s2;
            s2 = b2 * x - a2 * y;
            samples[i] = (float)y;
        }
    }
}

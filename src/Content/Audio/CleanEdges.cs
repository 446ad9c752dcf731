using System;
using Emberwake.Engine.Audio;

namespace Emberwake.Content.Audio;

/// <summary>
/// Every clip starts and ends in silence, so starting, stopping or looping it never clicks: the
/// first and last <see cref="SilentSamples"/> (just over a millisecond) are silent, and next to them
/// the sound fades in and out along a raised cosine, over <see cref="ShotFade"/> for one-shots and
/// the longer <see cref="LoopFade"/> for loops, whose seam then joins silence to silence.
/// </summary>
public static class CleanEdges
{
    public const int SilentSamples = 48;
    public const float ShotFade = 0.003f;
    public const float LoopFade = 0.012f;

    public static void Apply(Span<float> samples, bool loop)
    {
        int fade = (int)((loop ? LoopFade : ShotFade) * AudioClip.SampleRate);
        int edge = Math.Min(SilentSamples + fade, samples.Length / 2);
        for (int i = 0; i < edge; i++)
        {
            float gain = Ramp(i, fade);
            samples[i] *= gain;
            samples[samples.Length - 1 - i] *= gain;
        }
    }

    /// <summary>The edge gain <paramref name="fromEdge"/> samples in from either end: 0 over the silent part, then a raised cosine to 1.</summary>
    public static float Ramp(int fromEdge, int fadeSamples)
    {
        int into = fromEdge - SilentSamples;
        if (into < 0) return 0f;
        if (into >= fadeSamples) return 1f;
        return 0.5f - 0.5f * MathF.Cos(MathF.PI * into / fadeSamples);
    }
}

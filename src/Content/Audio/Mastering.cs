using System;
using Emberwake.Engine.Audio;
using Emberwake.Engine.Audio.Analysis;

namespace Emberwake.Content.Audio;

/// <summary>
/// The last step of every clip: clean edges, then the gain that brings it to its role's loudness
/// (<see cref="SoundMix"/>), never past <see cref="Ceiling"/> (-1 dBFS). A clip whose peaks would
/// pass the ceiling first goes through a soft limiter (a tanh knee at the ceiling), so a sharp
/// attack does not hold the whole clip under its loudness.
/// </summary>
public static class Mastering
{
    public const float Ceiling = 0.89f;

    /// <summary>Masters the raw clip's samples in place and makes them the game's clip.</summary>
    public static AudioClip Master(RawClip raw, MixRole role, bool loop)
    {
        var samples = raw.Samples;
        CleanEdges.Apply(samples, loop);
        double target = SoundMix.Target(role);
        float gain = GainTo(samples, target);
        if (gain * Peak(samples) > Ceiling)
        {
            for (int i = 0; i < samples.Length; i++) samples[i] = Ceiling * MathF.Tanh(gain * samples[i] / Ceiling);
            gain = GainTo(samples, target);
        }
        gain = MathF.Min(gain, Ceiling / MathF.Max(Peak(samples), 1e-9f));
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
        return new AudioClip(raw.Name, samples);
    }

    // The gain that brings the samples to the target loudness; none for silence.
    private static float GainTo(float[] samples, double target)
    {
        double lufs = Loudness.Integrated(samples);
        return double.IsFinite(lufs) ? (float)Math.Pow(10, (target - lufs) / 20) : 1f;
    }

    private static float Peak(float[] samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }
}

using System;

namespace Emberwake.Engine.Audio.Synthesis;

/// <summary>Buffer arithmetic for building sounds: silence, mixing, gain, shaping, normalising.</summary>
public static class Samples
{
    /// <summary>Samples in <paramref name="seconds"/> at the clip rate.</summary>
    public static int Count(float seconds)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A length must be zero or positive.");
        return (int)MathF.Round(seconds * AudioClip.SampleRate);
    }

    public static float[] Silence(float seconds) => new float[Count(seconds)];

    /// <summary>Adds <paramref name="sound"/> into <paramref name="into"/> from <paramref name="atSeconds"/>; what runs past the end is dropped.</summary>
    public static void MixInto(Span<float> into, ReadOnlySpan<float> sound, float atSeconds = 0f, float gain = 1f)
    {
        int start = Count(atSeconds);
        int n = Math.Min(sound.Length, into.Length - start);
        for (int i = 0; i < n; i++) into[start + i] += gain * sound[i];
    }

    public static void Scale(Span<float> samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>Multiplies sample by sample (tremolo, amplitude shapes); the shorter length wins.</summary>
    public static void Multiply(Span<float> samples, ReadOnlySpan<float> by)
    {
        int n = Math.Min(samples.Length, by.Length);
        for (int i = 0; i < n; i++) samples[i] *= by[i];
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>; silence stays silent.</summary>
    public static void Normalize(Span<float> samples, float peak = 1f)
    {
        float max = 0f;
        for (int i = 0; i < samples.Length; i++) max = MathF.Max(max, MathF.Abs(samples[i]));
        if (max > 0f) Scale(samples, peak / max);
    }

    /// <summary>Hard-limits to [-1, 1].</summary>
    public static void Clip(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
    }

    public static float[] Concat(params float[][] parts)
    {
        int total = 0;
        foreach (var p in parts) total += p.Length;
        var result = new float[total];
        int at = 0;
        foreach (var p in parts)
        {
            p.CopyTo(result, at);
            at += p.Length;
        }
        return result;
    }
}

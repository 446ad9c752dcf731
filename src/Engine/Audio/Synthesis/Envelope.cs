using System;

namespace Emberwake.Engine.Audio.Synthesis;

/// <summary>
/// Attack, decay, sustain, release: the gain rises to 1 over <see cref="Attack"/> seconds, falls to
/// <see cref="Sustain"/> over <see cref="Decay"/>, holds, and fades to 0 over the last
/// <see cref="Release"/> seconds of the sound.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A hit: up over <paramref name="attack"/>, then straight down to silence over <paramref name="decay"/>.</summary>
    public static Envelope Percussive(float attack, float decay) => new(attack, decay, 0f, 0f);

    /// <summary>Gain at <paramref name="t"/> seconds into a sound of <paramref name="length"/> seconds.</summary>
    public float GainAt(float t, float length)
    {
        float releaseStart = MathF.Max(0f, length - Release);
        if (t < releaseStart || Release <= 0f) return Held(t);
        float fade = 1f - (t - releaseStart) / Release;
        return Held(releaseStart) * Math.Clamp(fade, 0f, 1f);
    }

    public void Apply(Span<float> samples)
    {
        float length = samples.Length / (float)AudioClip.SampleRate;
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= GainAt(i / (float)AudioClip.SampleRate, length);
    }

    private float Held(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay) return 1f - (1f - Sustain) * (t / Decay);
        return Sustain;
    }
}

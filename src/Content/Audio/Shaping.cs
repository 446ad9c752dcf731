using System;
using Emberwake.Engine.Audio;
using Emberwake.Engine.Audio.Synthesis;

namespace Emberwake.Content.Audio;

/// <summary>Small sound-building steps the game's clips share, on top of the engine's synthesis toolkit.</summary>
public static class Shaping
{
    /// <summary>Normalises to <paramref name="peak"/> (below full scale) and names the clip, ready for mastering.</summary>
    public static RawClip Finish(string name, float[] samples, float peak)
    {
        Samples.Normalize(samples, peak);
        Samples.Clip(samples);
        return new RawClip(name, samples);
    }

    /// <summary>
    /// Filtered noise of <paramref name="seconds"/> that loops without a click: it is rendered a
    /// little longer, faded in and out, and the tail is laid over the head.
    /// </summary>
    public static float[] LoopBed(NoiseColor color, float seconds, float cutoffHz, int seed, float amplitude)
    {
        const float overlap = 0.2f;
        var bed = Noise.Render(color, seconds + overlap, seed, amplitude);
        OnePoleFilter.LowPass(bed, cutoffHz);
        new Envelope(overlap, 0f, 1f, overlap).Apply(bed);
        return new Sequence().Add(0f, bed).Render(seconds, wrap: true);
    }

    /// <summary>Noise kept between two cut-offs and shaped by an envelope: breath, hiss, rustle.</summary>
    public static float[] Band(NoiseColor color, float seconds, int seed, float lowHz, float highHz, Envelope envelope, float amplitude = 1f)
    {
        var noise = Noise.Render(color, seconds, seed, amplitude);
        OnePoleFilter.HighPass(noise, lowHz);
        OnePoleFilter.LowPass(noise, highHz);
        OnePoleFilter.LowPass(noise, highHz);
        envelope.Apply(noise);
        return noise;
    }

    /// <summary>A tone under an envelope.</summary>
    public static float[] Note(Waveform waveform, float startHz, float endHz, float seconds, Envelope envelope, float amplitude = 1f)
    {
        var tone = Oscillator.Sweep(waveform, startHz, endHz, seconds, amplitude);
        envelope.Apply(tone);
        return tone;
    }

    /// <summary>A struck bell: a few inharmonic partials, the higher ones dying faster.</summary>
    public static float[] Bell(float hz, float seconds, float brightness = 1f)
    {
        // The fundamental rings longest, so the partials are laid straight into it.
        var bell = Note(Waveform.Sine, hz, hz, seconds, Envelope.Percussive(0.004f, seconds));
        Samples.MixInto(bell, Note(Waveform.Sine, hz * 2.76f, hz * 2.76f, seconds * 0.6f, Envelope.Percussive(0.002f, seconds * 0.6f)), gain: 0.4f * brightness);
        Samples.MixInto(bell, Note(Waveform.Sine, hz * 5.4f, hz * 5.4f, seconds * 0.3f, Envelope.Percussive(0.001f, seconds * 0.3f)), gain: 0.2f * brightness);
        return bell;
    }

    /// <summary>Soft saturation: growls and roars get their grit without hard clipping.</summary>
    public static void Saturate(Span<float> samples, float drive)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(samples[i] * drive);
    }

    /// <summary>Multiplies by a sine wobble between 1 − depth and 1 (tremolo, rattle, flutter).</summary>
    public static void Tremolo(Span<float> samples, float hz, float depth)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float wobble = 0.5f + 0.5f * MathF.Sin(MathF.Tau * hz * i / AudioClip.SampleRate);
            samples[i] *= 1f - depth * wobble;
        }
    }
}

using System;

namespace Emberwake.Engine.Audio.Synthesis;

/// <summary>Periodic tones at <see cref="AudioClip.SampleRate"/>, steady or sweeping in pitch.</summary>
public static class Oscillator
{
    public static float[] Tone(Waveform waveform, float frequency, float seconds, float amplitude = 1f) =>
        Sweep(waveform, frequency, frequency, seconds, amplitude);

    /// <summary>Adds a steady tone, from phase 0, over the whole of <paramref name="into"/>: a chord or a drone built in one buffer.</summary>
    public static void AddTone(Span<float> into, Waveform waveform, float frequency, float amplitude = 1f)
    {
        if (!(frequency > 0f)) throw new ArgumentOutOfRangeException(nameof(frequency), "Frequencies must be positive.");
        Generate(into, waveform, frequency / (double)AudioClip.SampleRate, 1.0, amplitude, add: true);
    }

    /// <summary>
    /// A tone whose frequency glides from <paramref name="startHz"/> to <paramref name="endHz"/>,
    /// evenly in pitch (each equal stretch of time moves the same number of semitones).
    /// </summary>
    public static float[] Sweep(Waveform waveform, float startHz, float endHz, float seconds, float amplitude = 1f)
    {
        if (!(startHz > 0f) || !(endHz > 0f)) throw new ArgumentOutOfRangeException(nameof(startHz), "Frequencies must be positive.");
        var samples = new float[Samples.Count(seconds)];
        // PERF: one multiply per sample instead of a power; the drift over a few seconds is inaudible.
        double ratio = samples.Length > 1 ? Math.Pow(endHz / (double)startHz, 1.0 / (samples.Length - 1)) : 1.0;
        Generate(samples, waveform, startHz / (double)AudioClip.SampleRate, ratio, amplitude, add: false);
        return samples;
    }

    // PERF: one loop per waveform, each shape a struct the compiler inlines into it.
    private static void Generate(Span<float> samples, Waveform waveform, double step, double ratio, float amplitude, bool add)
    {
        switch (waveform)
        {
            case Waveform.Sine: Fill<SineShape>(samples, step, ratio, amplitude, add); break;
            case Waveform.Square: Fill<SquareShape>(samples, step, ratio, amplitude, add); break;
            case Waveform.Saw: Fill<SawShape>(samples, step, ratio, amplitude, add); break;
            case Waveform.Triangle: Fill<TriangleShape>(samples, step, ratio, amplitude, add); break;
            default: throw new ArgumentOutOfRangeException(nameof(waveform), waveform, null);
        }
    }

    private interface IShape
    {
        static abstract float At(double phase);
    }

    private struct SineShape : IShape
    {
        public static float At(double phase) => MathF.Sin((float)(phase * Math.Tau));
    }

    private struct SquareShape : IShape
    {
        public static float At(double phase) => phase < 0.5 ? 1f : -1f;
    }

    private struct SawShape : IShape
    {
        public static float At(double phase) => (float)(2.0 * phase - 1.0);
    }

    private struct TriangleShape : IShape
    {
        public static float At(double phase) => (float)(phase < 0.5 ? 4.0 * phase - 1.0 : 3.0 - 4.0 * phase);
    }

    private static void Fill<T>(Span<float> samples, double step, double ratio, float amplitude, bool add) where T : struct, IShape
    {
        double phase = 0.0;
        for (int i = 0; i < samples.Length; i++)
        {
            float value = amplitude * T.At(phase);
            samples[i] = add ? samples[i] + value : value;
            phase += step;
            if (phase >= 1.0) phase -= Math.Floor(phase);
            step *= ratio;
        }
    }

    /// <summary>Frequency of a note numbered in semitones, 69 being A at 440 Hz.</summary>
    public static float NoteHz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);
}

using System;

namespace Emberwake.Engine.Audio.Synthesis;

/// <summary>Periodic tones at <see cref="AudioClip.SampleRate"/>, steady or sweeping in pitch.</summary>
public static class Oscillator
{
    public static float[] Tone(Waveform waveform, float frequency, float seconds, float amplitude = 1f) =>
        Sweep(waveform, frequency, frequency, seconds, amplitude);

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
        double step = startHz / (double)AudioClip.SampleRate;
        // PERF: one loop per waveform, each shape a struct the compiler inlines into it.
        switch (waveform)
        {
            case Waveform.Sine: Fill<SineShape>(samples, step, ratio, amplitude); break;
            case Waveform.Square: Fill<SquareShape>(samples, step, ratio, amplitude); break;
            case Waveform.Saw: Fill<SawShape>(samples, step, ratio, amplitude); break;
            case Waveform.Triangle: Fill<TriangleShape>(samples, step, ratio, amplitude); break;
            default: throw new ArgumentOutOfRangeException(nameof(waveform), waveform, null);
        }
        return samples;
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

    private static void Fill<T>(float[] samples, double step, double ratio, float amplitude) where T : struct, IShape
    {
        double phase = 0.0;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = amplitude * T.At(phase);
            phase += step;
            if (phase >= 1.0) phase -= Math.Floor(phase);
            step *= ratio;
        }
    }

    /// <summary>Frequency of a note numbered in semitones, 69 being A at 440 Hz.</summary>
    public static float NoteHz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);
}

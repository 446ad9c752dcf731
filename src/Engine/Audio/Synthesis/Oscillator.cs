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
        double frequency = startHz, phase = 0.0;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = amplitude * At(waveform, phase);
            phase += frequency / AudioClip.SampleRate;
            phase -= Math.Floor(phase);
            frequency *= ratio;
        }
        return samples;
    }

    /// <summary>The waveform's value at <paramref name="phase"/> in [0, 1), within [-1, 1].</summary>
    public static float At(Waveform waveform, double phase) => waveform switch
    {
        Waveform.Sine => MathF.Sin((float)(phase * Math.Tau)),
        Waveform.Square => phase < 0.5 ? 1f : -1f,
        Waveform.Saw => (float)(2.0 * phase - 1.0),
        Waveform.Triangle => (float)(phase < 0.5 ? 4.0 * phase - 1.0 : 3.0 - 4.0 * phase),
        _ => throw new ArgumentOutOfRangeException(nameof(waveform), waveform, null),
    };

    /// <summary>Frequency of a note numbered in semitones, 69 being A at 440 Hz.</summary>
    public static float NoteHz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);
}

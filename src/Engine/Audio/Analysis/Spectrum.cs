using System;

namespace Emberwake.Engine.Audio.Analysis;

/// <summary>
/// Short-time spectra of a clip: Hann-windowed frames of <see cref="FrameSize"/> samples every
/// <see cref="Hop"/>, each a row of magnitudes from 0 Hz up to half the sample rate. A clip shorter
/// than a frame is one frame, padded with silence.
/// </summary>
public sealed class Spectrum
{
    public const int FrameSize = 2048;
    public const int Hop = 512;

    private readonly float[][] _frames;

    private Spectrum(float[][] frames, int sampleRate)
    {
        _frames = frames;
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    public int FrameCount => _frames.Length;

    public static int Bins => FrameSize / 2;

    /// <summary>The frequency in Hz of magnitude bin <paramref name="bin"/>.</summary>
    public double Hz(int bin) => bin * (double)SampleRate / FrameSize;

    /// <summary>The magnitudes of frame <paramref name="frame"/> (bin 0 to <see cref="Bins"/> − 1).</summary>
    public ReadOnlySpan<float> Frame(int frame) => _frames[frame];

    public static Spectrum Of(ReadOnlySpan<float> samples, int sampleRate = AudioClip.SampleRate)
    {
        int count = samples.Length <= FrameSize ? 1 : (samples.Length - FrameSize) / Hop + 1;
        var frames = new float[count][];
        var window = new double[FrameSize];
        for (int i = 0; i < FrameSize; i++) window[i] = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / FrameSize);
        var re = new double[FrameSize];
        var im = new double[FrameSize];
        for (int f = 0; f < count; f++)
        {
            int start = f * Hop;
            for (int i = 0; i < FrameSize; i++)
            {
                re[i] = start + i < samples.Length ? samples[start + i] * window[i] : 0;
                im[i] = 0;
            }
            Fft.Transform(re, im);
            var row = new float[Bins];
            for (int b = 0; b < Bins; b++) row[b] = (float)(Math.Sqrt(re[b] * re[b] + im[b] * im[b]) * 2 / FrameSize);
            frames[f] = row;
        }
        return new Spectrum(frames, sampleRate);
    }

    /// <summary>
    /// The clip's centre of spectral mass in Hz: each bin's frequency weighted by its magnitude
    /// summed over every frame, so loud frames count for more. Silence is 0.
    /// </summary>
    public double Centroid()
    {
        double weighted = 0, total = 0;
        foreach (var row in _frames)
            for (int b = 1; b < row.Length; b++)
            {
                weighted += Hz(b) * row[b];
                total += row[b];
            }
        return total > 0 ? weighted / total : 0;
    }

    /// <summary>The frequency of the strongest bin summed over every frame: a voice's main formant or pitch.</summary>
    public double PeakHz()
    {
        var sum = new double[Bins];
        foreach (var row in _frames)
            for (int b = 1; b < row.Length; b++) sum[b] += row[b];
        int best = 1;
        for (int b = 2; b < Bins; b++)
            if (sum[b] > sum[best]) best = b;
        return Hz(best);
    }
}

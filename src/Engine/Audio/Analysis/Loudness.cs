using System;

namespace Emberwake.Engine.Audio.Analysis;

/// <summary>
/// Integrated loudness in LUFS, as broadcast meters measure it: K-weighted mean square over
/// 400 ms blocks that overlap by 75 %, blocks under -70 LUFS dropped, then blocks more than 10 LU
/// under the loudness of those left dropped too. A sound shorter than one block is measured as one
/// block over its whole length. Silence (nothing passes the gates) is negative infinity.
/// </summary>
public static class Loudness
{
    public const double BlockSeconds = 0.4;
    public const double HopSeconds = 0.1;
    public const double AbsoluteGate = -70;
    public const double RelativeGate = -10;

    /// <summary>The loudness of a mono clip.</summary>
    public static double Integrated(ReadOnlySpan<float> mono, int sampleRate = AudioClip.SampleRate) => Measure(mono, 1, sampleRate);

    /// <summary>The loudness of interleaved stereo (left, right, ...): the two ears' powers add.</summary>
    public static double IntegratedStereo(ReadOnlySpan<float> stereo, int sampleRate = AudioClip.SampleRate) => Measure(stereo, 2, sampleRate);

    /// <summary>The loudness of a mean square (summed over channels), in LUFS.</summary>
    public static double OfMeanSquare(double meanSquare) => meanSquare > 0 ? -0.691 + 10 * Math.Log10(meanSquare) : double.NegativeInfinity;

    // A block is four hops, so each block's energy is the sum of four 100 ms stretches; the sound is
    // weighted and summed in one pass without a copy of it.
    private static double Measure(ReadOnlySpan<float> samples, int channels, int rate)
    {
        int frames = samples.Length / channels;
        if (frames == 0) return double.NegativeInfinity;
        int hop = (int)Math.Round(HopSeconds * rate);
        int block = 4 * hop;
        var stretches = new double[Math.Max(1, frames / hop)];
        double total = 0;
        for (int c = 0; c < channels; c++)
        {
            var ear = new KWeighting(rate);
            int stretch = 0, inStretch = 0;
            for (int f = 0; f < frames; f++)
            {
                double y = ear.Next(samples[f * channels + c]);
                double energy = y * y;
                total += energy;
                if (stretch < stretches.Length) stretches[stretch] += energy;
                if (++inStretch == hop)
                {
                    inStretch = 0;
                    stretch++;
                }
            }
        }
        if (frames <= block) return OfMeanSquare(total / frames);

        int blocks = (frames - block) / hop + 1;
        var powers = new double[blocks];
        for (int b = 0; b < blocks; b++) powers[b] = (stretches[b] + stretches[b + 1] + stretches[b + 2] + stretches[b + 3]) / block;
        double absolute = Gated(powers, AbsoluteGate);
        return double.IsNegativeInfinity(absolute) ? absolute : Gated(powers, absolute + RelativeGate);
    }

    // The loudness of the mean power of the blocks above the threshold.
    private static double Gated(double[] powers, double threshold)
    {
        double sum = 0;
        int kept = 0;
        foreach (double p in powers)
        {
            if (OfMeanSquare(p) <= threshold) continue;
            sum += p;
            kept++;
        }
        return kept == 0 ? double.NegativeInfinity : OfMeanSquare(sum / kept);
    }
}

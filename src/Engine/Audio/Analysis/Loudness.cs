using System;
using System.Collections.Generic;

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
    public static double Integrated(ReadOnlySpan<float> mono, int sampleRate = AudioClip.SampleRate)
    {
        var weighted = new double[mono.Length];
        KWeighting.Apply(mono, weighted, sampleRate);
        return FromChannels(new[] { weighted }, sampleRate);
    }

    /// <summary>The loudness of interleaved stereo (left, right, ...): the two ears' powers add.</summary>
    public static double IntegratedStereo(ReadOnlySpan<float> stereo, int sampleRate = AudioClip.SampleRate)
    {
        int frames = stereo.Length / 2;
        var left = new float[frames];
        var right = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            left[i] = stereo[2 * i];
            right[i] = stereo[2 * i + 1];
        }
        var l = new double[frames];
        var r = new double[frames];
        KWeighting.Apply(left, l, sampleRate);
        KWeighting.Apply(right, r, sampleRate);
        return FromChannels(new[] { l, r }, sampleRate);
    }

    /// <summary>The loudness of a mean square (summed over channels), in LUFS.</summary>
    public static double OfMeanSquare(double meanSquare) => meanSquare > 0 ? -0.691 + 10 * Math.Log10(meanSquare) : double.NegativeInfinity;

    private static double FromChannels(double[][] weighted, int rate)
    {
        int n = weighted[0].Length;
        var channels = new double[weighted.Length][];
        for (int c = 0; c < weighted.Length; c++) channels[c] = SquareSums(weighted[c]);
        if (n == 0) return double.NegativeInfinity;
        int block = (int)Math.Round(BlockSeconds * rate);
        int hop = (int)Math.Round(HopSeconds * rate);
        var powers = new List<double>();
        if (n <= block) powers.Add(MeanSquare(channels, 0, n));
        else
            for (int start = 0; start + block <= n; start += hop) powers.Add(MeanSquare(channels, start, block));

        double absolute = Gated(powers, AbsoluteGate);
        if (double.IsNegativeInfinity(absolute)) return absolute;
        return Gated(powers, absolute + RelativeGate);
    }

    // The loudness of the mean power of the blocks above the threshold.
    private static double Gated(List<double> powers, double threshold)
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

    private static double MeanSquare(double[][] squareSums, int start, int count)
    {
        double total = 0;
        foreach (var sums in squareSums) total += (sums[start + count] - sums[start]) / count;
        return total;
    }

    // Running sums of the squares (one longer than the channel), so every block's power is one subtraction.
    private static double[] SquareSums(double[] channel)
    {
        var sums = new double[channel.Length + 1];
        for (int i = 0; i < channel.Length; i++) sums[i + 1] = sums[i] + channel[i] * channel[i];
        return sums;
    }
}

using System;
using Emberwake.Engine.Audio;
using Emberwake.Engine.Audio.Analysis;
using Xunit;

namespace Emberwake.Engine.Tests.Audio;

public class LoudnessTests
{
    private static float[] Sine(double hz, double seconds, double amplitude = 1)
    {
        var s = new float[(int)(seconds * AudioClip.SampleRate)];
        for (int i = 0; i < s.Length; i++) s[i] = (float)(amplitude * Math.Sin(2 * Math.PI * hz * i / AudioClip.SampleRate));
        return s;
    }

    private static float[] Join(params float[][] parts)
    {
        int n = 0;
        foreach (var p in parts) n += p.Length;
        var all = new float[n];
        int at = 0;
        foreach (var p in parts)
        {
            p.CopyTo(all, at);
            at += p.Length;
        }
        return all;
    }

    [Theory]
    [InlineData(5.0)]
    [InlineData(0.25)] // shorter than a block: one block over the whole sound
    public void A_997_Hz_sine_at_full_scale_reads_minus_3_01_LUFS(double seconds)
    {
        Assert.Equal(-3.01, Loudness.Integrated(Sine(997, seconds)), 0.1);
    }

    [Theory]
    [InlineData(0.5, -9.03)]   // half the amplitude is 6.02 dB quieter
    [InlineData(0.1, -23.01)]
    public void Loudness_follows_the_level(double amplitude, double expected)
    {
        Assert.Equal(expected, Loudness.Integrated(Sine(997, 3, amplitude)), 0.1);
    }

    [Fact]
    public void The_ear_weighting_lifts_the_highs_and_cuts_the_deep_lows()
    {
        double mid = Loudness.Integrated(Sine(997, 2));
        Assert.True(Loudness.Integrated(Sine(8000, 2)) > mid + 3, "the high shelf adds about 4 dB above 2 kHz");
        Assert.True(Loudness.Integrated(Sine(20, 2)) < mid - 10, "the high pass takes out the rumble");
    }

    [Fact]
    public void Silence_is_gated_out_absolutely_and_a_much_quieter_stretch_relatively()
    {
        // Ungated, six silent seconds before four of tone would read 4 dB under the tone; only the
        // few blocks straddling the edge, part tone and part silence, pull the reading a little.
        double tone = Loudness.Integrated(Sine(997, 4, 0.5));
        Assert.Equal(tone, Loudness.Integrated(Join(new float[AudioClip.SampleRate * 6], Sine(997, 4, 0.5))), 0.3);
        // 30 dB down is under the relative gate and does not pull the reading down.
        Assert.Equal(tone, Loudness.Integrated(Join(Sine(997, 4, 0.5), Sine(997, 4, 0.5 * 0.0316))), 0.3);
        // 6 dB down is above it and counts.
        Assert.True(Loudness.Integrated(Join(Sine(997, 4, 0.5), Sine(997, 4, 0.25))) < tone - 1);
        Assert.Equal(double.NegativeInfinity, Loudness.Integrated(new float[AudioClip.SampleRate]));
    }

    [Fact]
    public void The_same_sound_in_both_ears_is_3_dB_louder_than_in_one()
    {
        var mono = Sine(997, 2, 0.5);
        var stereo = new float[mono.Length * 2];
        for (int i = 0; i < mono.Length; i++) stereo[2 * i] = stereo[2 * i + 1] = mono[i];
        Assert.Equal(Loudness.Integrated(mono) + 3.01, Loudness.IntegratedStereo(stereo), 0.05);
    }

    [Theory]
    [InlineData(440.0)]
    [InlineData(3000.0)]
    public void A_sine_has_its_centroid_and_its_peak_at_its_own_pitch(double hz)
    {
        var spectrum = Spectrum.Of(Sine(hz, 1, 0.5));
        Assert.Equal(hz, spectrum.Centroid(), hz * 0.03);
        Assert.Equal(hz, spectrum.PeakHz(), 22.0);
    }
}

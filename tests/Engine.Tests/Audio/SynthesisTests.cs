/*
 * Checks the oscillators, noise, filters, envelope and sequence by measuring the samples they
 * produce. One theory runs a table of named generators through the same checks of length, loudness
 * and range; the other tests pin down a single property each, through peaks, RMS, zero crossings
 * or sample-by-sample equality. Filters, envelopes and clipping change the array they are given,
 * so a test that needs the earlier samples has to copy them first.
 */
using System;
using System.Collections.Generic;
using Emberwake.Engine.Audio.Synthesis;
using Xunit;

namespace Emberwake.Engine.Tests.Audio;

public class SynthesisTests
{
    /// <summary>
    /// Each row pairs a name for the failure message with a delegate, so the sound is made when its
    /// test runs and not while the rows are listed. The noise seeds are fixed, which makes every
    /// run check the same samples.
    /// </summary>
    public static IEnumerable<object[]> Generators() => new[]
    {
        new object[] { "sine", (Func<float[]>)(() => Oscillator.Tone(Waveform.Sine, 440f, 0.5f)) },
        new object[] { "square", (Func<float[]>)(() => Oscillator.Tone(Waveform.Square, 220f, 0.5f, 0.7f)) },
        new object[] { "saw", (Func<float[]>)(() => Oscillator.Tone(Waveform.Saw, 110f, 0.5f)) },
        new object[] { "triangle", (Func<float[]>)(() => Oscillator.Tone(Waveform.Triangle, 330f, 0.5f)) },
        new object[] { "sweep down", (Func<float[]>)(() => Oscillator.Sweep(Waveform.Sine, 2000f, 80f, 0.5f)) },
        new object[] { "white", (Func<float[]>)(() => Noise.Render(NoiseColor.White, 0.5f, seed: 3)) },
        new object[] { "pink", (Func<float[]>)(() => Noise.Render(NoiseColor.Pink, 0.5f, seed: 3)) },
        new object[] { "brown", (Func<float[]>)(() => Noise.Render(NoiseColor.Brown, 0.5f, seed: 3)) },
        new object[] { "enveloped", (Func<float[]>)(() => Shaped(Oscillator.Tone(Waveform.Saw, 200f, 0.5f), new Envelope(0.01f, 0.1f, 0.5f, 0.2f))) },
        new object[] { "low passed", (Func<float[]>)(() => Filtered(Noise.Render(NoiseColor.White, 0.5f, 9), low: true)) },
        new object[] { "high passed", (Func<float[]>)(() => Filtered(Noise.Render(NoiseColor.Brown, 0.5f, 9), low: false)) },
        new object[] { "sequence", (Func<float[]>)(() => Chord().Render(0.5f, wrap: true)) },
    };

    /// <summary>
    /// Apply works in place; handing the same array back lets the call stand as an expression in
    /// the generator table.
    /// </summary>
    private static float[] Shaped(float[] s, Envelope e)
    {
        e.Apply(s);
        return s;
    }

    private static float[] Filtered(float[] s, bool low)
    {
        if (low) OnePoleFilter.LowPass(s, 800f);
        else OnePoleFilter.HighPass(s, 300f);
        return s;
    }

    // Three loud notes on top of each other: only clipping keeps them in range.
    private static Sequence Chord() => new Sequence()
        .Add(0f, Oscillator.Tone(Waveform.Sine, Oscillator.NoteHz(60), 0.3f))
        .Add(0.1f, Oscillator.Tone(Waveform.Sine, Oscillator.NoteHz(64), 0.3f))
        .Add(0.3f, Oscillator.Tone(Waveform.Sine, Oscillator.NoteHz(67), 0.3f));

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void Adding_a_tone_into_a_buffer_adds_exactly_the_tone_the_oscillator_makes(Waveform waveform)
    {
        // The bed is not silent, so an AddTone that overwrote the buffer instead of adding to it
        // would fail.
        var bed = Oscillator.Tone(Waveform.Sine, 55f, 0.3f, 0.5f);
        var before = (float[])bed.Clone();
        var tone = Oscillator.Tone(waveform, 440f, 0.3f, 0.25f);

        Oscillator.AddTone(bed, waveform, 440f, 0.25f);

        for (int i = 0; i < bed.Length; i++) Assert.Equal(before[i] + tone[i], bed[i], 1e-6f);
    }

    [Theory]
    [InlineData(500f, 4f)]
    [InlineData(2000f, 8f)]
    public void A_band_pass_keeps_its_centre_and_cuts_an_octave_away(float centre, float q)
    {
        // Returns the peak of the second half only, when the filter's response to the sudden start
        // of the tone has died down.
        float Through(float hz)
        {
            var tone = Oscillator.Tone(Waveform.Sine, hz, 0.5f);
            BandPassFilter.Apply(tone, centre, q);
            float peak = 0f;
            for (int i = tone.Length / 2; i < tone.Length; i++) peak = MathF.Max(peak, MathF.Abs(tone[i]));
            return peak;
        }

        // A textbook second-order band pass with q = 4 lets through about 1 / sqrt(1 + (4 *
        // 1.5)^2) = 0.16 an octave from its centre, which is under the 0.25 allowed below.
        Assert.Equal(1f, Through(centre), 2);
        Assert.True(Through(centre * 2f) < 0.25f, "an octave up is not cut");
        Assert.True(Through(centre / 2f) < 0.25f, "an octave down is not cut");
    }

    [Theory]
    [MemberData(nameof(Generators))]
    public void Generated_sound_is_half_a_second_audible_and_within_range_after_clipping(string name, Func<float[]> generate)
    {
        var s = generate();
        Samples.Clip(s);

        // Half a second at 44100 samples per second.
        Assert.Equal(22050, s.Length);
        // An array of zeros would pass the range check below, so loudness is checked on its own.
        Assert.True(Rms(s) > 0.01f, $"{name} is silent");
        Assert.All(s, x => Assert.InRange(x, -1f, 1f));
    }

    [Fact]
    public void Noise_repeats_for_a_seed_and_differs_between_seeds()
    {
        var a = Noise.Render(NoiseColor.Pink, 0.1f, seed: 1);
        Assert.Equal(a, Noise.Render(NoiseColor.Pink, 0.1f, seed: 1));
        Assert.NotEqual(a, Noise.Render(NoiseColor.Pink, 0.1f, seed: 2));
    }

    [Theory]
    [InlineData(true, 100f, 5000f)]
    [InlineData(false, 5000f, 100f)]
    public void Filters_keep_the_band_they_pass_and_weaken_the_other(bool lowPass, float keptHz, float cutHz)
    {
        // The first 2000 of the 8820 samples are left out, so the filter's start-up does not
        // count. A full-scale sine has an RMS of 0.707, the figure to hold the limits of 0.6 and
        // 0.2 against.
        float Through(float hz)
        {
            var s = Oscillator.Tone(Waveform.Sine, hz, 0.2f);
            if (lowPass) OnePoleFilter.LowPass(s, 1000f);
            else OnePoleFilter.HighPass(s, 1000f);
            return Rms(s.AsSpan(2000));
        }

        Assert.True(Through(keptHz) > 0.6f);
        Assert.True(Through(cutHz) < 0.2f);
    }

    [Fact]
    public void Envelope_rises_holds_at_sustain_and_releases_to_silence()
    {
        // The second argument of GainAt is the whole length, and the release lies inside it: in a
        // one-second sound, attack ends at 0.1, decay at 0.2, and release runs from 0.8 to 1. At
        // 0.9 the release is half done, so the gain is half of the sustain level, 0.25.
        var e = new Envelope(Attack: 0.1f, Decay: 0.1f, Sustain: 0.5f, Release: 0.2f);

        Assert.Equal(0f, e.GainAt(0f, 1f));
        Assert.Equal(1f, e.GainAt(0.1f, 1f), 3);
        Assert.Equal(0.5f, e.GainAt(0.5f, 1f), 3);
        Assert.Equal(0.25f, e.GainAt(0.9f, 1f), 3);
        Assert.Equal(0f, e.GainAt(1f, 1f), 3);
    }

    [Fact]
    public void A_sweep_ends_near_its_target_frequency()
    {
        var s = Oscillator.Sweep(Waveform.Square, 1000f, 100f, 1f);
        // Counts upward zero crossings, one per cycle. A glide by equal ratios passes about 11
        // cycles in this stretch.
        int crossings = 0;
        for (int i = s.Length - 4410; i < s.Length; i++)
            if (s[i - 1] < 0f && s[i] >= 0f) crossings++;

        // The last tenth of a second glides through roughly 100-126 Hz.
        Assert.InRange(crossings, 9, 14);
    }

    [Fact]
    public void A_wrapped_sequence_folds_the_overhang_back_to_the_start()
    {
        // The blip starts at sample 8 of 10 and is 4 long: two samples fit, and the other two land
        // on samples 0 and 1.
        var blip = new[] { 1f, 1f, 1f, 1f };
        var s = new Sequence().Add(1f / 44100f * 8f, blip).Render(10f / 44100f, wrap: true);

        Assert.Equal(new[] { 1f, 1f, 0f, 0f, 0f, 0f, 0f, 0f, 1f, 1f }, s);
    }

    /// <summary>
    /// An empty span gives NaN, which fails each comparison made with the result here.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var x in s) sum += x * x;
        return (float)Math.Sqrt(sum / s.Length);
    }
}

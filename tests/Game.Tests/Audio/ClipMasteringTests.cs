/*
 * Measures the samples of every clip in the game's catalogue for loudness, peak level and clean
 * edges. Clips feeds the names to each theory, and Find turns a name back into the clip, its mix
 * role and whether it loops. One-shots are checked at both ends by AssertCleanEdge, the end by
 * reversing the samples, while loops are checked where the last sample meets the first.
 */
using System;
using System.Linq;
using Emberwake.Content.Audio;
using Emberwake.Engine.Audio;
using Emberwake.Engine.Audio.Analysis;
using Xunit;

namespace Emberwake.Game.Tests.Audio;

/// <summary>Every clip the game makes, as the game plays it: at its role's loudness, starting and ending without a click.</summary>
public class ClipMasteringTests
{
    /// <summary>
    /// Samples in a millisecond, rounded down by the integer division: a rate of 44100 would give
    /// 44.
    /// </summary>
    private const int Millisecond = AudioClip.SampleRate / 1000;
    private const float Silent = 0.001f; // -60 dBFS

    /// <summary>
    /// Passing names rather than clips gives each clip its own readable test case.
    /// </summary>
    public static TheoryData<string> Clips()
    {
        var names = new TheoryData<string>();
        foreach (var made in GameAudio.Catalogue) names.Add(made.Clip.Name);
        return names;
    }

    /// <summary>
    /// Single throws when two clips share a name, so names have to be unique in the catalogue.
    /// </summary>
    private static (AudioClip Clip, MixRole Role, bool Loop) Find(string name) => GameAudio.Catalogue.Single(c => c.Clip.Name == name);

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_within_3_LU_of_its_roles_loudness_and_under_the_ceiling(string name)
    {
        var (clip, role, _) = Find(name);
        double lufs = Loudness.Integrated(clip.Samples);
        Assert.InRange(lufs, SoundMix.Target(role) - SoundMix.Tolerance, SoundMix.Target(role) + SoundMix.Tolerance);
        float peak = 0f;
        foreach (float s in clip.Samples) peak = MathF.Max(peak, MathF.Abs(s));
        // The small allowance absorbs float rounding for a clip mastered right up to the ceiling.
        Assert.True(peak <= Mastering.Ceiling + 1e-4f, $"{name} peaks at {peak}");
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_silent_over_its_first_millisecond_and_fades_in_over_at_least_2_ms(string name)
    {
        var (clip, _, _) = Find(name);
        AssertCleanEdge(name, clip.Samples, "start");
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_one_shot_fades_out_the_same_way_and_a_loop_joins_without_a_step(string name)
    {
        var (clip, _, loop) = Find(name);
        var s = clip.Samples;
        if (!loop)
        {
            // Array.Reverse works in place, so it gets a copy; reversing the clip's own samples
            // could spoil them for other tests.
            var reversed = s.ToArray();
            Array.Reverse(reversed);
            AssertCleanEdge(name, reversed, "end");
            return;
        }
        float largest = 0f;
        for (int i = 1; i < s.Length; i++) largest = MathF.Max(largest, MathF.Abs(s[i] - s[i - 1]));
        // On looping, the last sample is followed by the first, so this is the step heard at the
        // join.
        float seam = MathF.Abs(s[0] - s[^1]);
        Assert.True(seam <= Silent && seam <= largest, $"{name} jumps by {seam} where it loops; its own largest step is {largest}");
    }

    // Under -60 dBFS for the first millisecond, then never above a 2 ms raised-cosine rise to the clip's peak.
    private static void AssertCleanEdge(string name, ReadOnlySpan<float> s, string edge)
    {
        // The peak is taken over the whole clip, so the fade allowed below scales with how loud
        // the clip gets.
        float peak = 0f;
        foreach (float x in s) peak = MathF.Max(peak, MathF.Abs(x));
        for (int i = 0; i < Millisecond; i++)
            Assert.True(MathF.Abs(s[i]) < Silent, $"{name} is at {s[i]} {i} samples from its {edge}");
        for (int i = Millisecond; i < 3 * Millisecond; i++)
        {
            // The bound is just Silent at 1 ms, half the peak plus Silent at 2 ms, and nears the
            // full peak towards 3 ms. The clip needs at least 3 ms of samples, or the index runs
            // out of range.
            float bound = peak * (0.5f - 0.5f * MathF.Cos(MathF.PI * (i - Millisecond) / (2f * Millisecond))) + Silent;
            Assert.True(MathF.Abs(s[i]) <= bound, $"{name} reaches {s[i]} {i} samples from its {edge}, faster than a 2 ms fade allows ({bound})");
        }
    }
}

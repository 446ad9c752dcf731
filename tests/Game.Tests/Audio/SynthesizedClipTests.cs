/*
 * Checks the game's effect and music clips as raw samples, with no game running. The table gives
 * each name its length and whether it loops; one pass over the samples finds peak and energy, and
 * looping clips also go through AssertSeamless. A separate test keeps the three heartbeats in
 * order of pace.
 */
using System;
using Emberwake.Content.Audio;
using Emberwake.Engine.Audio;
using Xunit;

namespace Emberwake.Game.Tests.Audio;

public class SynthesizedClipTests
{
    // Name, expected length in seconds, whether it loops.
    public static TheoryData<string, float, bool> Table => new()
    {
        { "click", 0.05f, false }, { "walking", 0.26f, false }, { "sneaking", 0.5f, false }, { "turn_lighter", 0.61f, false },
        { "gate_opened", 3.2f, false }, { "goblet_interaction", 1.3f, false }, { "normal_monster_idle", 3f, true },
        { "oil_temple", 2.6f, false }, { "shrine_interact_done", 1.96f, false }, { "spitter_screech", 0.9f, false },
        { "terror_vignette", 1.8f, false }, { "wrong_shrine", 0.52f, false }, { "mud_walking", 0.45f, false },
        { "spitter_idle", 1.6f, false }, { "normal_monster_attack", 0.9f, false }, { "forest_crack", 1.6f, false },
        { "cricket_forest", 3.2f, false }, { "crow_forest", 1.1f, false }, { "owl_forest", 1.8f, false }, { "wolf", 2.8f, false },
        { "heart_beat_fast", HeartbeatClips.FastPeriod, false }, { "heart_beat_mid", HeartbeatClips.MidPeriod, false },
        { "heart_beat_slow", HeartbeatClips.SlowPeriod, false }, { "girl_heavy_breathing", 2.82f, false }, { "shock", 1f, false },
        { "Menu", MusicClips.MenuLength, true }, { "Ambient Sounds", MusicClips.AmbientLength, true },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Every_clip_is_heard_below_the_ceiling_and_as_long_as_it_should_be(string name, float seconds, bool loops)
    {
        var clip = Find(name);
        var s = clip.Samples;
        float peak = 0f;
        // Summed in double, so small squares are not lost as the total grows over a long clip.
        double energy = 0;
        for (int i = 0; i < s.Length; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(s[i]));
            energy += s[i] * s[i];
        }

        // Compared after rounding to two decimals, so lengths have to agree to about a hundredth
        // of a second.
        Assert.Equal(seconds, clip.Length, 2);
        // Root mean square, the average level: a steady sine with a peak of 0.04 comes to about
        // 0.028 and passes, while one short tick in a silent clip does not.
        Assert.True(Math.Sqrt(energy / s.Length) > 0.02, $"{name} is nearly silent");
        Assert.InRange(peak, 0.03f, 0.9f);
        if (loops) AssertSeamless(name, s);
    }

    [Fact]
    public void A_faster_heartbeat_is_a_shorter_beat()
    {
        Assert.True(Find("heart_beat_fast").Length < Find("heart_beat_mid").Length);
        Assert.True(Find("heart_beat_mid").Length < Find("heart_beat_slow").Length);
    }

    // The step from the last sample back to the first is no larger than the clip's own steps.
    private static void AssertSeamless(string name, ReadOnlySpan<float> s)
    {
        float largest = 0f;
        for (int i = 1; i < s.Length; i++) largest = MathF.Max(largest, MathF.Abs(s[i] - s[i - 1]));
        // If the clip's largest step is 0.05, ending on -0.01 and starting on 0.02 gives a seam of
        // 0.03 and passes. A larger jump would click on each repeat.
        float seam = MathF.Abs(s[0] - s[^1]);
        Assert.True(seam <= largest, $"{name} jumps by {seam} where it loops; its own largest step is {largest}");
    }

    /// <summary>
    /// Looks through the effects before the music and takes the first match. A missing name throws,
    /// so a wrong table row does not pass unnoticed.
    /// </summary>
    private static AudioClip Find(string name)
    {
        foreach (var clip in GameAudio.Effects)
            if (clip.Name == name) return clip;
        foreach (var clip in GameAudio.Music)
            if (clip.Name == name) return clip;
        throw new InvalidOperationException("No clip named " + name);
    }
}

/*
 * Plays the audio sandbox through its own buttons and toggles, and checks the synthesised clips
 * sample by sample. The scene tests find a source by its owner's name, run game time and compare
 * IsPlaying with the text of the label watching that source. The clip tests need no scene and read
 * the samples directly.
 */
using Emberwake.Content.Parts;
using System;
using Emberwake.Desktop.Sandboxes;
using Emberwake.Desktop.Tests.Support;
using Emberwake.Engine.Audio;
using Emberwake.Engine.UI;
using Xunit;

namespace Emberwake.Desktop.Tests.SandboxScenes;

public sealed class AudioSandboxTests
{
    private static AudioSource SourceOn(SandboxRun run, string owner) => run.Named(owner).GetComponentInChildren<AudioSource>()!;

    /// <summary>
    /// Searches the world's labels for the one that watches this very source. A source without a
    /// label makes the test fail with a null reference.
    /// </summary>
    private static string StateOf(SandboxRun run, AudioSource source)
    {
        var labels = new System.Collections.Generic.List<PlayingLabel>();
        run.World.FindAll(labels);
        return labels.Find(l => l.Source == source)!.Label!.Content;
    }

    [Theory]
    [InlineData("Footsteps Button", "Torch-bearer")]
    [InlineData("Howl Button", "Watcher")]
    public void AOneShotPlaysForItsClipLengthAndItsLabelFollows(string button, string owner)
    {
        var run = new SandboxRun(new AudioSandbox());
        var source = SourceOn(run, owner);
        Assert.False(source.IsPlaying);
        Assert.Equal("silent", StateOf(run, source));

        run.Tap(SandboxRun.CenterOf(run.Named(button).GetComponent<Button>()!));
        Assert.True(source.IsPlaying, $"{button} did not start a sound.");
        Assert.Equal("playing", StateOf(run, source));
        // Read while the sound is running, because it takes the clip from the first entry in
        // Voices.
        float length = source.Voices[0].Clip.Length;
        // Checks 0.1 seconds before the clip's end and then about 0.1 after it, so the frames used
        // up by the tap do not decide the result.
        run.Host.RunGameSeconds(length - 0.1f);
        Assert.True(source.IsPlaying, "The one-shot stopped before its clip ended.");
        run.Host.RunGameSeconds(0.2f);
        Assert.False(source.IsPlaying, "The one-shot plays on past its clip.");
        Assert.Equal("silent", StateOf(run, source));
    }

    [Theory]
    [InlineData("Torch crackle Toggle", "Torch Post")]
    [InlineData("Shrine hum Toggle", "Shrine")]
    public void ALoopPlaysOnUntilItsToggleStopsItAndAgainWhenTurnedBackOn(string toggle, string owner)
    {
        var run = new SandboxRun(new AudioSandbox());
        var source = SourceOn(run, owner);
        // Nothing is tapped first, so the loop must start by itself. One and a half clip lengths
        // is past the point where a single pass would have ended.
        run.Host.RunGameSeconds(source.Clip!.Length * 1.5f);
        Assert.True(source.IsPlaying, "The loop ended after its clip.");
        Assert.Equal("playing", StateOf(run, source));

        var at = SandboxRun.CenterOf(run.Named(toggle).GetComponent<Toggle>()!);
        run.Tap(at);
        Assert.False(source.IsPlaying);
        Assert.Equal("silent", StateOf(run, source));
        run.Tap(at);
        Assert.True(source.IsPlaying);
        Assert.Equal("playing", StateOf(run, source));
    }

    [Theory]
    [InlineData("crackle")]
    [InlineData("hum")]
    public void TheLoopingClipsJoinWithoutAJump(string which)
    {
        var samples = (which == "hum" ? SynthClips.ShrineHum() : SynthClips.TorchCrackle()).Samples;
        double steps = 0;
        // The mean difference between neighbouring samples is the yardstick for the seam, where
        // the last sample meets the first. With a typical step of 0.01 the seam must stay below
        // 0.041; a larger jump would be heard as a click on each pass.
        for (int i = 1; i < samples.Length; i++) steps += Math.Abs(samples[i] - samples[i - 1]);
        double typical = steps / (samples.Length - 1);
        double seam = Math.Abs(samples[0] - samples[^1]);
        Assert.True(seam < 4 * typical + 1e-3, $"The {which} loop jumps by {seam:F4} where a step is typically {typical:F4}.");
    }

    [Fact]
    public void EveryClipIsAudibleAndWithinFullScale()
    {
        foreach (var clip in new[] { SynthClips.TorchCrackle(), SynthClips.ShrineHum(), SynthClips.Footsteps(), SynthClips.MonsterHowl() })
        {
            float peak = 0f;
            foreach (float s in clip.Samples) peak = MathF.Max(peak, MathF.Abs(s));
            // The upper limit keeps samples from clipping, and the lower one catches a clip that
            // is silent or very faint.
            Assert.InRange(peak, 0.5f, 1f);
            Assert.InRange(clip.Length, 1f, 5f);
        }
    }

    [Fact]
    public void TheHowlRisesInPitchAndFallsAgain()
    {
        var howl = SynthClips.MonsterHowl().Samples.ToArray();
        // Counts sign changes between two times in seconds. A tone crosses zero twice per cycle,
        // so 400 Hz gives about 160 in 0.2 seconds. The three windows are equally long, which lets
        // their counts be compared as pitch.
        int Crossings(float from, float to)
        {
            int a = (int)(from * AudioClip.SampleRate), b = (int)(to * AudioClip.SampleRate), n = 0;
            for (int i = a + 1; i < b; i++)
                if (howl[i - 1] < 0f != howl[i] < 0f) n++;
            return n;
        }
        int start = Crossings(0.05f, 0.25f), peak = Crossings(0.8f, 1f), end = Crossings(2.05f, 2.25f);
        Assert.True(peak > 1.6 * start && peak > 1.6 * end, $"Zero crossings {start}, {peak}, {end}: no rise and fall.");
    }
}

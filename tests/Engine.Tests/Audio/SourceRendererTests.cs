/*
 * Checks how a SourceRenderer turns an AudioSource's clip and one-shots into samples: pitch,
 * volume, looping, muting and mixing. Each test sets up the shared source, calls Render for a
 * fresh buffer and compares it with values worked out from a known clip. The playing position
 * carries over from one Render to the next, so the order of calls within a test matters. xUnit
 * creates a new instance for each test, so the source and renderer start fresh every time.
 */
using Emberwake.Engine.Audio;
using Emberwake.Engine.Audio.Mixing;
using Emberwake.Engine.Core;
using Xunit;

namespace Emberwake.Engine.Tests.Audio;

public class SourceRendererTests
{
    private readonly World _world = TestWorld.Create();
    private readonly AudioSource _source;
    private readonly SourceRenderer _renderer = new();

    public SourceRendererTests() => _source = _world.CreateObject("speaker").AddComponent<AudioSource>();

    // A ramp makes every sample distinct, so a skipped or repeated sample shows.
    private static AudioClip Ramp(int count)
    {
        // Sample i holds i / count, so an output value tells which index was read: 0.5 out of
        // Ramp(100) is sample 50.
        var s = new float[count];
        for (int i = 0; i < count; i++) s[i] = i / (float)count;
        return new AudioClip("ramp", s);
    }

    private float[] Render(int count, float speed = 1f)
    {
        var output = new float[count];
        _renderer.Render(_source, speed, output);
        return output;
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1.25f, 1f)]
    [InlineData(0.8f, 1.5f)]
    public void A_one_shot_at_its_own_pitch_reads_the_clip_at_that_pitch_times_the_sources(float voicePitch, float speed)
    {
        _source.PlayOneShot(Ramp(1000), 1f, voicePitch);

        var output = Render(100, speed);

        // With pitch 0.8 and speed 1.5 the step is 1.2 samples, so output[99] falls at 118.8 and
        // must read 0.1188, a value between two samples of the clip.
        for (int i = 0; i < output.Length; i++) Assert.Equal(i * voicePitch * speed / 1000f, output[i], 1e-5f);
    }

    [Fact]
    public void A_ducked_source_renders_at_its_volume_times_the_duck_level_and_keeps_its_volume()
    {
        _source.Clip = Ramp(100);
        _source.Volume = 0.5f;
        _source.Duck = 0.25f;
        _source.Play();

        var output = Render(50);

        for (int i = 0; i < output.Length; i++) Assert.Equal(i / 100f * 0.5f * 0.25f, output[i], 1e-6f);
        Assert.Equal(0.5f, _source.Volume);
    }

    [Fact]
    public void Consecutive_renders_continue_the_clip_without_a_seam()
    {
        _source.Clip = Ramp(100);
        _source.Volume = 0.5f;
        _source.Play();

        var first = Render(40);
        var second = Render(40);

        for (int i = 0; i < 40; i++)
        {
            Assert.Equal(0.5f * i / 100f, first[i], 5);
            Assert.Equal(0.5f * (40 + i) / 100f, second[i], 5);
        }
    }

    [Fact]
    public void Double_speed_reads_every_other_sample_and_a_finished_clip_is_silent()
    {
        _source.Clip = Ramp(100);
        _source.Play();

        var output = Render(60, speed: 2f);

        // Output 5 reads sample 10 and output 49 reads sample 98; output 50 would need sample 100,
        // one past the end.
        Assert.Equal(0.1f, output[5], 5);
        Assert.Equal(0.98f, output[49], 5);
        Assert.All(output[50..], s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_looping_clip_wraps_to_its_start()
    {
        _source.Clip = Ramp(10);
        _source.Loop = true;
        _source.Play();

        var output = Render(25);

        // Output 9 is the last sample of the clip, and output 24 lands on 24 mod 10 = sample 4.
        Assert.Equal(0.9f, output[9], 5);
        Assert.Equal(0f, output[10], 5);
        Assert.Equal(0.4f, output[24], 5);
    }

    [Fact]
    public void Speed_zero_is_silent_and_holds_the_position()
    {
        _source.Clip = Ramp(100);
        _source.Play();
        Render(10);

        Assert.All(Render(10, speed: 0f), s => Assert.Equal(0f, s));
        Assert.Equal(0.1f, Render(1)[0], 5);
    }

    [Fact]
    public void Mute_silences_and_a_stopped_voice_goes_quiet_at_once()
    {
        _source.Clip = Ramp(100);
        _source.Play();
        _source.Mute = true;
        Assert.All(Render(10), s => Assert.Equal(0f, s));

        // Unmuted first, so that the silence below can only come from Stop.
        _source.Mute = false;
        _source.Stop();
        Assert.All(Render(10), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_new_voice_starts_where_the_source_says_it_is()
    {
        _source.Clip = Ramp(100);
        _source.Play();
        _source.Time = 50f / AudioClip.SampleRate;

        Assert.Equal(0.5f, Render(1)[0], 4);
    }

    [Fact]
    public void Overlapping_voices_add_up_with_their_gains_and_the_sum_is_limited_to_one()
    {
        var level = new AudioClip("level", new[] { 0.4f, 0.4f });
        _source.PlayOneShot(level);
        _source.PlayOneShot(level, 0.5f);
        Assert.Equal(0.6f, Render(1)[0], 5);

        // The first two voices are now at their second sample, giving 0.6; the new one adds 0.8,
        // and the sum of 1.4 is held at 1.
        _source.PlayOneShot(level, 2f);
        Assert.Equal(1f, Render(1)[0]);
    }
}

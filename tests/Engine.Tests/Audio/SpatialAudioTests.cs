/*
 * Checks how the placing of an AudioSource around an AudioListener becomes a left and right gain,
 * and how SourceRenderer applies that gain. Voice builds a playing tone at a position and the
 * world's GainOf turns it into a StereoGain. Some tests compare gains directly, while others
 * render interleaved stereo and measure it. The world is never stepped, so a gain must reflect the
 * transforms and settings as they are when it is asked for.
 */
using System.Numerics;
using Emberwake.Engine.Audio;
using Emberwake.Engine.Audio.Mixing;
using Emberwake.Engine.Core;
using Xunit;

namespace Emberwake.Engine.Tests.Audio;

public class SpatialAudioTests
{
    private readonly World _world = new();
    private readonly AudioListener _ears;

    public SpatialAudioTests() => _ears = _world.CreateObject("ears").AddComponent<AudioListener>();

    private AudioSource Voice(Vector3 at, float blend = 1f)
    {
        var go = _world.CreateObject("voice");
        go.Transform.Position = at;
        var source = go.AddComponent<AudioSource>();
        // Must outlast the longest render below, which is 1024 stereo frames, or silence would
        // dilute the measurement.
        var tone = new float[4410];
        for (int i = 0; i < tone.Length; i++) tone[i] = 0.5f * System.MathF.Sin(i * 0.1f);
        source.Clip = new AudioClip("tone", tone);
        source.SpatialBlend = blend;
        source.Play();
        return source;
    }

    private (float Left, float Right) Loudness(AudioSource source)
    {
        // Left samples sit at even indexes and right samples at odd ones, so 2048 floats hold 1024
        // frames.
        var stereo = new float[2048];
        new SourceRenderer().Render(source, 1f, _world.Audio.GainOf(source), stereo);
        float left = 0f, right = 0f;
        for (int i = 0; i < stereo.Length; i += 2)
        {
            // Squaring keeps the positive and negative halves of the wave from cancelling out.
            left += stereo[i] * stereo[i];
            right += stereo[i + 1] * stereo[i + 1];
        }
        return (left, right);
    }

    [Fact]
    public void A_voice_to_the_left_of_the_listener_is_louder_in_the_left_ear()
    {
        var (left, right) = Loudness(Voice(new Vector3(-5f, 0f, 0f)));

        // These are sums of squares, so a factor of four means only twice the amplitude.
        Assert.True(left > 4f * right, $"left {left}, right {right}");
        Assert.True(right > 0f);
    }

    [Fact]
    public void Turning_the_listener_around_swaps_the_ears()
    {
        var voice = Voice(new Vector3(-5f, 0f, 0f));
        // Half a turn about the vertical axis puts the voice on the listener's right. The gain is
        // read afterwards, so it has to use the new heading.
        _ears.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);

        var gain = _world.Audio.GainOf(voice);

        Assert.True(gain.Right > gain.Left);
    }

    [Fact]
    public void A_voice_fades_with_distance_and_is_gone_past_its_maximum()
    {
        var near = _world.Audio.GainOf(Voice(new Vector3(0f, 0f, 3f)));
        var far = _world.Audio.GainOf(Voice(new Vector3(0f, 0f, 15f)));
        var gone = _world.Audio.GainOf(Voice(new Vector3(0f, 0f, 30f)));

        Assert.True(near.Left > far.Left && far.Left > 0f);
        // The voice is straight ahead, so neither ear may be favoured.
        Assert.Equal(near.Left, near.Right, 5);
        Assert.Equal(new StereoGain(0f, 0f), gone);
    }

    [Fact]
    public void A_voice_that_is_not_positional_or_a_scene_without_ears_plays_centred()
    {
        var flat = Voice(new Vector3(-20f, 0f, 0f), blend: 0f);
        Assert.Equal(StereoGain.Centre, _world.Audio.GainOf(flat));

        var placed = Voice(new Vector3(-20f, 0f, 0f));
        // Disabled only after the flat voice was checked, so that the first result rests on the
        // blend of zero and this one on the missing listener.
        _ears.Enabled = false;
        Assert.Equal(StereoGain.Centre, _world.Audio.GainOf(placed));
    }

    [Fact]
    public void The_gain_glides_across_a_buffer_when_the_voice_moves()
    {
        var voice = Voice(new Vector3(-5f, 0f, 0f));
        var renderer = new SourceRenderer();
        var stereo = new float[512];
        // Gives the renderer a left-only gain to start from; the next call asks for the opposite,
        // so the change has to happen inside that buffer.
        renderer.Render(voice, 1f, new StereoGain(1f, 0f), stereo);

        renderer.Render(voice, 1f, new StereoGain(0f, 1f), stereo);

        // The first right sample is still almost silent; by the end the right ear has the sound.
        float early = 0f, late = 0f;
        for (int i = 0; i < 32; i += 2) early = System.MathF.Max(early, System.MathF.Abs(stereo[i + 1]));
        // Covers the last 32 frames. The tone's absolute value peaks about every 31 frames, so a
        // peak falls inside wherever the wave stands.
        for (int i = stereo.Length - 64; i < stereo.Length; i += 2) late = System.MathF.Max(late, System.MathF.Abs(stereo[i + 1]));
        Assert.True(late > 5f * early, $"early {early}, late {late}");
    }
}

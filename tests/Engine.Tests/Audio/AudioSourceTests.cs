/*
 * Checks how an audio source keeps time, starts, pauses and ends, without listening to anything. A
 * headless host steps the world in frames of 0.01 seconds, and the tests read the source's
 * position, playing state and voices between steps. xUnit makes a new instance of the class for
 * each test, so world, clock and host are never shared between tests. A position only moves when
 * frames are run, so a test plays first, then runs frames, then reads.
 */
using Emberwake.Engine.Audio;
using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Xunit;

namespace Emberwake.Engine.Tests.Audio;

public class AudioSourceTests
{
    private readonly World _world = TestWorld.Create();
    private readonly HeadlessHost _host;

    /// <summary>
    /// Field initialisers run before the constructor's body, so the world already exists here. The
    /// step must stay equal to Frame, which the expected times are worked out from.
    /// </summary>
    public AudioSourceTests() => _host = new HeadlessHost(_world, 0.01f);

    /// <summary>
    /// The samples are all zero, as only their number matters here: it sets the clip's length.
    /// </summary>
    private static AudioClip Clip(float seconds) => new("test", new float[(int)(seconds * AudioClip.SampleRate)]);

    private AudioSource Source(AudioClip? clip = null)
    {
        var source = _world.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    private const float Frame = 0.01f;

    private float Now => _world.Clock.Time;

    /// <summary>Game seconds from <paramref name="start"/> until the source falls silent.</summary>
    private float SecondsUntilSilent(AudioSource source, float start)
    {
        // The limit makes a source that never stops fail the test instead of running it forever.
        Assert.True(_host.RunUntil(() => !source.IsPlaying, 10_000), "the source never stopped");
        return Now - start;
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0.5f)]
    [InlineData(0.5f, 2f)]
    public void Playing_ends_after_the_clip_length_divided_by_pitch_in_game_time(float pitch, float expectedSeconds)
    {
        var source = Source(Clip(1f));
        source.Pitch = pitch;
        source.Play();
        float start = Now;

        _host.RunGameSeconds(expectedSeconds / 2f);
        Assert.True(source.IsPlaying);
        // The position counts seconds of the clip, not of the game: at pitch 2, after 0.25 game
        // seconds, it stands at 0.5.
        Assert.Equal((Now - start) * pitch, source.Time, 3);

        // The end is only noticed at a frame's boundary, so it may come up to one frame late; the
        // extra hundredth of a frame absorbs float rounding.
        Assert.InRange(SecondsUntilSilent(source, start), expectedSeconds, expectedSeconds + Frame * 1.01f);
        Assert.Equal(0f, source.Time);
    }

    /// <summary>
    /// The clip lasts one second, so the first case gives 1 / (1.25 * 2) = 0.4 and the second 1 /
    /// (0.5 * 1) = 2.
    /// </summary>
    [Theory]
    [InlineData(1.25f, 2f, 0.4f)]
    [InlineData(0.5f, 1f, 2f)]
    public void A_one_shot_at_its_own_pitch_lasts_its_length_divided_by_both_pitches(float voicePitch, float sourcePitch, float expectedSeconds)
    {
        var source = Source();
        source.Pitch = sourcePitch;
        source.PlayOneShot(Clip(1f), 1f, voicePitch);
        float start = Now;

        // The voice reports its own pitch, not the product with the source's: 1.25 in the first
        // case, not 2.5.
        Assert.Equal(voicePitch, source.Voices[0].Pitch);
        Assert.InRange(SecondsUntilSilent(source, start), expectedSeconds, expectedSeconds + Frame * 1.01f);
    }

    public enum Freeze { GlobalPause, TimeScaleZero }

    [Theory]
    [InlineData(Freeze.GlobalPause)]
    [InlineData(Freeze.TimeScaleZero)]
    public void A_frozen_world_holds_the_position_and_playing_resumes_where_it_was(Freeze freeze)
    {
        var source = Source(Clip(1f));
        source.Play();
        _host.RunGameSeconds(0.4f);
        float held = source.Time;

        if (freeze == Freeze.GlobalPause) _world.Audio.Paused = true;
        else _world.Clock.TimeScale = 0f;
        // Real seconds, because game time stands still at time scale zero. Three seconds is far
        // more than the 0.6 left of the clip, so a source that was not held would have ended.
        _host.RunRealSeconds(3f);

        Assert.True(source.IsPlaying);
        Assert.Equal(held, source.Time);
        Assert.Equal(0f, _world.Audio.PlaybackSpeed(source));

        // Both are set back whichever one froze the world, so the two cases share the same ending.
        _world.Audio.Paused = false;
        _world.Clock.TimeScale = 1f;
        float resumed = Now;
        // Counted from the moment of resuming, what is left is the clip's one second less the held
        // position, about 0.6.
        Assert.InRange(SecondsUntilSilent(source, resumed), 1f - held, 1f - held + Frame * 1.01f);
    }

    [Fact]
    public void A_source_in_real_time_plays_on_at_time_scale_zero_but_not_under_the_global_pause()
    {
        var source = Source(Clip(1f));
        source.IgnoreTimeScale = true;
        source.Play();
        _world.Clock.TimeScale = 0f;

        _host.RunFrames(50);
        // Fifty frames still add half a second although game time does not move.
        Assert.Equal(50 * Frame, source.Time, 3);

        _world.Audio.Paused = true;
        _host.RunFrames(30);
        Assert.Equal(50 * Frame, source.Time, 3);
    }

    [Fact]
    public void Pausing_a_source_stops_it_counting_and_reports_not_playing_until_unpaused()
    {
        var source = Source(Clip(1f));
        source.Play();
        _host.RunFrames(30);
        source.Pause();
        // Two seconds, twice the clip's length, so a source that went on counting would have run
        // out.
        _host.RunFrames(200);

        Assert.False(source.IsPlaying);
        Assert.Equal(30 * Frame, source.Time, 3);

        source.UnPause();
        _host.RunFrames(60);
        Assert.True(source.IsPlaying);
        // The 30 frames before the pause and the 60 after it add up; the 200 in between leave no
        // trace.
        Assert.Equal(90 * Frame, source.Time, 3);
    }

    [Fact]
    public void A_looping_source_keeps_playing_and_wraps_its_position()
    {
        var source = Source(Clip(1f));
        source.Loop = true;
        source.Play();

        _host.RunFrames(330);

        Assert.True(source.IsPlaying);
        // 330 frames are 3.3 seconds, so the one-second clip has wrapped three times and stands
        // 0.3 into its fourth round.
        Assert.Equal(0.3f, source.Time, 3);
    }

    [Fact]
    public void One_shots_overlap_the_main_clip_and_each_other_and_end_on_their_own()
    {
        var source = Source(Clip(2f));
        source.Play();
        source.PlayOneShot(Clip(0.5f));
        _host.RunFrames(25);
        source.PlayOneShot(Clip(0.5f), 0.5f);

        Assert.Equal(3, source.Voices.Length);
        Assert.Equal(0.25f, source.Time, 3);

        // Now at frame 60: the first one-shot ended at frame 50, while the second, begun at frame
        // 25, lasts until 75. The next 30 frames outlast it too, and leave the two-second main
        // clip alone.
        _host.RunFrames(35);
        Assert.Equal(2, source.Voices.Length);
        _host.RunFrames(30);
        Assert.Single(source.Voices.ToArray());
        Assert.False(source.Voices[0].IsOneShot);
    }

    [Fact]
    public void One_shots_alone_count_as_playing_and_stop_ends_everything()
    {
        var source = Source();
        source.PlayOneShot(Clip(1f));
        Assert.True(source.IsPlaying);
        // The source's position is that of its main clip, so it stays at zero while only a
        // one-shot sounds.
        Assert.Equal(0f, source.Time);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(source.Voices.ToArray());
    }

    [Fact]
    public void Changing_the_clip_stops_the_main_sound_but_not_the_one_shots()
    {
        var source = Source(Clip(1f));
        source.Play();
        source.PlayOneShot(Clip(1f));

        // A new clip of the same length still counts as a change. The main voice goes, and the
        // one-shot moves up to the first place.
        source.Clip = Clip(1f);

        Assert.True(source.IsPlaying);
        Assert.True(source.Voices[0].IsOneShot);
        Assert.Single(source.Voices.ToArray());
    }

    [Fact]
    public void Without_a_clip_play_does_nothing()
    {
        var source = Source();
        source.Play();
        source.PlayOneShot(null);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Sources_join_the_world_when_enabled_and_leave_silent_when_disabled()
    {
        var source = Source(Clip(1f));
        Assert.Contains(source, _world.Audio.Sources);
        source.Play();

        source.GameObject.SetActive(false);
        Assert.DoesNotContain(source, _world.Audio.Sources);
        Assert.False(source.IsPlaying);

        // Playing on an inactive object has no effect; it has to be active again first.
        source.Play();
        Assert.False(source.IsPlaying);

        source.GameObject.SetActive(true);
        Assert.Contains(source, _world.Audio.Sources);
    }

    [Fact]
    public void Moving_the_main_clip_gives_it_a_new_voice_so_the_host_restarts_it_there()
    {
        var source = Source(Clip(1f));
        source.Play();
        long before = source.Voices[0].Id;

        // Setting the position replaces the voice instead of adjusting it. The new Id tells a jump
        // from ordinary progress, which keeps the same voice.
        source.Time = 0.75f;

        Assert.NotEqual(before, source.Voices[0].Id);
        Assert.Equal(0.75f, source.Time, 3);
    }

    /// <summary>
    /// Starts the source from inside a frame's update, which a test cannot do from outside the
    /// host. Source must be set before the first frame. Played limits it to one start, so the
    /// second frame measures plain ageing and not another Play.
    /// </summary>
    private sealed class PlaysOnFirstUpdate : Component
    {
        public AudioSource? Source;
        public bool Played;

        protected internal override void OnUpdate()
        {
            if (Played) return;
            Played = true;
            Source!.Play();
        }
    }

    [Fact]
    public void A_clip_started_during_a_frame_is_not_aged_by_that_frame()
    {
        var source = Source(Clip(1f));
        var starter = source.GameObject.AddComponent<PlaysOnFirstUpdate>();
        starter.Source = source;

        _host.RunFrame();

        Assert.True(starter.Played);
        // The frame that started the clip adds nothing to its position; the next one adds its full
        // 0.01 seconds.
        Assert.Equal(0f, source.Time);
        _host.RunFrame();
        Assert.Equal(0.01f, source.Time, 4);
    }
}

/*
 * Exercises the audio manager through a headless game: its clip tables, saved volumes, heartbeat,
 * footsteps, music and overlapping effects. Each test builds its own TestGame, takes the manager
 * from game.Audio(), makes a call or two and then reads the audio sources and tables directly.
 * Nothing is shared between tests, so a volume or clip set in one can't reach another. Where a
 * result depends on time, as with the music fade, the test advances the game's time itself instead
 * of waiting.
 */
using System;
using System.Linq;
using Emberwake.Engine.Services.Analytics;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Audio;

public class AudioManagerTests
{
    [Fact]
    public void Preload_fills_both_tables_in_enumeration_order_with_the_named_clips()
    {
        using var game = new TestGame();
        var audio = game.Audio();

        Assert.Equal(Const.TOTAL_SFX, audio.SFXClip.Length);
        Assert.Equal(Const.TOTAL_BGM, audio.BGMClip.Length);
        // The enum's numeric value is the table index, so reordering either the enum or the load
        // order fails here by clip name.
        foreach (Enums.SFX sfx in Enum.GetValues<Enums.SFX>())
            Assert.Equal(AudioManager.SBSFX((int)sfx), audio.SFXClip[(int)sfx]!.Name);
        Assert.Equal("Menu", audio.BGMClip[(int)Enums.BGM.MENU]!.Name);
        Assert.Equal("Ambient Sounds", audio.BGMClip[(int)Enums.BGM.INGAME]!.Name);
        // Indices outside the named clips give an empty name, and the lookup gives null instead of
        // throwing.
        Assert.Equal("", AudioManager.SBSFX(Const.TOTAL_SFX));
        Assert.Equal("", AudioManager.SBBGM(2));
        Assert.Null(audio.GetAudioClip((Enums.SFX)Const.TOTAL_SFX));
    }

    [Fact]
    public void Volumes_start_at_one_and_the_saved_ones_come_back_after_a_restart()
    {
        using var game = new TestGame();
        var audio = game.Audio();
        Assert.Equal(1f, audio.audioSourceBGM!.Volume);
        Assert.Equal(1f, audio.audioSourceWalking!.Volume);

        // The first argument is the effects volume and the second the music volume, as the sources
        // read back below show.
        audio.SaveVolume(0f, 0.5f);

        var events = ((LocalAnalytics)game.World.Services.Analytics).Events;
        // A volume of 0 is reported as "False" and 0.5 as "True". Single also fails if either
        // event is missing or logged twice.
        Assert.Equal("False", events.Single(e => e.Name == "Sound").Parameters["Sound"]);
        Assert.Equal("True", events.Single(e => e.Name == "BGM").Parameters["BGM"]);
        using var reopened = game.Reopen(TimeSpan.FromMinutes(1));
        var again = reopened.Audio();
        Assert.Equal(0.5f, again.audioSourceBGM!.Volume);
        // The one saved effects volume comes back on three sources: effects, heartbeat and
        // footsteps.
        Assert.Equal(0f, again.audioSourceSFX!.Volume);
        Assert.Equal(0f, again.audioSourceHeartBeat!.Volume);
        Assert.Equal(0f, again.audioSourceWalking!.Volume);
    }

    [Theory]
    [InlineData(1, Enums.SFX.HEART_BEAT_SLOW)]
    [InlineData(2, Enums.SFX.HEART_BEAT_MID)]
    [InlineData(3, Enums.SFX.HEART_BEAT_FAST)]
    public void Heartbeat_level_picks_its_clip_and_starts_the_beat(int level, Enums.SFX clip)
    {
        using var game = new TestGame();
        var audio = game.Audio();

        audio.PlayHeartBeat(level);

        Assert.Same(audio.SFXClip[(int)clip], audio.audioSourceHeartBeat!.Clip);
        Assert.True(audio.audioSourceHeartBeat.IsPlaying);
    }

    [Fact]
    public void An_unknown_heartbeat_level_keeps_the_clip_and_a_nearer_monster_switches_it()
    {
        using var game = new TestGame();
        var audio = game.Audio();
        var beat = audio.audioSourceHeartBeat!;

        audio.PlayHeartBeat(1);
        // Level 4 is outside the handled 1 to 3, so the slow clip chosen by level 1 has to stay.
        audio.PlayHeartBeat(4);
        Assert.Same(audio.SFXClip[(int)Enums.SFX.HEART_BEAT_SLOW], beat.Clip);

        audio.PlayHeartBeat(3);
        Assert.Same(audio.SFXClip[(int)Enums.SFX.HEART_BEAT_FAST], beat.Clip);
        Assert.True(beat.IsPlaying);
        audio.StopHeartBeat();
        Assert.False(beat.IsPlaying);
    }

    /// <summary>
    /// The last case casts 7, which falls back to the ordinary walking clip.
    /// </summary>
    [Theory]
    [InlineData(Enums.WALKING_TERRAIN.NORMAL, Enums.SFX.WALKING)]
    [InlineData(Enums.WALKING_TERRAIN.SNEAKING, Enums.SFX.SNEAKING)]
    [InlineData(Enums.WALKING_TERRAIN.MUD, Enums.SFX.MUD_WALKING)]
    [InlineData((Enums.WALKING_TERRAIN)7, Enums.SFX.WALKING)]
    public void Footsteps_follow_the_terrain(Enums.WALKING_TERRAIN terrain, Enums.SFX clip)
    {
        using var game = new TestGame();
        var audio = game.Audio();

        audio.ChangeWalkingClip(terrain);

        Assert.Same(audio.SFXClip[(int)clip], audio.audioSourceWalking!.Clip);
    }

    [Fact]
    public void Music_restarts_from_silence_each_time_and_fades_back_to_its_volume()
    {
        using var game = new TestGame();
        var audio = game.Audio();
        var music = audio.audioSourceBGM!;
        audio.BGMVolume(0.8f);

        audio.PlayBGM(Enums.BGM.MENU);
        Assert.Equal(0f, music.Volume);
        game.RealSeconds(1f);
        // Halfway through a two-second linear rise to 0.8 the volume is about 0.4; the range
        // leaves room for frame steps.
        Assert.InRange(music.Volume, 0.3f, 0.5f);
        // Switching in mid-fade matters: the new track has to drop to 0 again, not carry on from
        // about 0.4.
        audio.PlayBGM(Enums.BGM.INGAME);

        Assert.Equal(0f, music.Volume);
        Assert.Same(audio.BGMClip[(int)Enums.BGM.INGAME], music.Clip);
        Assert.True(music.Loop && music.IsPlaying);
        // Slightly more than the two-second fade, so the last step has surely landed on 0.8.
        game.RealSeconds(2.1f);
        Assert.Equal(0.8f, music.Volume, 3);
    }

    [Fact]
    public void Sound_effects_overlap_on_the_effects_source()
    {
        using var game = new TestGame();
        var audio = game.Audio();

        audio.PlaySound(Enums.SFX.CLICK);
        audio.PlaySound(Enums.SFX.SHRINE_INTERACT_DONE);

        // No frame runs between the two calls, so both voices are still listed, in the order they
        // were started.
        var voices = audio.audioSourceSFX!.Voices.ToArray();
        Assert.Equal(new[] { "click", "shrine_interact_done" }, voices.Select(v => v.Clip.Name));
    }
}

/*
 * Measures how loud sounds are against each other once distance and ducking have had their say.
 * The first test renders the player's footsteps and a monster's idle voice into separate stereo
 * buffers, with Render stepping the game beside the audio, and compares their integrated loudness.
 * The second renders nothing: it plays a click and a sting over the music and reads the music's
 * duck level at chosen moments.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Audio;
using Emberwake.Engine.Audio.Analysis;
using Emberwake.Engine.Audio.Mixing;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Audio;

/// <summary>
/// The mix as the player hears it, rendered offline through the engine's positional sound: the
/// real clips on the real sources, heard by the audio manager's listener.
/// </summary>
public class OfflineMixTests
{
    private const int Frames = 368; // about one 1/120 s game frame of output

    public static TheoryData<string> Idles => new()
    {
        "normal_monster_idle", "spitter_idle", "hunter_idle", "howler_idle", "guard_idle", "ghost_idle",
    };

    [Theory]
    [MemberData(nameof(Idles))]
    public void A_monsters_idle_voice_4_units_away_is_at_least_6_dB_under_the_players_brisk_footsteps(string idle)
    {
        using var game = new TestGame();
        var audio = game.Audio();
        var body = game.World.CreateObject("Monster");
        body.Transform.Position = new Vector3(0f, 0f, 4f);
        var monster = VoiceSource.Add(body.Transform);
        monster.Clip = game.World.Resources.Load<AudioClip>(Const.SFX_PATH + idle);
        monster.Loop = true;
        monster.Play();
        var steps = audio.audioSourceWalking!;
        // Time per step is distance over speed: one stride divided by a pace 15 % above the base
        // speed.
        float stepSeconds = FootfallStride.Stride / (1.15f * Const.BASE_SPEED);

        var (footsteps, voice) = Render(game, 12f, stepSeconds, audio, steps, monster);

        double stepsLufs = Loudness.IntegratedStereo(footsteps);
        double voiceLufs = Loudness.IntegratedStereo(voice);
        // Together with the next check this leaves a window for the voice: with footsteps at -24
        // LUFS it must lie at or below -30 and above -44.
        Assert.True(stepsLufs - voiceLufs >= 6, $"footsteps {stepsLufs:0.0} LUFS, {idle} at 4 units {voiceLufs:0.0} LUFS");
        Assert.True(voiceLufs > stepsLufs - 20, $"{idle} at 4 units is all but lost ({voiceLufs:0.0} LUFS)");
    }

    // Renders both sources, stepping the game a frame per buffer and landing a foot every stepSeconds.
    private static (float[] Footsteps, float[] Voice) Render(TestGame game, float seconds, float stepSeconds, AudioManager audio, AudioSource steps, AudioSource monster)
    {
        var stepRenderer = new SourceRenderer();
        var voiceRenderer = new SourceRenderer();
        var footsteps = new List<float>();
        var voice = new List<float>();
        // Two floats per frame, left and right interleaved. AddRange copies the values out, which
        // lets both sources take turns with the one buffer.
        var buffer = new float[Frames * 2];
        float nextStep = 0f;
        for (float t = 0f; t < seconds; t += Frames / (float)AudioClip.SampleRate)
        {
            // Lands at most one foot per buffer, so stepSeconds must be longer than a buffer
            // lasts.
            if (t >= nextStep)
            {
                audio.PlayFootfall();
                // Adding to the planned time instead of to t keeps the late start of one step, up
                // to a buffer, from pushing back the ones after it.
                nextStep += stepSeconds;
            }
            var system = game.World.Audio;
            // Speed and gain are read anew for every buffer, so changes made by the game frame
            // before are heard.
            stepRenderer.Render(steps, system.PlaybackSpeed(steps), system.GainOf(steps), buffer);
            footsteps.AddRange(buffer);
            voiceRenderer.Render(monster, system.PlaybackSpeed(monster), system.GainOf(monster), buffer);
            voice.AddRange(buffer);
            game.Frame();
        }
        return (footsteps.ToArray(), voice.ToArray());
    }

    [Fact]
    public void The_music_ducks_10_dB_under_a_sting_and_comes_back_after_it_but_not_under_a_click()
    {
        using var game = new TestGame();
        var audio = game.Audio();
        var music = audio.audioSourceBGM!;
        audio.PlayBGM(Enums.BGM.INGAME);

        audio.PlaySound(Enums.SFX.CLICK);
        game.RealSeconds(0.2f);
        Assert.Equal(1f, music.Duck);

        audio.PlaySound(Enums.SFX.TERROR_VIGNETTE);
        game.RealSeconds(0.2f);
        // Turns decibels into a factor: -10 dB is 10^(-10/20), about 0.316.
        Assert.Equal(MathF.Pow(10f, SoundMix.MusicDuckDb / 20f), music.Duck, 3);
        float sting = audio.GetAudioClip(Enums.SFX.TERROR_VIGNETTE)!.Length;
        // With the 0.2 s already waited this stops 0.2 s before the sting ends; for a sting of 1.8
        // s that is at 1.6 s. The sting must be longer than 0.4 s.
        game.RealSeconds(sting - 0.4f);
        Assert.True(music.Duck < 0.4f, "the music came back while the sting still sounded");
        // Covers the last 0.2 s of the sting, the whole release and a margin of 0.1 s, after which
        // the music must be exactly at full level.
        game.RealSeconds(0.2f + AudioManager.DuckRelease + 0.1f);
        Assert.Equal(1f, music.Duck);
    }
}

/*
 * Listens to a GroundAmbient component over simulated time and checks when it sounds, what it
 * plays and when it must stay quiet. A sound needs both a started stage and the ground's playing
 * flag, and the silence test withholds each in turn. The timing test collects new voices frame by
 * frame and then checks the gaps and names. The clip table is also checked directly through its
 * static method.
 */
using System.Collections.Generic;
using Emberwake.Engine.Audio;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Audio;

public class GroundAmbientTests
{
    [Theory]
    [InlineData(Enums.CHAPTER.FOREST)]
    [InlineData(Enums.CHAPTER.CAVE)]
    public void Ambient_sounds_come_12_5_to_25_seconds_apart_from_the_chapter_set(Enums.CHAPTER chapter)
    {
        using var game = new TestGame(seed: 3);
        var audio = game.Audio();
        game.Manager.isGameStarted = true;
        var ground = game.World.CreateObject("Ground").AddComponent<GroundAmbient>();
        ground.theme = chapter;
        ground.OnObjectSpawn();
        ground.playing = true;
        game.Frame();
        var heard = new List<(float At, string Clip)>();
        // A voice is listed for as long as it sounds, so only an id above the last one seen counts
        // as a new sound. This relies on ids that rise and start above 0.
        long lastVoice = 0;

        // This is 300 seconds of play at 120 frames a second.
        for (int frame = 0; frame < 120 * 300; frame++)
        {
            game.Frame();
            foreach (var v in ground.source!.Voices)
                if (v.Id > lastVoice)
                {
                    lastVoice = v.Id;
                    heard.Add((game.World.Clock.Time, v.Clip.Name));
                }
        }

        // Gaps of 25 seconds give 12 sounds in 300 seconds and gaps of 12.5 give 24, so 12 to 25
        // leaves room at the upper end.
        Assert.InRange(heard.Count, 300 / 25, 300 / 12);
        // The extra 0.01 second covers a sound that starts up to one frame late, as a frame lasts
        // about 0.0083 second.
        for (int i = 1; i < heard.Count; i++)
            Assert.InRange(heard[i].At - heard[i - 1].At, 12.49f, 25.01f);
        var allowed = chapter == Enums.CHAPTER.FOREST
            ? new[] { "crow_forest", "cricket_forest", "forest_crack", "wolf", "owl_forest" }
            : new[] { "forest_crack" };
        foreach (var (_, clip) in heard) Assert.Contains(clip, allowed);
        Assert.Equal(audio.audioSourceSFX!.Volume, ground.source!.Volume);
        Assert.Equal(1f, ground.source.SpatialBlend);
    }

    [Fact]
    public void The_ground_is_silent_outside_a_stage_and_while_despawned()
    {
        using var game = new TestGame();
        game.Audio();
        var ground = game.World.CreateObject("Ground").AddComponent<GroundAmbient>();
        ground.playing = true;
        // Thirty seconds is longer than the longest gap of 25, so silence here can't be a mere
        // wait for the next sound.
        game.GameSeconds(30f, "no stage started");
        Assert.Equal(0, ground.source!.Voices.Length);

        game.Manager.isGameStarted = true;
        ground.playing = false;
        game.GameSeconds(30f, "ground despawned");
        Assert.Equal(0, ground.source.Voices.Length);
    }

    [Theory]
    [InlineData(Enums.CHAPTER.FOREST, 5, Enums.SFX.CROW_FOREST)]
    [InlineData(Enums.CHAPTER.FOREST, 1, Enums.SFX.CRICKET_FOREST)]
    [InlineData(Enums.CHAPTER.GRAVEYARD, 1, Enums.SFX.FOREST_CRACK)]
    public void Ambient_clip_table(Enums.CHAPTER chapter, int index, Enums.SFX clip) =>
        Assert.Equal(clip, GroundAmbient.AmbientSoundClip(chapter, index));
}

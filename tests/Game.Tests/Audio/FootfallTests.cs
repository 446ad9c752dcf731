/*
 * Checks when footfalls start, which clips they use and how they vary, and that they leave the
 * game's simulation untouched. The walking tests drive a player in an Arena and count voices
 * through Ears; the clip tests call the audio manager directly in a TestGame. A footfall is
 * recognised by its voice Id, since one voice stays listed over several frames. The last test
 * walks the same seeded path twice, with and without the footsteps source, and compares the game
 * state frame by frame.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Emberwake.Engine.Audio;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Audio;

/// <summary>The player's footsteps: a footfall per stride walked, a different take each time, varied in pitch and gain, from a random stream of their own.</summary>
public class FootfallTests
{
    /// <summary>Listens to the footsteps source: each call plays on and gives the footfalls that started meanwhile.</summary>
    private sealed class Ears(Arena arena)
    {
        /// <summary>
        /// Kept across calls, so a footfall still sounding from an earlier StepsIn isn't counted
        /// again in the next one.
        /// </summary>
        private readonly HashSet<long> _seen = new();

        public List<AudioVoice> StepsIn(float seconds)
        {
            var source = AudioManager.Instance!.audioSourceWalking!;
            var heard = new List<AudioVoice>();
            // Runs on the world's clock, so the length is game time and not the time the test
            // takes.
            float end = arena.World.Clock.Time + seconds;
            while (arena.World.Clock.Time < end)
            {
                arena.Game.Frame();
                // Voices are read after every frame; a footfall has to be listed at only one of
                // those moments to be counted.
                foreach (var voice in source.Voices)
                    if (_seen.Add(voice.Id)) heard.Add(voice);
            }
            return heard;
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.4f)]
    public void A_foot_lands_every_stride_walked_whatever_the_pace(float push)
    {
        using var arena = new Arena();
        float startZ = arena.Player.Position.Z;
        arena.Push(0f, push);

        var steps = new Ears(arena).StepsIn(4f);

        float walked = arena.Player.Position.Z - startZ;
        // Feet land at FirstStep, then every Stride after it. With a first step of 0.5 and a
        // stride of 1.5, a walk of 4 gives 1 + (int)(3.5 / 1.5) = 3. The walk has to get past
        // FirstStep, because the cast truncates towards zero and would still give 1 for a slightly
        // shorter one.
        int expected = 1 + (int)((walked - FootfallStride.FirstStep) / FootfallStride.Stride);
        Assert.Equal(expected, steps.Count);
        Assert.All(steps, s => Assert.True(s.IsOneShot));
    }

    [Fact]
    public void Standing_still_or_turning_on_the_spot_takes_no_steps_and_setting_off_again_steps_soon()
    {
        using var arena = new Arena();
        var ears = new Ears(arena);
        Assert.Empty(ears.StepsIn(1f));
        // A sideways push alone only turns the player, so no distance builds up towards a step.
        arena.Push(1f, 0f);
        Assert.Empty(ears.StepsIn(1f));

        arena.Push(0f, 1f);
        Assert.NotEmpty(ears.StepsIn(1.3f));
        arena.Release();
        Assert.Empty(ears.StepsIn(1f));
        arena.Push(0f, 1f);
        // The first foot lands FirstStep into the walk, well before a whole stride.
        float strideSeconds = FootfallStride.Stride / (1.15f * arena.Move.speed);
        // Exactly one: the first foot lands within this time, and the second would need a whole
        // stride more.
        Assert.Single(ears.StepsIn(strideSeconds * 0.6f));
    }

    [Fact]
    public void A_player_who_falls_while_pushing_on_takes_no_more_steps()
    {
        using var arena = new Arena();
        var ears = new Ears(arena);
        arena.Push(0f, 1f);
        Assert.NotEmpty(ears.StepsIn(1.5f));

        // One point more than the life left, so this blow is sure to fell the player.
        arena.Life.Damage(arena.Life.curLife + 1f, Enums.VIGNETTE_DIRECTION.MELEE);
        // The result is dropped on purpose: a footfall starting around the blow is marked as seen,
        // and the check below counts only later ones.
        ears.StepsIn(0.1f);

        Assert.Empty(ears.StepsIn(2f));
        Assert.False(AudioManager.Instance!.audioSourceWalking!.IsPlaying, "the footsteps sound on after the fall");
    }

    [Theory]
    [InlineData(Enums.WALKING_TERRAIN.NORMAL)]
    [InlineData(Enums.WALKING_TERRAIN.SNEAKING)]
    [InlineData(Enums.WALKING_TERRAIN.MUD)]
    public void Footfalls_play_the_terrains_takes_never_the_same_twice_running_at_varied_pitch_and_gain(Enums.WALKING_TERRAIN terrain)
    {
        using var game = new TestGame();
        var audio = game.Audio();
        audio.ChangeWalkingClip(terrain);
        var takes = audio.FootfallClip[(int)terrain];
        for (int v = 0; v < Footfalls.Variations; v++) Assert.Equal(Footfalls.Name(terrain, v), takes[v]!.Name);

        var heard = new List<AudioVoice>();
        for (int i = 0; i < 40; i++)
        {
            audio.PlayFootfall();
            // The newest voice is last in the list. It is taken before any frame runs, while it is
            // sure to be there.
            heard.Add(audio.audioSourceWalking!.Voices[^1]);
            game.Frames(60);
        }

        Assert.All(heard, v => Assert.Contains(v.Clip, takes));
        // Compares each take with the one just before it; the same take may come back later.
        for (int i = 1; i < heard.Count; i++) Assert.NotSame(heard[i - 1].Clip, heard[i].Clip);
        // Forty footfalls have to bring up every variation, so no take is left unplayed.
        Assert.Equal(Footfalls.Variations, heard.Select(v => v.Clip).Distinct().Count());
        Assert.All(heard, v => Assert.InRange(v.Pitch, 1f - FootfallVariety.PitchSpread, 1f + FootfallVariety.PitchSpread));
        Assert.All(heard, v => Assert.InRange(v.Gain, FootfallVariety.QuietestGain, 1f));
        // Forty draws should give nearly as many pitches; a short list of fixed pitches would fail
        // here.
        Assert.True(heard.Select(v => v.Pitch).Distinct().Count() > 30, "the pitch hardly varies");
        Assert.True(heard.Max(v => v.Gain) - heard.Min(v => v.Gain) > 0.1f, "the gain hardly varies");
    }

    [Fact]
    public void An_unknown_terrain_walks_on_the_forest_floor()
    {
        using var game = new TestGame();
        var audio = game.Audio();
        // Mud is set first, so finding the forest floor's takes shows a real fallback and not a
        // clip left from the start.
        audio.ChangeWalkingClip(Enums.WALKING_TERRAIN.MUD);
        audio.ChangeWalkingClip((Enums.WALKING_TERRAIN)7);

        audio.PlayFootfall();

        Assert.Contains(audio.audioSourceWalking!.Voices[^1].Clip, audio.FootfallClip[(int)Enums.WALKING_TERRAIN.NORMAL]);
    }

    [Fact]
    public void The_takes_of_a_terrain_are_different_sounds()
    {
        using var game = new TestGame();
        var audio = game.Audio();
        foreach (var terrain in Footfalls.Terrains)
        {
            var takes = audio.FootfallClip[(int)terrain];
            // Starting b after a compares each pair once and never a take with itself. The samples
            // are compared by value, so two separate clips with equal content fail too.
            for (int a = 0; a < takes.Length; a++)
                for (int b = a + 1; b < takes.Length; b++)
                    Assert.False(takes[a]!.Samples.SequenceEqual(takes[b]!.Samples), $"{takes[a]!.Name} and {takes[b]!.Name} are the same");
        }
    }

    /// <summary>
    /// The same walk with footfalls and with the footsteps source gone (a run that skips audio):
    /// every frame's game state and the world's random stream afterwards are the same.
    /// </summary>
    [Fact]
    public void Footfalls_draw_nothing_from_the_games_random_stream()
    {
        var heard = Walk(withFootsteps: true);
        var silent = Walk(withFootsteps: false);

        // Without this the comparison would prove little: a walk that made no footfalls would
        // match the silent one anyway.
        Assert.True(heard.Footfalls > 5, "the walk took too few steps to show anything");
        Assert.Equal(0, silent.Footfalls);
        Assert.Equal(heard.Hashes, silent.Hashes);
        // Equal next draws show that both runs left the random stream at the same point, even if
        // an extra draw never changed a hashed value.
        Assert.Equal(heard.NextRandom, silent.NextRandom);
    }

    private static (List<ulong> Hashes, double NextRandom, int Footfalls) Walk(bool withFootsteps)
    {
        using var arena = new Arena(seed: 7);
        var audio = AudioManager.Instance!;
        // Removed before the first frame, so the silent run plays no footfall at all.
        if (!withFootsteps) audio.audioSourceWalking = null;
        var hashes = new List<ulong>();
        int footfalls = 0;
        var seen = new HashSet<long>();
        for (int f = 0; f < 600; f++)
        {
            // The path depends only on the frame number, so both runs get the same input. It walks
            // for 150 frames of every 200 and stops for 50, which covers three starts and stops in
            // the 600, while the sine sways the push sideways by up to 0.5.
            arena.Push(MathF.Sin(f * 0.02f) * 0.5f, f % 200 < 150 ? 1f : 0f);
            arena.Game.Frame();
            // One hash a frame makes a difference show at the frame where it arises, even if the
            // runs come together again later.
            hashes.Add(GameStateHash.Of(arena.World));
            if (audio.audioSourceWalking != null)
                foreach (var voice in audio.audioSourceWalking.Voices)
                    if (seen.Add(voice.Id)) footfalls++;
        }
        // The draw comes after the last frame, so it can't disturb the walk it is measuring.
        return (hashes, arena.World.Random.NextDouble(), footfalls);
    }
}

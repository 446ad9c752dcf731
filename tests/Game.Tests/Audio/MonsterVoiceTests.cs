/*
 * Tests the monsters' voices in two ways. The first measures the catalogue's clips alone and
 * compares their spectral centroids, with no game running. The second spawns each kind in an
 * arena, waits for its idle voice, checks which ear hears it louder, then sets off its attack and
 * checks that the music ducks. The Kinds table feeds both, and Spawn, Provoke and SoundsWithin
 * carry the second one from step to step.
 */
using System;
using System.Linq;
using System.Numerics;
using Emberwake.Content.Audio;
using Emberwake.Content.Monsters;
using Emberwake.Engine.Audio;
using Emberwake.Engine.Audio.Analysis;
using Emberwake.Engine.Core;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Audio;

/// <summary>Each of the six monster kinds speaks with a voice of its own, from where it stands.</summary>
public class MonsterVoiceTests
{
    // Kind, idle voice, attack voice.
    public static TheoryData<string, string, string> Kinds => new()
    {
        { "stalker", "normal_monster_idle", "normal_monster_attack" },
        { "spitter", "spitter_idle", "spitter_screech" },
        { "hunter", "hunter_idle", "hunter_leap" },
        { "howler", "howler_idle", "howler_howl" },
        { "guard", "guard_idle", "guard_alarm" },
        { "ghost", "ghost_idle", "ghost_wail" },
    };

    /// <summary>
    /// Single throws when the name is missing from the catalogue or stands in it twice, so a
    /// misspelt row fails loudly.
    /// </summary>
    private static double Centroid(string clip) => Spectrum.Of(GameAudio.Catalogue.Single(c => c.Clip.Name == clip).Clip.Samples).Centroid();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_six_kinds_idle_voices_and_attack_voices_lie_clearly_apart_in_spectral_centroid(int column)
    {
        // Column 1 holds the idle voices and column 2 the attack voices, so idles are compared
        // with idles and attacks with attacks. Sorting by frequency leaves just neighbours to
        // compare.
        var centroids = Kinds.Select(row => (Name: (string)row[column], Hz: Centroid((string)row[column]))).OrderBy(c => c.Hz).ToArray();
        // Each voice must lie a quarter above the one below it: after 400 Hz the next may start at
        // 500 Hz. Over six voices the highest is then at least 1.25^5, about 3 times, the lowest.
        for (int i = 1; i < centroids.Length; i++)
            Assert.True(centroids[i].Hz >= 1.25 * centroids[i - 1].Hz,
                $"{centroids[i - 1].Name} ({centroids[i - 1].Hz:0} Hz) and {centroids[i].Name} ({centroids[i].Hz:0} Hz) are too close");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_monster_sounds_its_idle_voice_from_its_own_place_and_its_attack_voice_over_it_with_the_music_ducked(string kind, string idle, string attack)
    {
        using var arena = new MonsterArena();
        arena.PlacePlayer(new Vector3(0f, 0f, -12f));
        var audio = AudioManager.Instance!;
        audio.PlayBGM(Enums.BGM.INGAME);
        var monster = Spawn(arena, kind, new Vector3(8f, 0f, 0f));
        var voice = monster.GameObject.GetComponentInChildren<AudioSource>(true)!;

        Assert.True(SoundsWithin(arena, voice, idle, 6f), $"the {kind} never sounded {idle}");
        Assert.Equal(1f, voice.SpatialBlend);
        // The balance is read before the monster is provoked, because provoking some kinds moves
        // the player.
        var (left, right) = (arena.World.Audio.GainOf(voice).Left, arena.World.Audio.GainOf(voice).Right);
        Assert.True(right > left, $"a {kind} to the right is heard in the left ear ({left} {right})");

        Provoke(arena, monster);
        Assert.True(SoundsWithin(arena, voice, attack, 2f), $"the {kind} never sounded {attack}");
        // The duck fades in over real time, so twice its attack time passes before the level is
        // read.
        arena.Game.RealSeconds(AudioManager.DuckAttack * 2f);
        Assert.True(audio.audioSourceBGM!.Duck < 0.5f, $"the music did not duck under the {kind}'s {attack}");
    }

    /// <summary>
    /// The kind names must match the first column of Kinds; a name not listed falls through to the
    /// ghost.
    /// </summary>
    private static Component Spawn(MonsterArena arena, string kind, Vector3 at) => kind switch
    {
        "stalker" => arena.Spawn(MonsterRigs.Stalker, at),
        "spitter" => arena.Spawn(MonsterRigs.Spitter, at),
        "hunter" => arena.Spawn(MonsterRigs.Hunter, at),
        "howler" => arena.Spawn(MonsterRigs.Howler, at),
        "guard" => arena.Spawn(MonsterRigs.Guard, at),
        _ => arena.Spawn(MonsterRigs.Ghost, at),
    };

    // What sets each kind's attack voice off: its strike, screech, leap, howl, chase or touch.
    private static void Provoke(MonsterArena arena, Component monster)
    {
        // The stalker and the ghost are set off by where the player stands, one unit ahead or half
        // a unit away. The spitter, howler and guard are told to act directly, and the hunter
        // needs both: a player three units off and the call.
        switch (monster)
        {
            case NormalAI stalker:
                arena.PlacePlayer(stalker.Transform.Position + stalker.Transform.Forward * 1f);
                break;
            case RangedAI spitter:
                spitter.Attack();
                break;
            case HunterAI hunter:
                arena.PlacePlayer(hunter.Transform.Position + new Vector3(0f, 0f, -3f));
                hunter.Attack();
                break;
            case HowlingAI howler:
                howler.Shout();
                break;
            case GuardAI guard:
                guard.AIState(Enums.AI_STATE.CHASE);
                break;
            default:
                arena.PlacePlayer(monster.Transform.Position + new Vector3(0f, 0f, -0.5f));
                break;
        }
    }

    /// <summary>
    /// Steps the game frame by frame until the clip is among the source's voices, and stops on that
    /// very frame, so the caller goes on while it still sounds. Looking through the voices also
    /// finds a one-shot played over a looping clip. The limit is in game seconds, and false means
    /// it ran out.
    /// </summary>
    private static bool SoundsWithin(MonsterArena arena, AudioSource source, string clip, float seconds)
    {
        float end = arena.World.Clock.Time + seconds;
        while (arena.World.Clock.Time < end)
        {
            arena.Game.Frame();
            foreach (var v in source.Voices)
                if (v.Clip.Name == clip) return true;
        }
        return false;
    }
}

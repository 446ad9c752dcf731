/*
 * Runs real monster arenas and a booted HUD to check when the terror overlay is on, how often its
 * sting plays and how the heartbeat sounds. Two tests let spawned monsters report danger through
 * their own sweeps, while the theory calls TerrorVignette by hand with two stand-alone sources.
 * Sound is checked by listing an audio source's voices after each frame or step and collecting
 * their ids in a set, so one voice heard over many frames counts once. Still freezes a monster so
 * that distances stay as placed, and Stings does the counting for the sting clip.
 */
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Content.Monsters;
using Emberwake.Engine.Audio;
using Emberwake.Engine.Core;
using Emberwake.Engine.Navigation;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Hud;

/// <summary>The terror overlay, its sting and the heartbeat as monsters and terror areas come near.</summary>
public sealed class FearCueTests
{
    [Fact]
    public void Near_one_monster_and_far_from_another_the_overlay_stays_on_and_stings_once()
    {
        using var arena = new MonsterArena();
        arena.PlacePlayer(new Vector3(-10f, 0f, 0f));
        // The near one is spawned first, so the far one's sweep comes last in every frame they share.
        Still(arena.Spawn(MonsterRigs.Stalker, new Vector3(-10f, 0f, -3f)));
        // This one stands about 36 units from the player (30 along X, 20 along Z), against 3 for
        // the near one. If its "not near" could overrule the other's "near", the overlay would
        // drop in the frames counted below.
        Still(arena.Spawn(MonsterRigs.Stalker, new Vector3(20f, 0f, 20f)));
        var overlay = arena.Hud.terrorVignette!.GameObject;
        var stings = new Stings(arena.World);
        // Watch is not called until the loop, so a sting started in this half second is counted as
        // long as its voice is still listed at the first watched frame.
        arena.Game.GameSeconds(0.5f, "the first sweeps");

        int off = 0;
        // Flicker lasting a single frame would slip past a check at the end, so the overlay is
        // looked at after each of the 240 frames.
        for (int frame = 0; frame < 240; frame++)
        {
            arena.Game.Frame();
            stings.Watch();
            if (!overlay.ActiveSelf) off++;
        }

        Assert.Equal(0, off);
        Assert.Equal(1, stings.Count);
    }

    // Steps alternate between two sources, a monster (even steps) and a terror area (odd steps): near or not.
    public static TheoryData<string, bool[], bool, int> Reports => new()
    {
        { "the monster is near, the area is not", [true, false], true, 1 },
        { "the monster leaves", [true, false, false, false], false, 1 },
        { "both stay near, sweep after sweep", [true, true, true, true], true, 1 },
        { "danger ends, then begins again", [true, false, false, false, true, false], true, 2 },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void The_overlay_is_on_while_any_source_reports_danger(string name, bool[] steps, bool on, int stings)
    {
        using var run = new HudRun();
        // Two plain objects are enough, because a source matters here only as an identity that
        // keeps its own last report.
        var sources = new object[] { new object(), new object() };
        var sting = new Stings(run.Game.World);
        for (int i = 0; i < steps.Length; i++)
        {
            // In the last row, step 0 turns the monster on (sting 1), step 2 turns it off and the
            // overlay with it, step 4 turns it on again (sting 2), and step 5 is the area's "not
            // near", which must leave the overlay on.
            run.Hud.TerrorVignette(sources[i % 2], steps[i]);
            sting.Watch();
        }
        Assert.True(on == run.Hud.terrorVignette!.GameObject.ActiveSelf, name);
        Assert.Equal(stings, sting.Count);
    }

    [Fact]
    public void A_terror_area_keeps_the_overlay_on_while_a_far_monster_sweeps()
    {
        using var arena = new MonsterArena();
        arena.PlacePlayer(new Vector3(-10f, 0f, 0f));
        var area = arena.World.CreateObject("Terror area").AddComponent<TerrorRadius>();
        Still(arena.Spawn(MonsterRigs.Stalker, new Vector3(20f, 0f, 20f)));
        // The area reports once and never again, so its danger has to outlast a whole second of
        // the far monster's "not near" sweeps.
        arena.Hud.TerrorVignette(area, true);

        arena.Game.GameSeconds(1f, "the far monster sweeps");

        Assert.True(arena.Hud.terrorVignette!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Near_a_monster_the_heart_beats_steadily_at_the_tempo_of_its_distance_band()
    {
        using var arena = new MonsterArena();
        arena.PlacePlayer(new Vector3(-10f, 0f, 0f));
        Still(arena.Spawn(MonsterRigs.Stalker, new Vector3(-10f, 0f, -3f)));
        var audio = AudioManager.Instance!;
        var heart = audio.audioSourceHeartBeat!;
        // Measuring starts only once the heart is playing; otherwise the wait for the first sweep
        // would count as silence.
        arena.Game.Until(() => heart.IsPlaying, "the heart starts beating", 2f);
        float beat = audio.SFXClip[(int)Enums.SFX.HEART_BEAT_FAST]!.Length;

        var beats = new HashSet<long>();
        float silentFor = 0f, longestSilence = 0f, start = arena.World.Clock.Time;
        while (arena.World.Clock.Time - start < 5f)
        {
            arena.Game.Frame();
            bool sounding = false;
            foreach (var voice in heart.Voices)
            {
                // One-shot voices are passed over, so neither the silence measure nor the beat
                // count can be met by one.
                if (voice.IsOneShot) continue;
                sounding = true;
                beats.Add(voice.Id);
                Assert.Same(audio.SFXClip[(int)Enums.SFX.HEART_BEAT_FAST], voice.Clip);
            }
            // A sounding frame resets the run of silence; a quiet one adds its game time. The
            // longest run is kept, so one gap above 0.05 s fails the test even if the average is
            // fine.
            silentFor = sounding ? 0f : silentFor + arena.World.Clock.DeltaTime;
            if (silentFor > longestSilence) longestSilence = silentFor;
        }

        Assert.InRange(longestSilence, 0f, 0.05f);
        // Each beat is a new voice id. With a clip of 0.5 s, for example, 5 s hold 10 beats and 9
        // to 12 pass, which leaves room for beats cut by the start and end of the window.
        Assert.InRange(beats.Count, (int)(5f / beat) - 1, (int)(5f / beat) + 2);
    }

    /// <summary>A monster that stays where it was put, its eyes still sweeping.</summary>
    private static void Still(Component monster)
    {
        // Call it right after the spawn, before a frame runs, or the monster may already have
        // moved. The rig must carry a PathAgent, since a missing one throws here.
        monster.Enabled = false;
        monster.GameObject.GetComponent<PathAgent>()!.Enabled = false;
    }

    /// <summary>Counts the terror stings the effects source starts, each once however long it sounds.</summary>
    private sealed class Stings(World world)
    {
        private readonly HashSet<long> _seen = new();

        public int Count => _seen.Count;

        public void Watch()
        {
            // AudioManager.Instance is static, so this world is made current before it is read.
            world.MakeCurrent();
            var audio = AudioManager.Instance!;
            var clip = audio.GetAudioClip(Enums.SFX.TERROR_VIGNETTE);
            // Voices are matched by clip reference, which leaves other effects on the same source
            // out. A sting that begins and ends between two calls is missed, so Watch belongs
            // after every frame or step.
            foreach (AudioVoice voice in audio.audioSourceSFX!.Voices)
                if (ReferenceEquals(voice.Clip, clip)) _seen.Add(voice.Id);
        }
    }
}

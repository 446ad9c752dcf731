/*
 * Checks that damage is paced, visible and escapable, in three settings: a monster arena for real
 * fights, a plain arena where blows are dealt by hand, and the full menu game for the revive.
 * Tests that need a blow to land first wait out the start's grace or clear isInvisible. Fights are
 * observed frame by frame through drops in life, and InView decides whether the striker was on
 * screen at that moment.
 */
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Content.Monsters;
using Emberwake.Engine.Core;
using Emberwake.Engine.Rendering;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Ai;

/// <summary>
/// Danger the player can read and answer: blows are paced by one grace for the whole player, each
/// comes from a monster on screen with nothing in between, and a monster neither camps beside the
/// player nor goes on hunting it through a revive.
/// </summary>
public sealed class FairDangerTests
{
    public enum Striker { Stalker, Spitter }

    [Theory]
    [InlineData(Striker.Stalker)]
    [InlineData(Striker.Spitter)]
    public void Every_blow_of_a_fight_from_behind_comes_from_a_monster_in_view_and_none_lands_within_the_grace_of_the_last(Striker kind)
    {
        using var arena = new MonsterArena();
        arena.Wall.SetActive(false);
        // Leaves room for a long fight: 400 life lasts 20 strikes of 20 or 12 spits of 35, well
        // above the four blows required below.
        arena.Life.maxLife = arena.Life.curLife = 400f;
        // The player faces away: the monster comes from behind, where a camera riding the player never looks.
        arena.PlacePlayer(Vector3.Zero);
        MonsterAI monster = kind == Striker.Stalker
            ? arena.Spawn(MonsterRigs.Stalker, new Vector3(0f, 0f, -4f))
            : arena.Spawn(MonsterRigs.Spitter, new Vector3(0f, 0f, -6f));
        var camera = arena.Resources.mainCam!;
        arena.Game.GameSeconds(PlayerLife.GraceSeconds + 0.1f, "the start's grace is over");

        var blows = new List<float>();
        float life = arena.Life.curLife;
        // Stops after 1920 frames, or sooner if the player falls.
        for (int frame = 0; frame < 120 * 16 && arena.Life.curLife > 0f; frame++)
        {
            arena.Game.Frame();
            // Only a drop in life counts as a blow, and two blows within one frame would be
            // recorded as one.
            if (arena.Life.curLife >= life) continue;
            life = arena.Life.curLife;
            blows.Add(arena.World.Clock.Time);
            // Aims one unit above the monster's position, at its body instead of its feet. For a
            // spitter this is where it stands when the shot lands, not where it fired.
            var torso = monster.Transform.Position + Vector3.UnitY;
            Assert.True(InView(camera, torso), $"Blow {blows.Count} at {blows[^1]:0.00} s came from {torso}, outside the view of the camera at {camera.Transform.Position} looking along {camera.Transform.Forward}.");
            var line = torso - camera.Transform.Position;
            // The ray ends at the torso, so scenery behind the monster does not count.
            Assert.False(arena.World.Physics.Raycast(camera.Transform.Position, Vector3.Normalize(line), out var hit, line.Length(), GameLayers.ObstacleMask),
                $"Blow {blows.Count}: scenery stood between the camera and the {kind}.");
        }

        // Without a minimum, a monster that hardly struck would pass, since the spacing loop would
        // have nothing to compare.
        Assert.True(blows.Count >= 4, $"The {kind} landed only {blows.Count} blows.");
        for (int i = 1; i < blows.Count; i++)
            Assert.True(blows[i] - blows[i - 1] >= HitGrace.Seconds - 1e-3f, $"Blows {i} and {i + 1} landed {blows[i] - blows[i - 1]:0.00} s apart.");
    }

    /// <summary>
    /// Gaps sit 0.05 s either side of the grace and are derived from the constant, so they follow
    /// it when it is tuned.
    /// </summary>
    public static TheoryData<float, bool> Gaps() => new()
    {
        { 0.1f, false },
        { HitGrace.Seconds - 0.05f, false },
        { HitGrace.Seconds + 0.05f, true },
    };

    [Theory]
    [MemberData(nameof(Gaps))]
    public void A_second_blow_from_another_source_lands_only_after_the_hit_grace_and_the_player_blinks_meanwhile(float gap, bool lands)
    {
        using var arena = new Arena();
        arena.Seconds(PlayerLife.GraceSeconds + 0.1f, "the start's grace is over");
        float full = arena.Life.curLife;
        // The two blows differ in size so the remaining life tells which landed: 20 lost means the
        // first only, 55 means both.
        arena.Life.Damage(20f, Enums.VIGNETTE_DIRECTION.MELEE);
        Assert.Equal(full - 20f, arena.Life.curLife);

        bool hidden = false;
        float until = arena.World.Clock.Time + gap;
        // The loop may overshoot the gap by up to one frame, so the 0.05 s margin has to stay
        // longer than a frame.
        while (arena.World.Clock.Time < until)
        {
            arena.Game.Frame();
            hidden |= !arena.Move.playerMesh!.Enabled;
        }
        arena.Life.Damage(35f, Enums.VIGNETTE_DIRECTION.LEFT);

        Assert.Equal(lands ? full - 55f : full - 20f, arena.Life.curLife);
        // The shortest gap is exempt, as the mesh need not have been hidden yet after 0.1 s.
        if (gap > 0.1f) Assert.True(hidden, "The character did not blink in the grace.");
        arena.Seconds(HitGrace.Seconds + 0.1f, "every grace is over");
        Assert.True(arena.Move.playerMesh!.Enabled);
    }

    [Fact]
    public void A_blow_plays_the_hit_sound()
    {
        using var arena = new Arena();
        arena.Seconds(PlayerLife.GraceSeconds + 0.1f, "the start's grace is over");
        var audio = AudioManager.Instance!;
        // Loads another clip first, so the later match can only come from the blow.
        audio.PlaySound(Enums.SFX.CLICK);
        arena.Life.Damage(10f, Enums.VIGNETTE_DIRECTION.MELEE);
        var hit = audio.GetAudioClip(Enums.SFX.PLAYER_HIT);
        // Guards the next check, which would also pass if both clips were null.
        Assert.NotNull(hit);
        Assert.Same(hit, audio.audioSourceSFX!.Clip);
        Assert.True(audio.audioSourceSFX.IsPlaying);
    }

    [Fact]
    public void A_monster_that_stands_beside_the_player_landing_nothing_goes_back_to_its_patrol()
    {
        using var arena = new MonsterArena();
        arena.Wall.SetActive(false);
        arena.PlacePlayer(Vector3.Zero);
        arena.Game.GameSeconds(PlayerLife.GraceSeconds + 0.1f, "the start's grace is over");
        var stalker = arena.Spawn(MonsterRigs.Stalker, new Vector3(0f, 0f, -3f));
        arena.Game.Until(() => stalker.state == Enums.AI_STATE.CHASE, "the stalker sees the player", 2f);
        // Whatever it tries lands nothing: the player stays out of harm's way.
        arena.Life.isInvisible = true;

        // The limit grows with LoiterSeconds, leaving 1.5 s for the stalker to arrive and give up.
        arena.Game.Until(() => stalker.state == Enums.AI_STATE.PATROL, "the stalker gives up", MonsterAI.LoiterSeconds + 1.5f);
        Assert.False(stalker.chaseMode);
    }

    [Fact]
    public void A_revive_sends_every_hunting_monster_back_to_its_patrol_as_the_grace_begins()
    {
        using var menu = new MenuGame();
        var game = menu.Game;
        menu.Manager.StartGame(0);
        game.GameSeconds(1.5f, "stage 1 is in play");
        menu.UI.UIState(Enums.UISTATE.INGAME);
        var rm = GameBoot.Resources(game);
        var player = rm.player!.Transform;
        var monsters = new List<MonsterAI>();
        game.World.FindAll(monsters);
        // Assert.All passes on an empty list, so the checks below need at least one monster.
        Assert.NotEmpty(monsters);
        foreach (var m in monsters)
        {
            m.Transform.Position = player.Position + new Vector3(0f, 0f, 1.5f);
            // The chase is forced, so the test does not depend on which monsters would have
            // noticed the player.
            m.AIState(Enums.AI_STATE.CHASE);
        }
        // While this flag is set a blow takes no life, and the fatal one must land. The revive is
        // expected to set it again.
        rm.playerLife!.isInvisible = false;
        rm.playerLife.Damage(rm.playerLife.maxLife + 1f, Enums.VIGNETTE_DIRECTION.MELEE);
        menu.UntilState(Enums.UISTATE.REVIVE, "the revive offer", 3f);
        menu.UI.uiRevive!.Revive();
        menu.Watch(toTheEnd: true);

        Assert.True(rm.playerLife.isInvisible);
        Assert.All(monsters, m => Assert.Equal(Enums.AI_STATE.PATROL, m.state));
        game.GameSeconds(1f, "the first second of the grace");
        Assert.All(monsters, m => Assert.False(m.Engaged, $"{m.GameObject.Name} hunts the revived player again."));
    }

    /// <summary>
    /// Projects the point on the camera's axes and compares it with the half-size of the view at
    /// that depth. With a 60 degree vertical field of view and depth 10, the half-height is 10 ×
    /// tan 30° = 5.77 and the half-width 5.77 × 16 / 9 = 10.26. The aspect is fixed here, and
    /// neither clipping distances nor obstacles are considered.
    /// </summary>
    private static bool InView(Camera camera, Vector3 point)
    {
        var t = camera.Transform;
        var d = point - t.Position;
        float z = Vector3.Dot(d, t.Forward);
        if (z <= 0f) return false;
        float tan = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        return MathF.Abs(Vector3.Dot(d, t.Up)) <= tan * z && MathF.Abs(Vector3.Dot(d, t.Right)) <= tan * 16f / 9f * z;
    }
}

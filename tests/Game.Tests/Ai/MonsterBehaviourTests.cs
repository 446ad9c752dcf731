/*
 * Pins the normal behaviour and timing of the monster kinds by running them in the arena and
 * watching their state, position and effect on the player. A typical test places player and
 * monster, waits with Until for a starting condition, changes one thing, then advances game time
 * and asserts. Delays are pinned from both sides, by a wait that must change nothing and a limit
 * within which the change must come. Monsters spawn facing +Z unless given a yaw, so a larger Z at
 * the same X means straight ahead.
 */
using System.Numerics;
using Emberwake.Content.Monsters;
using Emberwake.Engine.Physics;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Ai;

public sealed class MonsterBehaviourTests
{
    [Fact]
    public void A_stalker_loses_a_player_who_stays_out_of_sight_for_3_seconds_and_patrols_3_seconds_later()
    {
        using var arena = new MonsterArena();
        var stalker = arena.Spawn(MonsterRigs.Stalker, new Vector3(-8f, 0f, -8f));
        arena.PlacePlayer(new Vector3(-8f, 0f, -5f));
        arena.Game.Until(() => stalker.state == Enums.AI_STATE.CHASE, "player walks into sight", 2f);

        arena.PlacePlayer(new Vector3(12f, 0f, 12f));
        // Brackets the 3 s escape delay: still chasing after 2.5 s, lost at most 1 s later. The
        // return to patrol then has 3.2 s, just over its own 3 s delay.
        arena.Game.GameSeconds(2.5f, "out of sight for 2.5 s");
        Assert.Equal(Enums.AI_STATE.CHASE, stalker.state);
        arena.Game.Until(() => stalker.state == Enums.AI_STATE.IDLE, "lost after the escape delay", 1f);
        arena.Game.Until(() => stalker.state == Enums.AI_STATE.PATROL, "back on patrol", 3.2f);
    }

    [Fact]
    public void A_chased_player_who_hides_in_a_bush_with_the_torch_out_is_lost_at_once()
    {
        using var arena = new MonsterArena();
        var stalker = arena.Spawn(MonsterRigs.Stalker, new Vector3(-8f, 0f, -8f));
        arena.PlacePlayer(new Vector3(-8f, 0f, -4f));
        arena.Game.Until(() => stalker.state == Enums.AI_STATE.CHASE, "chase starts", 2f);

        arena.Move.isHiding = true;
        // A single frame is allowed, so hiding must end the chase directly and not through the 3 s
        // escape delay.
        arena.Game.Frame();
        Assert.Equal(Enums.AI_STATE.IDLE, stalker.state);
        Assert.False(stalker.chaseMode);
    }

    [Fact]
    public void A_hunter_leaps_every_3_25_seconds_onto_a_still_player_and_misses_one_who_moves()
    {
        using var arena = new MonsterArena();
        arena.PlacePlayer(new Vector3(-8f, 0f, -5f));
        var hunter = arena.Spawn(MonsterRigs.Hunter, new Vector3(-8f, 0f, -9f));
        arena.Game.Until(() => arena.Life.curLife < 100f, "first leap lands", 2.5f);
        float firstHit = arena.World.Clock.Time;
        // An exact value shows that the leap costs 40 and that no other contact hurt the player on
        // the way.
        Assert.Equal(60f, arena.Life.curLife);

        arena.Game.Until(() => arena.Life.curLife < 60f, "second leap lands", 4f);
        // Leaves 0.15 s either side of the 3.25 s period, since both landings are noticed only at
        // the end of a frame.
        Assert.InRange(arena.World.Clock.Time - firstHit, 3.1f, 3.4f);

        // The player may move only once the hunter is well off the ground. Moving sooner would let
        // it aim at the new place, and the miss would prove nothing.
        arena.Game.Until(() => hunter.isJump && hunter.Transform.Position.Y > 1f, "third leap is in the air", 3.5f);
        arena.PlacePlayer(new Vector3(-4f, 0f, -5f));
        float life = arena.Life.curLife;
        arena.Game.GameSeconds(1f, "third leap lands on the empty spot");
        Assert.Equal(life, arena.Life.curLife);
        Assert.True(hunter.isJump, "a missed leap leaves the leap flag set");
    }

    [Fact]
    public void A_hunter_keeps_attacking_for_its_escape_delay_after_the_player_leaves_its_sight()
    {
        using var arena = new MonsterArena();
        arena.PlacePlayer(new Vector3(-8f, 0f, -5f));
        var hunter = arena.Spawn(MonsterRigs.Hunter, new Vector3(-8f, 0f, -9f));
        arena.Game.Until(() => hunter.attackMode, "the hunter notices the player", 1f);

        arena.PlacePlayer(new Vector3(12f, 0f, -9f));
        arena.Game.GameSeconds(0.4f, "the player is out of sight");
        Assert.True(hunter.attackMode, "the hunter gave the player up before its escape delay");
        // The pending call shows that the attack goes on because the escape delay is running, and
        // not because the player is still sensed 20 units to the side.
        Assert.True(hunter.IsInvoking(nameof(HunterAI.LostTarget)));
    }

    [Fact]
    public void A_hunter_drawn_to_a_light_with_a_lit_torch_in_view_goes_to_the_light_without_stacking_leaps()
    {
        using var arena = new MonsterArena();
        // Tweens already running in the arena are subtracted below, so the limit applies to what
        // is added after this point.
        int tweensBefore = arena.World.Tweens.ActiveCount;
        var hunter = arena.Spawn(MonsterRigs.Hunter, new Vector3(-8f, 0f, -9f));
        var fire = arena.World.CreateObject("Goblet fire");
        fire.Tag = "Light";
        fire.Layer = GameLayers.Interactable;
        fire.AddComponent<SphereCollider>().IsTrigger = true;
        fire.Transform.Position = new Vector3(-8f, 0.5f, -6f);
        // Ahead of the hunter, beyond its sight trigger but in its view cone, torch lit.
        arena.PlacePlayer(new Vector3(-8f, 0f, -1.5f));
        arena.Torch.isOn = true;
        // Both senses must be active together, as the test is about which of them wins.
        arena.Game.Until(() => hunter.isLightAttracted && hunter.lightDetect!.detected, "light and torch both seen", 2f);

        int most = 0;
        for (int i = 0; i < 240; i++)
        {
            arena.Game.Frame();
            Assert.False(hunter.attackMode, $"frame {i}: the hunter attacks while drawn to the light");
            // Keeps the peak, not the final count. Leaps started afresh on successive frames would
            // pile up tweens and soon pass the limit of 8.
            most = System.Math.Max(most, arena.World.Tweens.ActiveCount - tweensBefore);
        }
        Assert.True(most < 8, $"{most} tweens were running at once");
        Assert.Equal(Enums.AI_STATE.ATTRACTED, hunter.state);
    }

    [Fact]
    public void A_hunter_drawn_to_a_light_while_turning_to_leap_does_not_leap()
    {
        using var arena = new MonsterArena();
        arena.PlacePlayer(new Vector3(-8f, 0f, -5f));
        var hunter = arena.Spawn(MonsterRigs.Hunter, new Vector3(-8f, 0f, -9f));
        // Attack mode starts before the leap does, and this is the moment the light has to arrive.
        // It is added only now, 2 units to the hunter's side, and has 0.3 s to take effect.
        arena.Game.Until(() => hunter.attackMode, "the hunter turns to leap", 1f);
        var fire = arena.World.CreateObject("Goblet fire");
        fire.Tag = "Light";
        fire.Layer = GameLayers.Interactable;
        fire.AddComponent<SphereCollider>().IsTrigger = true;
        fire.Transform.Position = new Vector3(-6f, 0.5f, -9f);
        arena.Game.Until(() => hunter.isLightAttracted, "the light draws the hunter", 0.3f);

        for (int i = 0; i < 180; i++)
        {
            arena.Game.Frame();
            Assert.False(hunter.isJump, $"frame {i}: the hunter leapt while drawn to the light");
        }
        Assert.Equal(100f, arena.Life.curLife);
    }

    [Fact]
    public void One_hunter_leaving_attack_mode_leaves_the_other_hunters_leap_loop_running()
    {
        using var arena = new MonsterArena();
        // Leaps take no life this way, so the player survives as many as the test needs.
        arena.Life.isInvisible = true;
        arena.PlacePlayer(new Vector3(-8f, 0f, -5f));
        var first = arena.Spawn(MonsterRigs.Hunter, new Vector3(-8f, 0f, -9f));
        // Yaw -90 faces -X, so this hunter looks at the player from 4 units away, the same
        // distance as the first.
        var second = arena.Spawn(MonsterRigs.Hunter, new Vector3(-4f, 0f, -5f), yaw: -90f);
        arena.Game.Until(() => first.attackMode && second.attackMode, "both attack", 1f);

        first.AIState(Enums.AI_STATE.IDLE);
        int leaps = 0;
        bool wasAirborne = false;
        // The condition does work of its own: each evaluation puts the player back and updates the
        // leap count.
        arena.Game.Until(() =>
        {
            // The player stands its ground: the landings' throws would carry it out of the second
            // hunter's sight, which ends that hunter's attack for a reason of its own.
            arena.PlacePlayer(new Vector3(-8f, 0f, -5f));
            bool airborne = second.Transform.Position.Y > 0.5f;
            // Counts the rise through 0.5 only, so a leap that stays airborne for many frames is
            // one leap.
            if (airborne && !wasAirborne) leaps++;
            wasAirborne = airborne;
            // One leap could already have been due when the first hunter stopped; a second shows
            // the loop still repeats. Two periods of 3.25 s take 6.5 s, which the 7.5 s limit
            // covers.
            return leaps >= 2;
        }, "the second hunter leaps on", 7.5f);
        Assert.False(first.attackMode);
    }

    [Fact]
    public void A_hunter_despawned_mid_attack_leaves_no_delayed_or_deferred_call_behind()
    {
        using var arena = new MonsterArena();
        arena.PlacePlayer(new Vector3(-8f, 0f, -5f));
        var hunter = arena.Spawn(MonsterRigs.Hunter, new Vector3(-8f, 0f, -9f));
        arena.Game.Until(() => arena.Life.curLife < 100f, "first leap lands", 2.5f);

        // The detector's exit runs while the hunter is still active, so anything it schedules must
        // also be gone after the despawn.
        hunter.GameObject.GetComponentInChildren<AILightDetector>()!.Exit();
        hunter.GameObject.SetActive(false);
        var at = hunter.Transform.Position;
        float life = arena.Life.curLife;
        // Nearly two leap periods, long enough for a surviving loop to move the hunter or hurt the
        // player.
        arena.Game.GameSeconds(6f, "despawned");
        Assert.False(hunter.IsInvoking());
        Assert.Equal(at, hunter.Transform.Position);
        Assert.Equal(life, arena.Life.curLife);
    }

    [Fact]
    public void A_howl_slows_the_player_draws_a_stalker_to_the_marker_and_ends_after_3_seconds()
    {
        using var arena = new MonsterArena();
        arena.Move.speed = 5f;
        var howler = arena.Spawn(MonsterRigs.Howler, new Vector3(6f, 0f, -8f));
        var stalker = arena.Spawn(MonsterRigs.Stalker, new Vector3(-8f, 0f, -8f));
        arena.PlacePlayer(new Vector3(12f, 0f, 12f));
        arena.Game.Frames(2);

        // Called directly, without the wind-up. The flag, the marker and the slowdown are checked
        // before another frame runs, so they must take effect within the call; the stalker gets
        // one frame to respond.
        howler.Shout();
        Assert.True(arena.Manager.howlingSound);
        Assert.True(arena.Howl.ActiveSelf);
        Assert.True(arena.Move.speed < 5f);
        arena.Game.Frame();
        Assert.Equal(Enums.AI_STATE.ATTRACTED, stalker.state);
        Assert.Same(arena.Howl.Transform, stalker.destSet!.Target);

        arena.Game.GameSeconds(3.1f, "howl ends");
        Assert.False(arena.Manager.howlingSound);
        Assert.False(arena.Howl.ActiveSelf);
        // The speed is compared with the recalculated value, not with the 5 set above, because the
        // end of the howl does not have to restore that number.
        Assert.Equal(arena.Manager.calculateModifier!.CalculatedMovespeed(), arena.Move.speed);
        Assert.Equal(Enums.AI_STATE.IDLE, stalker.state);
    }

    [Theory]
    [InlineData(false, 0f, (int)Enums.VIGNETTE_DIRECTION.TOP)]
    [InlineData(false, 180f, (int)Enums.VIGNETTE_DIRECTION.BOTTOM)]
    [InlineData(true, 0f, (int)Enums.VIGNETTE_DIRECTION.TOP)]
    public void A_spat_projectile_costs_35_and_flashes_the_side_it_came_from(bool arcing, float playerYaw, int edge)
    {
        using var arena = new MonsterArena();
        arena.Wall.SetActive(false);
        // The pool must be refilled before the shot, since that decides which kind of projectile
        // comes out.
        if (arcing) arena.FillBulletPool<ParabolicBullet>();
        var spitter = arena.Spawn(MonsterRigs.Spitter, new Vector3(0f, 0f, -6f));
        // The player stands 5 ahead; yaw 180 faces the spitter, so a hit lands from the front.
        arena.PlacePlayer(new Vector3(0f, 0f, -1f), yaw: 180f + playerYaw);
        // Keeps the spitter from acting by itself, so the one shot spawned by hand explains the
        // whole loss: 100 - 35 = 65.
        spitter.Enabled = false;
        spitter.BulletSpawn();
        arena.Game.Until(() => arena.Life.curLife < 100f, "the projectile hits", 4f);
        Assert.Equal(65f, arena.Life.curLife);
        // Gives the vignette time to show the hit before the brightest edge is read.
        arena.Game.Frames(2);
        Assert.Equal(edge, arena.BrightEdge());
    }

    [Fact]
    public void A_ghost_drifts_toward_the_player_at_a_quarter_unit_per_second()
    {
        using var arena = new MonsterArena();
        // Both stand at the same Z, so the whole drift shows in X: 4 s at 0.25 is 1 unit, from -10
        // to about -9.
        arena.PlacePlayer(new Vector3(10f, 0f, -10f));
        var ghost = arena.Spawn(MonsterRigs.Ghost, new Vector3(-10f, 0f, -10f));
        arena.Game.GameSeconds(4f, "ghost drifts");
        Assert.InRange(ghost.Transform.Position.X, -9.1f, -8.9f);
    }

    [Fact]
    public void A_guard_chases_a_player_counted_twice_in_its_rings_gives_up_when_the_player_leaves_and_walks_back()
    {
        using var arena = new MonsterArena();
        var guard = arena.Spawn(MonsterRigs.Guard, new Vector3(-8f, 0f, -8f));
        arena.PlacePlayer(new Vector3(-8f, 0f, -5.5f));
        arena.Game.Until(() => guard.state == Enums.AI_STATE.CHASE, "player enters both rings", 1f);
        // The player is counted once per ring, so standing in both gives 2, and leaving has to
        // undo both counts before the guard can give up.
        Assert.Equal(2, guard.detect);

        arena.PlacePlayer(new Vector3(12f, 0f, 12f));
        arena.Game.Until(() => guard.state == Enums.AI_STATE.IDLE, "guard gives up after the escape delay", 3.5f);
        arena.Game.Until(() => guard.state == Enums.AI_STATE.RETURN, "walks back", 3.5f);
    }
}

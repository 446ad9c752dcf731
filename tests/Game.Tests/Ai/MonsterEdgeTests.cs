/*
 * Probes the limits of monster senses, attacks and respawning, then projectiles and the terror
 * distances. Where geometry matters, the monster is disabled after spawning and its method called
 * by hand, so its own behaviour cannot move it or add a blow. Other tests let the arena run and
 * wait for a state before changing the scene. Two helpers steer the spitter's respawn test, and
 * another counts live shots in the bullet pool.
 */
using System.Numerics;
using Emberwake.Content.Monsters;
using Emberwake.Engine.Core;
using Emberwake.Engine.Physics;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Ai;

public sealed class MonsterEdgeTests
{
    /// <summary>
    /// The cases at 49 and 50.2 degrees put the limit near 50 to one side, and -49 shows that the
    /// other side counts too.
    /// </summary>
    [Theory]
    [InlineData(49f, true)]
    [InlineData(50.2f, false)]
    [InlineData(-49f, true)]
    [InlineData(120f, false)]
    public void The_view_cone_sees_strictly_inside_half_its_angle(float bearing, bool seen)
    {
        using var arena = new MonsterArena();
        arena.Wall.SetActive(false);
        var stalker = arena.Spawn(MonsterRigs.Stalker, Vector3.Zero);
        stalker.Enabled = false;
        var fov = stalker.GameObject.GetComponentInChildren<FieldOfView>()!;
        float radians = bearing * System.MathF.PI / 180f;
        // The eyes sit at the monster's centre here, so the bearing to the player is exact.
        fov.Transform.LocalPosition = Vector3.Zero;
        // Places the player on a circle of radius 6 with bearing 0 along +Z. For 49 degrees that
        // is x = 6 × sin 49° = 4.53 and z = 6 × cos 49° = 3.94, so only the angle varies between
        // cases.
        arena.PlacePlayer(new Vector3(6f * System.MathF.Sin(radians), 0f, 6f * System.MathF.Cos(radians)));
        arena.Game.Frame();
        fov.FindVisibleTarget();
        Assert.Equal(seen, fov.visibleTargets.Count == 1);
    }

    /// <summary>
    /// The permitted angle shrinks with distance: 80 degrees off still lands at 1.2 units, while at
    /// 2.2 units 10 degrees lands and 25 does not. At 2.6 even a strike straight ahead falls short.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 80f, true)]
    [InlineData(2.2f, 0f, true)]
    [InlineData(2.2f, 10f, true)]
    [InlineData(2.2f, 25f, false)]
    [InlineData(2.4f, 60f, false)]
    [InlineData(2.6f, 0f, false)]
    public void Beyond_a_step_the_stalkers_strike_lands_only_almost_straight_ahead(float distance, float bearing, bool hurts)
    {
        using var arena = new MonsterArena();
        arena.Wall.SetActive(false);
        var stalker = arena.Spawn(MonsterRigs.Stalker, Vector3.Zero);
        stalker.Enabled = false;
        float radians = bearing * System.MathF.PI / 180f;
        arena.PlacePlayer(new Vector3(distance * System.MathF.Sin(radians), 0f, distance * System.MathF.Cos(radians)));
        float life = arena.Life.curLife;

        // No frame runs between the placement and the check, so the damage must be dealt within
        // this call and can be exactly one strike of 20 or nothing.
        stalker.Attack();

        Assert.Equal(hurts ? life - 20f : life, arena.Life.curLife);
    }

    [Fact]
    public void A_player_hiding_in_a_bush_with_the_torch_out_walks_into_sight_unchased()
    {
        using var arena = new MonsterArena();
        // Set before the stalker exists, so there is no moment at which it could see the player in
        // the open.
        arena.Move.isHiding = true;
        var stalker = arena.Spawn(MonsterRigs.Stalker, new Vector3(-8f, 0f, -8f));
        arena.PlacePlayer(new Vector3(-8f, 0f, -5f));
        arena.Game.GameSeconds(1f, "player crouches in sight");
        Assert.False(stalker.chaseMode);
    }

    [Fact]
    public void A_player_who_leaves_sight_while_the_lit_torch_is_seen_keeps_being_chased()
    {
        using var arena = new MonsterArena();
        arena.Wall.SetActive(false);
        var stalker = arena.Spawn(MonsterRigs.Stalker, Vector3.Zero);
        arena.PlacePlayer(new Vector3(0f, 0f, 3f));
        arena.Torch.isOn = true;
        arena.Game.Until(() => stalker.chaseMode && stalker.lightDetect!.detected, "chased and seen", 2f);
        // The monster's own speed and its path agent's limit are both zeroed. Otherwise it would
        // close in and have the player back inside its sight trigger.
        stalker.speed = 0f;
        stalker.ai!.MaxSpeed = 0f;
        arena.PlacePlayer(new Vector3(0f, 0f, 7.5f));
        // Longer than the 3 s escape delay, so if losing the trigger alone counted as losing the
        // player, the chase would be over by now.
        arena.Game.GameSeconds(4f, "outside the sight trigger, torch in view");
        Assert.True(stalker.chaseMode);
    }

    [Fact]
    public void A_stalker_at_a_still_players_back_hurts_about_once_a_second_not_at_every_bump()
    {
        using var arena = new MonsterArena();
        arena.Wall.SetActive(false);
        arena.Life.maxLife = arena.Life.curLife = 200f;
        arena.Spawn(MonsterRigs.Stalker, new Vector3(0f, 0f, -8f));
        arena.PlacePlayer(new Vector3(0f, 0f, -2f), yaw: 180f);
        arena.Game.Until(() => arena.Life.curLife < 200f, "the stalker reaches the player", 6f);

        // Measured after the first blow, so the approach does not count towards the three seconds.
        // The most allowed here is 120, which the raised life of 200 can bear.
        float first = arena.Life.curLife;
        arena.Game.GameSeconds(3f, "the stalker stays on the player");
        // One paced contact a second and one strike a second at most, 20 each: three blows at the
        // least (a stalker that lets the player be for seconds fails) and six at the most.
        Assert.InRange(first - arena.Life.curLife, 3 * 20f, 3 * 2 * 20f);
    }

    [Fact]
    public void A_bump_too_soon_to_hurt_still_pulls_the_player_out_of_hiding()
    {
        using var arena = new MonsterArena();
        arena.Wall.SetActive(false);
        var stalker = arena.Spawn(MonsterRigs.Stalker, new Vector3(0f, 0f, -0.8f));
        arena.PlacePlayer(Vector3.Zero);
        arena.Game.Until(() => arena.Life.curLife < 100f, "the first bump hurts", 0.5f);
        float hurt = arena.Life.curLife;

        // The player ducks into cover: the stalker gives up and stands where it is.
        arena.Move.isHiding = true;
        // Up to the second touch at most 0.3 + 0.35 + 0.1 = 0.75 s go by, less than the second
        // between paced contacts. Lengthening these waits could make the second bump hurt.
        arena.Game.Until(() => stalker.state == Enums.AI_STATE.IDLE, "the stalker loses the hiding player", 0.3f);
        arena.PlacePlayer(new Vector3(10f, 0f, 10f));
        arena.Game.GameSeconds(0.35f, "the stalker's knock-back dies away");
        // Read only once the knock-back is over, or the player would be put beside a spot the
        // stalker has already left.
        var at = stalker.Transform.Position;
        // Half a unit ahead is close enough for the two bodies to touch at once.
        arena.PlacePlayer(at + 0.5f * stalker.Transform.Forward);
        arena.Game.GameSeconds(0.1f, "the player walks into the stalker again");

        // Unchanged life shows that the bump came too soon to hurt; the cleared hiding flag is
        // then the sign that it happened at all.
        Assert.Equal(hurt, arena.Life.curLife);
        Assert.False(arena.Move.isHiding, "a bump that could not hurt yet left the player hidden");
    }

    public enum Bumper { Stalker, Hunter, Spitter, Howler, Guard, Ghost }

    [Theory]
    [InlineData(Bumper.Stalker)]
    [InlineData(Bumper.Hunter)]
    [InlineData(Bumper.Spitter)]
    [InlineData(Bumper.Howler)]
    [InlineData(Bumper.Guard)]
    [InlineData(Bumper.Ghost)]
    public void A_monster_that_bumps_the_player_keeps_its_height_lock(Bumper kind)
    {
        using var arena = new MonsterArena();
        arena.Wall.SetActive(false);
        var at = new Vector3(0f, 0f, -0.8f);
        // Held as a Component because only the rigid body is needed, whichever script the rig
        // carries. The last arm catches all remaining values, so a new Bumper without its own arm
        // would be tested as a ghost.
        Component monster = kind switch
        {
            Bumper.Stalker => arena.Spawn(MonsterRigs.Stalker, at),
            Bumper.Hunter => arena.Spawn(MonsterRigs.Hunter, at),
            Bumper.Spitter => arena.Spawn(MonsterRigs.Spitter, at),
            Bumper.Howler => arena.Spawn(MonsterRigs.Howler, at),
            Bumper.Guard => arena.Spawn(MonsterRigs.Guard, at),
            _ => arena.Spawn(MonsterRigs.Ghost, at),
        };
        var body = monster.GameObject.GetComponent<Rigidbody>()!;
        // Checks the lock before the bump, as the final check would say nothing about a rig that
        // never had it. Masking one flag leaves the other constraints free to differ between rigs.
        Assert.True((body.Constraints & RigidbodyConstraints.FreezePositionY) != 0, "the rig locks the height");
        float life = arena.Life.curLife;
        arena.PlacePlayer(Vector3.Zero);

        arena.Game.GameSeconds(0.3f, "the monster bumps the player");

        // Proves that contact took place; without it a monster that missed the player would pass.
        Assert.True(arena.Life.curLife < life, "the bump reached the player");
        Assert.True((body.Constraints & RigidbodyConstraints.FreezePositionY) != 0, $"{kind} lost its height lock: {body.Constraints}");
    }

    public enum Kind { Stalker, Spitter }

    [Theory]
    [InlineData(Kind.Stalker)]
    [InlineData(Kind.Spitter)]
    public void A_monster_beside_the_fallen_player_settles_instead_of_turning_on_it_every_frame(Kind kind)
    {
        using var arena = new MonsterArena();
        arena.Wall.SetActive(false);
        MonsterAI monster = kind == Kind.Stalker
            ? arena.Spawn(MonsterRigs.Stalker, new Vector3(0f, 0f, -5f))
            : arena.Spawn(MonsterRigs.Spitter, new Vector3(0f, 0f, -5f));
        // Behind it, out of its view cone but inside its sight range: it turns on the player by the sight trigger alone.
        arena.PlacePlayer(new Vector3(0f, 0f, -7f), yaw: 180f);
        // Either state will do, since a monster this close may already have gone on from chasing
        // to attacking.
        arena.Game.Until(() => monster.state is Enums.AI_STATE.CHASE or Enums.AI_STATE.ATTACKING, "the monster turns on the player", 3f);
        arena.Life.Damage(arena.Life.curLife, Enums.VIGNETTE_DIRECTION.MELEE);
        arena.Game.GameSeconds(0.5f, "the monster gives the fallen player up");

        // Counts log lines before and after, so returns during the settling half second are left
        // out. Going from 3 lines to 4 is one return and passes; a monster that keeps flipping
        // between the two states would add many.
        int before = arena.Game.LinesStartingWith("Returning to the usual routine").Count;
        arena.Game.GameSeconds(2f, "the revive offer waits");
        int returns = arena.Game.LinesStartingWith("Returning to the usual routine").Count - before;
        Assert.True(returns <= 1, $"The {kind} turned on the fallen player and gave up {returns} times in 2 s.");
    }

    [Fact]
    public void A_chasing_stalker_returns_to_patrol_at_once_when_the_player_dies()
    {
        using var arena = new MonsterArena();
        var stalker = arena.Spawn(MonsterRigs.Stalker, new Vector3(-8f, 0f, -8f));
        arena.PlacePlayer(new Vector3(-8f, 0f, -5f));
        arena.Game.Until(() => stalker.state == Enums.AI_STATE.CHASE, "chase starts", 2f);
        // Life is set directly, without a Damage call, so the stalker has to notice the death from
        // the value itself, and within one frame.
        arena.Life.curLife = 0f;
        arena.Game.Frame();
        Assert.Equal(Enums.AI_STATE.PATROL, stalker.state);
    }

    [Fact]
    public void A_light_draws_a_stalker_off_its_route_and_its_going_sends_it_back_a_second_later()
    {
        using var arena = new MonsterArena();
        var stalker = arena.Spawn(MonsterRigs.Stalker, new Vector3(-8f, 0f, -8f));
        // Far from the stalker, so the light is the only thing that can draw it.
        arena.PlacePlayer(new Vector3(12f, 0f, 12f));
        var fire = arena.World.CreateObject("Goblet fire");
        fire.Tag = "Light";
        fire.Layer = GameLayers.Interactable;
        fire.AddComponent<SphereCollider>().IsTrigger = true;
        fire.Transform.Position = new Vector3(-8f, 0.5f, -5f);
        arena.Game.Until(() => stalker.state == Enums.AI_STATE.ATTRACTED, "light seen", 1f);
        Assert.True(stalker.isLightAttracted);

        fire.SetActive(false);
        // The two waits are separate because losing the light and resuming the patrol are separate
        // steps, the second following after its own delay.
        arena.Game.Until(() => !stalker.isLightAttracted, "light gone", 1f);
        arena.Game.Until(() => stalker.state == Enums.AI_STATE.PATROL, "back to patrol", 1.2f);
    }

    [Fact]
    public void A_spitter_put_away_mid_turn_turns_at_its_patrol_ends_again_once_it_is_spawned_anew()
    {
        using var arena = new MonsterArena();
        arena.PlacePlayer(new Vector3(12f, 0f, 12f));
        var spitter = arena.Spawn(MonsterRigs.Spitter, new Vector3(-8f, 0f, -8f));
        // A point more than 2 units away gives a clear direction to turn away from; one underfoot
        // would not.
        arena.Game.Until(() => DestinationDistance(spitter) > 2f, "the spitter heads for its far patrol point", 3f);
        FaceAwayFromDestination(spitter);
        arena.Game.Until(() => spitter.isRotate, "the spitter turns toward a point behind it", 0.5f);

        // Deactivated in the middle of the turn, so the turn cannot finish normally. OnObjectSpawn
        // is then called by hand to stand for a fresh spawn, and it has to clear isRotate.
        spitter.GameObject.SetActive(false);
        arena.Game.Frame();
        spitter.GameObject.SetActive(true);
        ((IPooledObject)spitter).OnObjectSpawn();
        Assert.False(spitter.isRotate);
        // Repeats the first half on the respawned spitter. Seeing the turn both begin and end
        // shows that the interrupted one left nothing behind to block it.
        arena.Game.Until(() => DestinationDistance(spitter) > 2f, "the respawned spitter heads for a far patrol point", 3f);
        FaceAwayFromDestination(spitter);
        arena.Game.Until(() => spitter.isRotate, "the respawned spitter turns again", 0.5f);
        arena.Game.Until(() => !spitter.isRotate, "the turn ends", 1.5f);
    }

    private static float DestinationDistance(RangedAI spitter) =>
        Vector3.Distance(spitter.path!.Targets[spitter.path.CurrentIndex]!.Position, spitter.Transform.Position);

    /// <summary>
    /// Mirrors the destination through the spitter and looks there: at x = -8 with a destination at
    /// x = -5, the point is -8 - 3 = -11. Its own height is kept so that it stays level.
    /// </summary>
    private static void FaceAwayFromDestination(RangedAI spitter)
    {
        var destination = spitter.path!.Targets[spitter.path.CurrentIndex]!.Position;
        var away = spitter.Transform.Position - (destination - spitter.Transform.Position);
        spitter.Transform.LookAt(new Vector3(away.X, spitter.Transform.Position.Y, away.Z));
    }

    [Fact]
    public void A_spit_asked_for_twice_fires_one_projectile_and_a_miss_flies_3_5_seconds()
    {
        using var arena = new MonsterArena();
        var spitter = arena.Spawn(MonsterRigs.Spitter, new Vector3(-8f, 0f, -8f));
        arena.PlacePlayer(new Vector3(12f, 0f, 12f));
        spitter.Attack();
        // The second request comes before any frame has run, while the first is still pending, and
        // must not add a shot.
        spitter.Attack();
        arena.Game.GameSeconds(1f, "spit animation");
        Assert.Equal(1, ActiveBullets(arena));

        // These checks fall 3.3 s and 4 s after the request. A 3.5 s flight satisfies both only if
        // the shot leaves within the first half second, so a slower spit animation would upset the
        // last one.
        arena.Game.GameSeconds(2.3f, "in flight");
        Assert.Equal(1, ActiveBullets(arena));
        arena.Game.GameSeconds(0.7f, "life time over");
        Assert.Equal(0, ActiveBullets(arena));
    }

    [Fact]
    public void A_howler_that_has_howled_ignores_the_player_until_its_cooldown_is_over()
    {
        using var arena = new MonsterArena();
        var howler = arena.Spawn(MonsterRigs.Howler, new Vector3(-8f, 0f, -8f));
        arena.PlacePlayer(new Vector3(-8f, 0f, -5f));
        arena.Game.Until(() => arena.Manager.howlingSound, "the howl after its wind-up", 3f);
        Assert.True(howler.hasShouted);
        arena.PlacePlayer(new Vector3(12f, 0f, 12f));
        arena.Game.GameSeconds(0.5f, "player away");
        // Uses the howler's present position, since it may have moved, and puts the player back 3
        // units from it along +Z.
        arena.PlacePlayer(new Vector3(howler.Transform.Position.X, 0f, howler.Transform.Position.Z + 3f));
        arena.Game.GameSeconds(2f, "back in sight during the cooldown");
        Assert.NotEqual(Enums.AI_STATE.SHOUT, howler.state);
        // && binds before ||, so either the SHOUT state alone ends the wait, or hasShouted
        // together with a shoutCD above 4.
        arena.Game.Until(() => howler.state == Enums.AI_STATE.SHOUT || howler.hasShouted && howler.shoutCD > 4f, "howls again once cooled", 6f);
    }

    /// <summary>
    /// Spent shots stay in the pool deactivated, so the active ones have to be counted; the size of
    /// the pool would not tell.
    /// </summary>
    private static int ActiveBullets(MonsterArena arena)
    {
        int n = 0;
        foreach (var b in arena.Resources.bulletDict[1])
            if (b.ActiveSelf) n++;
        return n;
    }
}

public sealed class ProjectileTests
{
    /// <summary>
    /// A shot flying towards +Z meets a player facing -Z head-on, which gives TOP. Facing +X, the
    /// player has -Z, where the shot comes from, on the right. The last row is 30 degrees off and
    /// still counts as the front, so the nearest side wins.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -1f, Enums.VIGNETTE_DIRECTION.TOP)]
    [InlineData(0f, 0f, 1f, Enums.VIGNETTE_DIRECTION.BOTTOM)]
    [InlineData(0f, 1f, 0f, Enums.VIGNETTE_DIRECTION.RIGHT)]
    [InlineData(0f, -1f, 0f, Enums.VIGNETTE_DIRECTION.LEFT)]
    [InlineData(30f, 0f, -1f, Enums.VIGNETTE_DIRECTION.TOP)]
    public void The_hit_side_follows_the_travel_direction_against_the_facing(float travelYaw, float facingX, float facingZ, Enums.VIGNETTE_DIRECTION side)
    {
        float r = travelYaw * System.MathF.PI / 180f;
        var travel = new Vector3(System.MathF.Sin(r), 0f, System.MathF.Cos(r));
        Assert.Equal(side, Projectile.HitSide(travel, new Vector3(facingX, 0f, facingZ)));
    }

    [Fact]
    public void An_arcing_shot_lands_after_its_duration_on_the_spot_the_player_left_and_vanishes()
    {
        using var arena = new MonsterArena();
        arena.FillBulletPool<ParabolicBullet>();
        var spot = new Vector3(4f, 0f, 8f);
        arena.PlacePlayer(spot);
        // The shot must take its target at launch, so the player stands on the spot now and is
        // moved 10 units aside only afterwards.
        var shot = arena.Resources.SpawnBullet(1, new Vector3(4f, 1f, -2f), Quaternion.Identity)!;
        arena.PlacePlayer(new Vector3(-6f, 0f, 8f));
        // In flight at 2.9 s and gone by 3.1 s, which brackets a flight of 3 s.
        arena.Game.GameSeconds(2.9f, "in flight over the wall");
        Assert.True(shot.ActiveSelf);
        arena.Game.GameSeconds(0.2f, "landed");
        Assert.False(shot.ActiveSelf);
        // The deactivated shot keeps its last position, so the landing point can still be read.
        Assert.True(Vector3.Distance(spot, shot.Transform.Position) < 0.05f);
        Assert.Equal(100f, arena.Life.curLife);
    }

    [Fact]
    public void Two_monsters_near_the_player_put_two_terror_entries_and_the_player_leaving_clears_both()
    {
        using var arena = new MonsterArena();
        arena.PlacePlayer(new Vector3(0f, 0f, -6f));
        var a = arena.Spawn(MonsterRigs.Spitter, new Vector3(-3f, 0f, -9f));
        var b = arena.Spawn(MonsterRigs.Spitter, new Vector3(3f, 0f, -9f));
        // Disabled so that they neither approach nor attack; the distance entries must appear all
        // the same.
        a.Enabled = b.Enabled = false;
        arena.Game.GameSeconds(0.5f, "two sweeps");
        Assert.Equal(2, arena.Manager.playerEnemyDistances.Count);
        // The entries are on a scale from 0 to 1, not in world units: each spitter is about 4.24
        // units from the player, which would fail this range.
        Assert.All(arena.Manager.playerEnemyDistances, d => Assert.InRange(d, 0f, 1f));

        arena.PlacePlayer(new Vector3(12f, 0f, 12f));
        arena.Game.GameSeconds(0.5f, "player gone");
        Assert.Empty(arena.Manager.playerEnemyDistances);
    }
}

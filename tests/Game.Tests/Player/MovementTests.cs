/*
 * Drives the player's movement through an Arena: a test pushes the stick or changes the
 * surroundings, lets game time run, and reads position, yaw, speed and flags. Movement advances in
 * fixed ticks, so expected distances use the FixedTime that really passed, not the seconds asked
 * for. The value Move.speed is the full walking speed, which mud and bushes replace, and the
 * stick's push takes a share of it.
 */
using System;
using System.Numerics;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Player;

public class MovementTests
{
    /// <summary>
    /// Columns are the push, the share of full speed walked and the animator's value. A push of
    /// 0.65 walks at 0.65, but 0.66 is in the fast band and walks at 1.15 * 0.66 = 0.759. Backwards
    /// goes at half the push, so -0.3 gives -0.15, and -0.05 is too small to move at all.
    /// </summary>
    [Theory]
    [InlineData(0.65f, 0.65f, 0.65f)]
    [InlineData(0.66f, 1.15f * 0.66f, 0.66f)]
    [InlineData(-0.05f, 0f, 0f)]
    [InlineData(-0.3f, -0.15f, 0.3f)]
    [InlineData(-0.8f, -0.4f, 0.5f)]
    public void The_joystick_bands_set_the_walking_speed_and_the_animation_speed(float y, float speedShare, float characterSpeed)
    {
        using var arena = new Arena();
        float speed = arena.Move.speed;
        Assert.Equal(Const.BASE_SPEED, speed, 3);
        float startTime = arena.World.Clock.FixedTime;
        arena.Push(0f, y);
        arena.Seconds(2f, "walking");
        float walked = arena.World.Clock.FixedTime - startTime;
        var pos = arena.Player.Position;

        Assert.Equal(0f, pos.X, 3);
        // Two seconds of ticks, give or take the tick the axis landed in.
        Assert.InRange(pos.Z, speedShare * speed * walked - 0.06f, speedShare * speed * walked + 0.06f);
        Assert.Equal(characterSpeed, arena.Move.anim!.GetFloat("CharacterSpeed"), 3);
        // Only the -0.05 row counts as idle. The exact float comparison holds because y comes from
        // that same literal.
        Assert.Equal(y == -0.05f, arena.Move.isIdle);
    }

    [Fact]
    public void A_push_inside_the_dead_cone_walks_straight_and_a_sideways_push_turns_on_the_spot()
    {
        using var arena = new Arena();
        // Sine and cosine of the angle make a push of full length, about (0.17, 0.98), pointing
        // ten degrees right of ahead.
        float tenDegrees = 10f * MathF.PI / 180f;
        arena.Push(MathF.Sin(tenDegrees), MathF.Cos(tenDegrees));
        arena.Seconds(1f, "walking ten degrees off ahead");
        Assert.Equal(0f, arena.Player.EulerAngles.Y, 3);
        Assert.True(arena.Player.Position.Z > 2f, $"The player walked only to {arena.Player.Position}.");

        var before = arena.Player.Position;
        arena.Push(0.5f, 0f);
        float start = arena.World.Clock.FixedTime;
        arena.Seconds(0.5f, "pushing sideways");
        // Dividing the elapsed time by the tick length gives the number of ticks, and rounding
        // removes the float error. Each tick turns by 0.5 * rotSpeed, and one tick either way is
        // allowed for when the push takes effect.
        float ticks = MathF.Round((arena.World.Clock.FixedTime - start) / arena.World.Clock.FixedDeltaTime);
        Assert.False(arena.Move.isIdle);
        Assert.Equal(before, arena.Player.Position);
        Assert.InRange(arena.Player.EulerAngles.Y, (ticks - 1) * 0.5f * arena.Move.rotSpeed, (ticks + 1) * 0.5f * arena.Move.rotSpeed);
    }

    [Fact]
    public void Turning_while_walking_fast_is_half_as_quick()
    {
        using var arena = new Arena();
        // Both arenas get the same sideways push for the same second and differ only in the
        // forward part, 0.8 against 0.4, so the ratio of the yaws shows the fast band's effect
        // alone.
        arena.Push(0.5f, 0.8f);
        arena.Seconds(1f, "walking and turning");
        float fast = arena.Player.EulerAngles.Y;
        using var slow = new Arena();
        slow.Push(0.5f, 0.4f);
        slow.Seconds(1f, "creeping and turning");
        Assert.InRange(fast / slow.Player.EulerAngles.Y, 0.45f, 0.55f);
    }

    /// <summary>
    /// The heading is measured from +Z towards +X. For (-0.4, -0.4) the push is the stick's length,
    /// the root of 0.32 or 0.566, and the heading is -135.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, 90f)]
    [InlineData(0f, -1f, 1f, 180f)]
    [InlineData(-0.4f, -0.4f, 0.566f, -135f)]
    public void Direct_walks_the_way_the_stick_points_as_the_camera_sees_it_and_turns_the_character_to_face_it(float x, float y, float push, float heading)
    {
        using var arena = new Arena(controls: ControlScheme.DIRECT);
        float speed = arena.Move.speed;
        float startTime = arena.World.Clock.FixedTime;
        arena.Push(x, y);
        arena.Seconds(1f, "walking");
        // Read before the release, so that it covers just the time the stick was held.
        float walked = arena.World.Clock.FixedTime - startTime;
        arena.Release();
        var pos = arena.Player.Position;

        // X goes first so that +Z is 0 degrees and +X is 90, the same measure as the heading.
        // DeltaAngle then lets 180 and -180 count as one direction.
        float way = MathF.Atan2(pos.X, pos.Z) * 180f / MathF.PI;
        Assert.True(MathF.Abs(Emberwake.Engine.Maths.Angles.DeltaAngle(heading, way)) < 1f, $"The stick {x}, {y} walked along {way}, not {heading}.");
        // No half speed the camera's way: every direction walks at the push's band.
        Assert.InRange(new Vector2(pos.X, pos.Z).Length(), StickSteering.Step(push, speed, walked) - 0.1f, StickSteering.Step(push, speed, walked) + 0.1f);
        Assert.True(MathF.Abs(Emberwake.Engine.Maths.Angles.DeltaAngle(heading, arena.Player.EulerAngles.Y)) < 1f, $"The character faces {arena.Player.EulerAngles.Y}.");
        Assert.False(arena.Move.isIdle);
        arena.Seconds(0.1f, "standing");
        Assert.True(arena.Move.isIdle);
    }

    [Theory]
    [InlineData(ControlScheme.CLASSIC)]
    [InlineData(ControlScheme.DIRECT)]
    public void In_either_scheme_a_walk_through_mud_goes_at_the_mud_speed(string controls)
    {
        using var arena = new Arena(controls: controls);
        // The mud is centred a unit ahead but must already reach the player at the origin, because
        // its speed is checked before the first step.
        arena.Place("Prefabs/Traps/Mud", new Vector3(0f, 0f, 1f));
        arena.Seconds(0.1f, "standing in the mud");
        float mud = arena.Manager.calculateModifier!.CalculatedMudSpeed();
        Assert.Equal(mud, arena.Move.speed, 4);
        float startTime = arena.World.Clock.FixedTime;
        arena.Push(0f, 0.5f);
        arena.Seconds(0.5f, "wading");
        float walked = arena.World.Clock.FixedTime - startTime;
        // A push of 0.5 is below the fast band, so the expected distance is 0.5 * mud speed * time
        // with no 1.15 in it.
        Assert.InRange(arena.Player.Position.Z, 0.5f * mud * walked - 0.05f, 0.5f * mud * walked + 0.05f);
    }

    [Fact]
    public void A_Direct_turn_is_smooth_a_half_turn_takes_a_quarter_second()
    {
        using var arena = new Arena(controls: ControlScheme.DIRECT);
        arena.Push(0f, -1f);
        arena.Seconds(0.1f, "a tenth of a second into the turn");
        float yaw = MathF.Abs(arena.Player.EulerAngles.Y);
        // A half turn in a quarter second averages 720 degrees per second, or 72 after 0.1 s. The
        // wide range allows for easing yet rules out a snap to 180.
        Assert.InRange(yaw, 40f, 110f);
        arena.Seconds(0.2f, "the turn is done");
        Assert.Equal(180f, MathF.Abs(Emberwake.Engine.Maths.Angles.DeltaAngle(0f, arena.Player.EulerAngles.Y)), 1);
    }

    [Fact]
    public void Leaving_mud_inside_a_bush_keeps_the_bush_speed_and_leaving_the_bush_restores_the_walk()
    {
        using var arena = new Arena();
        var modifier = arena.Manager.calculateModifier!;
        var bush = arena.Place("Prefabs/Objects/Bush", Vector3.Zero);
        var mud = arena.Place("Prefabs/Traps/Mud", Vector3.Zero);
        arena.Seconds(0.1f, "standing in mud inside a bush");
        Assert.True(arena.Move.isHiding);

        // The areas move while the player stays put. Each move needs a little game time before the
        // player's state is read.
        mud.Transform.Position = new Vector3(20f, 0f, 20f);
        arena.Seconds(0.1f, "the mud is gone from under the player");
        Assert.Equal(modifier.CalculatedBushSpeed(), arena.Move.speed, 4);

        mud.Transform.Position = Vector3.Zero;
        arena.Seconds(0.1f, "mud again");
        Assert.Equal(modifier.CalculatedMudSpeed(), arena.Move.speed, 4);
        bush.Transform.Position = new Vector3(-20f, 0f, 20f);
        arena.Seconds(0.1f, "out of the bush, still in mud");
        Assert.False(arena.Move.isHiding);
        // The latest area change decides the speed: leaving the bush sets the plain walk even
        // though the mud is still underfoot.
        Assert.Equal(modifier.CalculatedMovespeed(), arena.Move.speed, 4);
    }

    [Fact]
    public void The_heartbeat_follows_the_nearest_monster_and_the_alert_hides_when_the_last_leaves()
    {
        using var arena = new Arena();
        var distances = arena.Manager.playerEnemyDistances;
        // The distances are written straight into the manager's list, with no monsters in the
        // scene. The smallest, 0.4, must win though it was added last.
        distances.Add(0.9f);
        distances.Add(0.4f);
        arena.Seconds(0.1f, "two monsters near");
        Assert.True(arena.Move.isUnderTerror);
        Assert.True(arena.Move.alert!.ActiveSelf);
        Assert.Equal(0.4f, arena.Move.ShortestEnemyDistance());

        distances.Clear();
        arena.Seconds(0.05f, "the last one left");
        Assert.False(arena.Move.isUnderTerror);
        Assert.False(arena.Move.alert.ActiveSelf);
        // With an empty list the distance is infinity, so no "closer than" comparison can hold.
        Assert.Equal(float.PositiveInfinity, arena.Move.ShortestEnemyDistance());
    }

    [Fact]
    public void A_player_reset_before_it_is_first_shown_finds_its_parts_and_starts_outside_every_area()
    {
        using var arena = new Arena();
        var player = arena.World.Instantiate(Const.CHARACTER_PATH)!;
        player.SetActive(false);
        var move = player.GetComponent<PlayerMovement>()!;
        // Both fields are given wrong values first, so the checks below can pass only if
        // PlayerReset sets them.
        move.isHiding = true;
        move.speed = 1f;
        move.PlayerReset();
        Assert.NotNull(move.rb);
        Assert.NotNull(move.revealer);
        Assert.False(move.isHiding);
        Assert.Equal(Const.BASE_SPEED, move.speed, 3);
    }

    [Theory]
    [InlineData("falls")]
    [InlineData("leaves the run from the pause")]
    public void Footsteps_fall_silent_the_moment_a_walking_player_falls_or_the_run_ends(string how)
    {
        using var arena = new Arena();
        var footsteps = AudioManager.Instance!.audioSourceWalking!;
        arena.Push(0f, 1f);
        // Caught in the middle of a footfall.
        arena.Game.Until(() => footsteps.IsPlaying, "a footfall sounds", 3f);

        // One point more than the life left makes the blow fatal.
        if (how == "falls") arena.Life.Damage(arena.Life.curLife + 1f, Enums.VIGNETTE_DIRECTION.MELEE);
        else
        {
            var ui = UIManager.Instance!;
            ui.UIState(Enums.UISTATE.PAUSE);
            ui.uiPaused!.BackMenu();
        }
        // The stick is still pushed forward here, so silence has to come from the fall or the end
        // of the run. The second check makes sure that no later footfall starts the sound again.
        arena.Game.Frames(3);
        Assert.False(footsteps.IsPlaying);
        arena.Game.RealSeconds(2f);
        Assert.False(footsteps.IsPlaying);
    }
}

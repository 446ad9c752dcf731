/*
 * Checks how a stalker notices the player, together with the maths for patrol offsets and thrown
 * arcs. The first test calls the stalker's FieldOfView by hand, and the second lets the whole game
 * run and watches the AI state. Both start in a MonsterArena whose wall is standing until a test
 * takes it down. The last two tests call static helpers and look only at the numbers they return.
 */
using System.Numerics;
using Emberwake.Content.Monsters;
using Emberwake.Game.Tests.Kit;
using Quillfen;
using Xunit;

namespace Emberwake.Game.Tests.Ai;

public sealed class PerceptionTests
{
    [Fact]
    public void A_player_in_the_cone_is_seen_but_not_through_a_wall_and_still_counts_for_terror()
    {
        using var arena = new MonsterArena();
        var stalker = arena.Spawn(MonsterRigs.Stalker, new Vector3(0f, 0f, 0f));
        var fov = stalker.GameObject.GetComponentInChildren<FieldOfView>()!;
        arena.PlacePlayer(new Vector3(0f, 0f, 8f));
        // With the AI disabled, the sweeps called by hand here decide what the two lists hold.
        stalker.Enabled = false;
        fov.FindVisibleTarget();
        fov.TerrorTarget();
        // The wall empties the sight list but not the distance list, so terror works through
        // walls.
        Assert.Empty(fov.visibleTargets);
        Assert.Single(arena.Manager.playerEnemyDistances);

        arena.Wall.SetActive(false);
        fov.FindVisibleTarget();
        Assert.Single(fov.visibleTargets);
    }

    [Fact]
    public void A_lit_torch_in_the_cone_outside_the_sight_trigger_starts_a_chase_and_a_dark_one_does_not()
    {
        using var arena = new MonsterArena();
        arena.Wall.SetActive(false);
        arena.PlacePlayer(new Vector3(0f, 0f, 7f), yaw: 180f);
        var stalker = arena.Spawn(MonsterRigs.Stalker, Vector3.Zero);
        // A whole second in view without a chase leaves the torch as the only thing that can start
        // one below.
        arena.Game.GameSeconds(1f, "dark player in view");
        Assert.NotEqual(Enums.AI_STATE.CHASE, stalker.state);

        arena.Torch.isOn = true;
        arena.Game.Until(() => stalker.state == Enums.AI_STATE.CHASE, "torch seen", 2f);
        Assert.True(stalker.chaseMode);
    }

    [Fact]
    public void Patrol_points_with_the_default_range_are_placed_without_hanging_at_the_farthest_draw()
    {
        using var arena = new MonsterArena();
        var first = new Vector3(0.1f, 0f, 0.1f);
        var offset = PatrolSpots.SecondOffset(arena.World, first, -5f, 5f, 8f);
        // In a range of -5 to 5 the farthest corner is 7.07 away, so the wanted 8 can't be reached
        // and the result need only beat the first spot.
        Assert.True(offset.Length() > first.Length());
        Assert.True(offset.Length() <= 7.08f);

        // A range of 9 has corners 12.7 away, so here the full distance of 8 is demanded.
        var wide = PatrolSpots.SecondOffset(arena.World, first, -9f, 9f, 8f);
        Assert.True(wide.Length() >= 8f);
    }

    /// <summary>
    /// The expected heights fit 4 * height * t * (1 - t) + endY * t; for example 4 * 8 * 0.25 *
    /// 0.75 = 6.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.5f, 0f, 10f, 10f)]
    [InlineData(0.25f, 0f, 8f, 6f)]
    [InlineData(1f, 2f, 8f, 2f)]
    public void Parabola_rises_height_at_the_middle_above_the_straight_line(float t, float endY, float height, float expectedY)
    {
        var p = MathParabola.Parabola(new Vector3(0f, 0f, 0f), new Vector3(4f, endY, 8f), height, t);
        Assert.Equal(expectedY, p.Y, 3);
        Assert.Equal(4f * t, p.X, 3);
        Assert.Equal(8f * t, p.Z, 3);
        var q = MathParabola.Parabola(new Vector2(0f, 0f), new Vector2(4f, endY), height, t);
        Assert.Equal(expectedY, q.Y, 3);
    }
}

/*
 * Exercises the stage's hazards and switches: falling stalactites, levers that open vines or a
 * gate, and oil temples that catch fire from a lit torch. Each test places its objects in a fresh
 * Arena, and stalactites and temples are given one frame before EnableTraps arms them. The player
 * is then moved with Stand, which sets off or leaves a trap, and game time is advanced to either
 * side of the expected moment. Lever tests use the bar carried by the player, arena.Move.bar, so
 * they also check that it is handed back empty and hidden for the next use.
 */
using System.Numerics;
using Emberwake.Engine.Animation;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Objects;

public class TrapTests
{
    [Fact]
    public void A_stalactite_falls_for_one_and_three_quarter_seconds_while_its_circle_grows_then_hurts_once()
    {
        using var arena = new Arena();
        var trap = arena.Place(Const.TRAP_PATH + "Stalactite", new Vector3(0f, 0f, 6f)).GetComponent<Stalagtit>()!;
        arena.Game.Frame();
        trap.EnableTraps();
        var rock = trap.stalagtit!;
        Assert.Equal(Stalagtit.HangHeight, rock.Position.Y, 3);
        // An armed rock hangs at HangHeight shrunk to a hundredth in X and Y.
        Assert.Equal(new Vector3(0.01f, 0.01f, 1f), rock.LocalScale);

        arena.Stand(new Vector3(0f, 0f, 6f));
        arena.Until(() => trap.warningArea!.GameObject.ActiveSelf, "the player steps under the rock", 1f);
        // The area that hurts is off while the rock is falling, so standing on the warning circle
        // does no harm until the landing.
        Assert.False(trap.stalagtitArea!.Enabled);
        float life = arena.Life.curLife;
        arena.Seconds(1.3f, "most of the fall");
        // With cubic easing the distance covered is the cube of the elapsed share: 1.3 / 1.75 is
        // about 0.74, and its cube about 0.41. The rock has therefore dropped only about two
        // fifths of the way, where a steady fall would have covered three quarters.
        Assert.True(rock.Position.Y > 2.8f, $"An in-cubic fall is still high after 1.3 s: {rock.Position.Y}.");
        Assert.Equal(life, arena.Life.curLife);
        // This reaches 1.8 s, just past the end of the fall at 1.75 s.
        arena.Seconds(0.5f, "the rock comes down on the player");
        Assert.Equal(life - trap.damage, arena.Life.curLife);
        Assert.False(rock.GameObject.ActiveSelf);
        Assert.False(trap.warningArea!.GameObject.ActiveSelf);

        arena.Stand(new Vector3(0f, 0f, 0f));
        arena.Seconds(0.2f, "stepping out");
        arena.Stand(new Vector3(0f, 0f, 6f));
        // Two seconds would be enough for another whole fall, so unchanged life shows that
        // stepping back in does not set the trap off again by itself.
        arena.Seconds(2f, "stepping in again before the next arming");
        Assert.Equal(life - trap.damage, arena.Life.curLife);
    }

    [Fact]
    public void A_player_who_steps_away_in_time_is_not_hit_and_the_rock_lies_landed()
    {
        using var arena = new Arena();
        var trap = arena.Place(Const.TRAP_PATH + "Stalactite", new Vector3(0f, 0f, 6f)).GetComponent<Stalagtit>()!;
        arena.Game.Frame();
        trap.EnableTraps();
        arena.Stand(new Vector3(0f, 0f, 6f));
        arena.Until(() => trap.warningArea!.GameObject.ActiveSelf, "the fall starts", 1f);
        // The step aside comes after the fall has begun. The rock still lands, but it stays
        // visible at LandHeight, whereas a rock that hits the player is switched off.
        arena.Stand(new Vector3(4f, 0f, 6f));
        arena.Seconds(1.9f, "the rock lands beside the player");
        Assert.Equal(arena.Life.maxLife, arena.Life.curLife);
        Assert.Equal(Stalagtit.LandHeight, trap.stalagtit!.Position.Y, 3);
        Assert.True(trap.stalagtit.GameObject.ActiveSelf);
        Assert.Equal(Vector3.One, trap.warningArea!.LocalScale);
    }

    [Fact]
    public void A_landed_rock_raises_its_rubble_where_it_came_down()
    {
        using var arena = new Arena();
        // Ground as the chapter's is built: one object at the stage's centre, its box's top at height 0.
        var ground = arena.World.CreateObject("Test Ground");
        ground.Tag = "Ground";
        ground.Layer = GameLayers.Ground;
        var box = ground.AddComponent<Emberwake.Engine.Physics.BoxCollider>();
        box.Size = new Vector3(60f, 1f, 60f);
        box.Center = new Vector3(0f, -0.5f, 0f);
        // The trap stands 5 and 6 units off the ground object's centre on X and Z, so rubble put
        // at the ground's own position instead of the rock's would be caught by the check below.
        var trap = arena.Place(Const.TRAP_PATH + "Stalactite", new Vector3(5f, 0f, 6f)).GetComponent<Stalagtit>()!;
        arena.Game.Frame();
        trap.EnableTraps();
        arena.Stand(new Vector3(5f, 0f, 6f));
        arena.Until(() => trap.warningArea!.GameObject.ActiveSelf, "the fall starts", 1f);
        arena.Stand(new Vector3(0f, 0f, 0f));
        const string rubble = "RubbleStalagtit(Clone)";
        // The pattern fails for null as well as for an inactive object, so the wait goes on until
        // the rubble both exists and is shown.
        arena.Until(() => arena.World.Find(rubble) is { ActiveSelf: true }, "the rock lands", 3f);

        var at = arena.World.Find(rubble)!.Transform.Position;
        var rock = trap.stalagtit!.Position;
        Assert.True(System.MathF.Abs(at.X - rock.X) < 0.01f && System.MathF.Abs(at.Z - rock.Z) < 0.01f, $"rubble at {at}, rock at {rock}");
    }

    [Fact]
    public void A_pulled_lever_opens_its_vines_and_cannot_be_pulled_again()
    {
        using var arena = new Arena();
        var lever = arena.Place(Const.TRAP_PATH + "Lever", new Vector3(0f, 0f, 1f)).GetComponent<SwitchTrap>()!;
        var vine = arena.Place(Const.TRAP_PATH + "Vines", new Vector3(0f, 0f, 4f));
        // The stage is told by hand which lever belongs to which vines. Entry 0 of vineAnimator is
        // the animator of entry 0 of vines.
        arena.Stage.lever = lever.GameObject;
        arena.Stage.vines = [vine];
        arena.Stage.vineAnimator = [vine.GetComponent<Animator>()];
        var bar = arena.Move.bar!;

        // The bar is hidden at 0.9 s and shown at 1.1 s, which places its start at the end of the
        // one-second turn.
        arena.Seconds(0.9f, "turning to the lever");
        Assert.True(arena.Move.isInteract);
        Assert.False(bar.GameObject.ActiveSelf);
        arena.Seconds(0.2f, "the bar starts");
        Assert.True(bar.GameObject.ActiveSelf);
        arena.Seconds(1.8f, "the bar fills");
        Assert.True(lever.isEnabled);
        Assert.False(bar.GameObject.ActiveSelf);
        arena.Seconds(1.5f, "the vines draw back");
        Assert.False(vine.GetComponent<Vines>()!.blocker!.Enabled);

        // Turning and filling took less than three seconds the first time, so a lever that could
        // be pulled again would have gone through the whole cycle by now.
        arena.Seconds(3f, "standing on at the pulled lever");
        Assert.False(bar.GameObject.ActiveSelf);
        Assert.Equal(0f, bar.fillBar!.LocalScale.X);
    }

    [Fact]
    public void A_lever_bar_that_ends_after_the_player_left_pulls_nothing_and_just_empties()
    {
        using var arena = new Arena();
        var lever = arena.Place(Const.TRAP_PATH + "Lever", new Vector3(0f, 0f, 1f)).GetComponent<SwitchTrap>()!;
        var bar = arena.Move.bar!;
        arena.Until(() => bar.GameObject.ActiveSelf, "the lever bar starts", 2f);
        // The player leaves while the bar is already running. The bar still plays to its end, but
        // by then it must not act on the lever, and it must drop its switchTrap reference.
        arena.Stand(new Vector3(0f, 0f, -8f));
        arena.Seconds(2f, "the bar would have filled");
        Assert.False(lever.isEnabled);
        Assert.False(bar.GameObject.ActiveSelf);
        Assert.Null(bar.switchTrap);
    }

    [Fact]
    public void A_lever_destroyed_while_its_bar_fills_leaves_the_player_free_to_pull_the_next_one()
    {
        using var arena = new Arena();
        var first = arena.Place(Const.TRAP_PATH + "Lever", new Vector3(0f, 0f, 1f));
        var bar = arena.Move.bar!;
        arena.Until(() => bar.GameObject.ActiveSelf, "the lever bar starts", 2f);
        // Unlike the player walking off, here the lever itself disappears, so no leaving step can
        // be relied on to free the player.
        arena.World.Destroy(first);
        arena.Seconds(2f, "the bar runs out");
        Assert.False(bar.GameObject.ActiveSelf || arena.Move.isInteract);
        // objStatus has to return to NULL along with the bar, and the second lever then proves
        // that the player can start over.
        Assert.Equal(Enums.OBJECT.NULL, bar.objStatus);

        var second = arena.Place(Const.TRAP_PATH + "Lever", new Vector3(0f, 0f, 1f)).GetComponent<SwitchTrap>()!;
        arena.Until(() => second.isEnabled, "the next lever is pulled", 4f);
    }

    [Fact]
    public void On_a_switch_stage_pulling_the_lever_opens_the_gate()
    {
        using var arena = new Arena();
        StageManager.Instance!.shrineType = Enums.SHRINE_TYPE.SWITCH;
        // Without any shrine points the gate has no shrines to open it, which leaves the lever as
        // the cause of the opening.
        var (gate, _) = arena.ShrinesAndGate(new Vector3(0f, 0f, 12f));
        Assert.False(gate.portal!.ActiveSelf);
        arena.Place(Const.TRAP_PATH + "Lever", new Vector3(0f, 0f, 1f));
        arena.Seconds(3.2f, "pulling the lever");
        Assert.True(gate.portal.ActiveSelf && gate.triggerCol!.Enabled);
    }

    /// <summary>
    /// Arms the temple after its first frame, lights the torch and moves the player in last, so
    /// that the callers' waits count from the step into the oil.
    /// </summary>
    private static OilTemple TorchInTheOil(Arena arena)
    {
        var temple = arena.Place(Const.TRAP_PATH + "OilTemple", new Vector3(0f, 0f, 8f)).GetComponent<OilTemple>()!;
        arena.Game.Frame();
        temple.EnableTraps();
        arena.LightTorch();
        arena.Stand(new Vector3(0f, 0f, 8f));
        return temple;
    }

    [Fact]
    public void A_lit_torch_in_an_oil_temple_sets_it_burning_after_five_seconds_and_exposes_the_player()
    {
        using var arena = new Arena();
        var temple = TorchInTheOil(arena);
        // Not burning at 4.8 s and burning at 5.2 s brackets the five-second delay.
        arena.Seconds(4.8f, "standing in the oil");
        Assert.True(arena.Move.isOil);
        Assert.False(temple.fire!.ActiveSelf || arena.Move.isExposed);
        arena.Seconds(0.4f, "the oil catches");
        Assert.True(temple.fire.ActiveSelf && arena.Move.isExposed);

        arena.Stand(Vector3.Zero);
        arena.Seconds(0.2f, "out of the oil");
        Assert.False(arena.Move.isOil);
        // Walking out clears isOil at once but leaves the player exposed; here it is PlayerReset
        // that ends the exposure.
        Assert.True(arena.Move.isExposed);
        arena.Move.PlayerReset();
        Assert.False(arena.Move.isExposed);
    }

    [Fact]
    public void Walking_back_into_a_burning_temple_with_the_torch_lit_keeps_it_burning()
    {
        using var arena = new Arena();
        var temple = TorchInTheOil(arena);
        arena.Until(() => temple.fire!.ActiveSelf, "the oil catches", 6f);
        arena.Stand(Vector3.Zero);
        arena.Seconds(0.3f, "out of the oil");
        arena.Stand(new Vector3(0f, 0f, 8f));
        // Ten checks spread over a second catch a fire that goes out briefly and is lit again,
        // which one check at the end would miss.
        for (int i = 0; i < 10; i++)
        {
            arena.Seconds(0.1f, "back in the oil");
            Assert.True(temple.fire.ActiveSelf, $"the fire went out {0.1f * (i + 1)} s after walking back in");
        }
    }

    [Fact]
    public void Leaving_the_oil_within_five_seconds_cancels_the_fire()
    {
        using var arena = new Arena();
        var temple = TorchInTheOil(arena);
        arena.Seconds(3f, "in the oil");
        arena.Torch.DisableTorch();
        arena.Stand(Vector3.Zero);
        // Three seconds in the oil plus four outside make seven, two more than the fire needs, so
        // a timer that was left running would have shown itself.
        arena.Seconds(4f, "well after the fire was due");
        Assert.False(temple.fire!.ActiveSelf || arena.Move.isExposed);
    }
}

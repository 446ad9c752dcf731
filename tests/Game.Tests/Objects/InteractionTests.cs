/*
 * Runs a simulated stage and checks how goblets, a chest, a bush, the player's own progress bar
 * and a half-built gate respond to the player. Each test builds its own Arena, places a prefab,
 * moves game time on with Seconds, Until or a single frame, and then reads the state of the object
 * and of arena.Move. Durations are checked by bracketing: one assertion shortly before the
 * expected moment and one shortly after it. The interaction tests rely on a fixed sequence, in
 * which the player first turns to the object for a second and then a bar fills.
 */
using System.Numerics;
using Emberwake.Engine.Resources;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Objects;

public class InteractionTests
{
    [Theory]
    [InlineData(ControlScheme.CLASSIC)]
    [InlineData(ControlScheme.DIRECT)]
    public void A_goblet_lights_after_a_one_second_bar_burns_one_second_and_smokes_three(string controls)
    {
        using var arena = new Arena(controls: controls);
        var goblet = arena.Place("Prefabs/Objects/Goblet", new Vector3(1f, 0f, 0.6f)).GetComponent<LightedObject>()!;
        arena.LightTorch();
        float start = arena.World.Clock.Time;
        arena.Until(() => goblet.isBurning, "the goblet catches", 4f);
        float lit = arena.World.Clock.Time - start;
        // One second turning to it, one second of bar.
        Assert.InRange(lit, 1.95f, 2.1f);
        Assert.True(goblet.fire!.ActiveSelf);
        Assert.Equal("Light", goblet.fire.Tag);
        // A finished bar stays at level 1 instead of emptying, so the player being free again has
        // to be read from isInteract.
        Assert.True(arena.Move.objProgressBar!.level == 1f && !arena.Move.isInteract);

        // The waits add up from the moment of lighting: still aflame at 0.9 s, out at 1.1 s, still
        // smoking at 3.9 s and clear at 4.2 s. That brackets one second of fire followed by three
        // of smoke.
        arena.Seconds(0.9f, "burning");
        Assert.True(goblet.fire.ActiveSelf);
        arena.Seconds(0.2f, "burnt out");
        Assert.False(goblet.fire.ActiveSelf);
        // isBurning covers the smoke as well as the flame, so it stays true after the fire object
        // is switched off.
        Assert.True(goblet.smoke!.ActiveSelf && goblet.isBurning);
        arena.Seconds(2.8f, "smoking");
        Assert.True(goblet.isBurning);
        arena.Seconds(0.3f, "the smoke clears");
        Assert.False(goblet.isBurning || goblet.smoke.ActiveSelf);
    }

    [Theory]
    [InlineData(ControlScheme.CLASSIC)]
    [InlineData(ControlScheme.DIRECT)]
    public void Moving_during_the_look_at_cancels_the_goblet_before_its_bar_starts(string controls)
    {
        using var arena = new Arena(controls: controls);
        var goblet = arena.Place("Prefabs/Objects/Goblet", new Vector3(1f, 0f, 0.6f)).GetComponent<LightedObject>()!;
        arena.LightTorch();
        arena.Until(() => arena.Move.isInteract, "the player turns to the goblet", 1f);
        // The turn takes one second, so the push lands in the middle of it, before any bar has
        // started.
        arena.Seconds(0.5f, "half way round");
        arena.Push(0f, 0.2f);
        arena.Seconds(0.06f, "a step");
        arena.Release();
        // About 1.06 s have now passed since the turn began, so a turn that had not been cancelled
        // would have started the bar.
        arena.Seconds(0.5f, "when the look-at would have ended");
        Assert.False(arena.Move.objProgressBar!.onInteract);
        Assert.False(goblet.isBurning);
    }

    [Fact]
    public void A_goblet_destroyed_while_the_player_turns_to_it_starts_nothing()
    {
        using var arena = new Arena();
        var goblet = arena.Place("Prefabs/Objects/Goblet", new Vector3(1f, 0f, 0.6f));
        arena.LightTorch();
        arena.Until(() => arena.Move.isInteract, "the player turns to the goblet", 1f);
        // The goblet goes while the turn is still running, so the end of the turn has to cope with
        // a target that no longer exists. The player must come out with no bar, no interaction and
        // no "Interact" animation flag.
        arena.World.Destroy(goblet);
        arena.Seconds(1.5f, "when the look-at ends");
        Assert.Null(arena.Move.objProgressBar);
        Assert.False(arena.Move.isInteract);
        Assert.False(arena.Move.anim!.GetBool("Interact"));
    }

    [Fact]
    public void Respawning_a_burning_goblet_puts_it_out_and_cancels_its_steps()
    {
        using var arena = new Arena();
        var goblet = arena.Place("Prefabs/Objects/Goblet", new Vector3(10f, 0f, 10f)).GetComponent<LightedObject>()!;
        arena.Game.Frame();
        // Burning is started by a direct call, so neither torch nor bar takes part in this test.
        goblet.BurnObject();
        arena.Seconds(0.5f, "burning");
        goblet.OnObjectSpawn();
        Assert.False(goblet.isBurning || goblet.fire!.ActiveSelf);
        // This is 1.5 s after lighting, past the one-second mark where smoke would begin. Smoke
        // here would mean that a step scheduled before the respawn had survived it.
        arena.Seconds(1f, "when it would have started smoking");
        Assert.False(goblet.smoke!.ActiveSelf);
    }

    [Fact]
    public void A_chest_opens_after_its_two_second_bar_pays_the_chest_fang_and_stays_open()
    {
        using var arena = new Arena();
        StageManager.Instance!.currentStage = 5;
        var chest = arena.Place(Const.TREASURE_PATH + "Treasure", new Vector3(0f, 0f, 1f)).GetComponent<Treasure>()!;
        chest.OnObjectSpawn();
        arena.Until(() => chest.isOpen, "the chest opens", 4f);
        Assert.Equal(arena.Manager.GetFangChest(1, 4), arena.Manager.tempFang);
        // Four seconds is longer than a turn of one second plus a bar of two, so a chest that
        // could be opened again would have paid twice by now.
        arena.Seconds(4f, "standing on at the open chest");
        Assert.Equal(arena.Manager.GetFangChest(1, 4), arena.Manager.tempFang);
        Assert.False(arena.Move.bar!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_players_bar_faces_the_camera_whatever_way_the_player_turns()
    {
        using var arena = new Arena();
        arena.Stand(Vector3.Zero, yaw: 130f);
        var bar = arena.Move.bar!;
        bar.GameObject.SetActive(true);
        arena.Game.Frame();
        var cam = arena.World.Rendering.MainCamera!.Transform;
        // Both directions are unit length, so a dot product above 0.999 allows an error of about
        // 2.5 degrees. Checking Up as well rules out a bar that faces the right way but is rolled.
        Assert.True(Vector3.Dot(bar.Transform.Forward, cam.Forward) > 0.999f, $"The bar faces {bar.Transform.Forward}, the camera looks along {cam.Forward}.");
        Assert.True(Vector3.Dot(bar.Transform.Up, cam.Up) > 0.999f);
    }

    [Fact]
    public void A_bush_hides_the_player_and_changes_its_look()
    {
        using var arena = new Arena();
        var bush = arena.Place("Prefabs/Objects/Bush", new Vector3(0f, 0f, 0.5f)).GetComponent<BushMaterialChanger>()!;
        arena.Seconds(0.1f, "in the bush");
        Assert.True(arena.Move.isHiding);
        // Assert.Same compares references, so the renderer must hold the very material from mats:
        // entry 1 inside the bush, entry 0 outside.
        Assert.Same(bush.mats[1], bush.render!.Material);
        Assert.True(arena.Move.anim!.GetBool("Crouch"));
        arena.Stand(new Vector3(0f, 0f, -6f));
        arena.Seconds(0.1f, "out of the bush");
        Assert.False(arena.Move.isHiding);
        Assert.Same(bush.mats[0], bush.render.Material);
    }

    [Fact]
    public void A_template_missing_a_part_warns_once_naming_itself_and_the_part_and_the_stage_plays_on()
    {
        using var arena = new Arena();
        arena.World.Resources.Register("Prefabs/Objects/BrokenGate", new Template("Prefabs/Objects/BrokenGate", w =>
        {
            // The part is removed inside the template's build function, so the gate is already
            // incomplete when Place hands it over and before its first frame.
            var go = Emberwake.Content.Templates.Play.GateTemplate.Build(w);
            go.GetComponent<Gate>()!.portal = null;
            return go;
        }));
        var gate = arena.Place("Prefabs/Objects/BrokenGate", new Vector3(0f, 0f, 12f)).GetComponent<Gate>()!;
        arena.Game.Frame();
        var warnings = arena.Game.Lines(Emberwake.Engine.Logging.LogLevel.Warning).FindAll(l => l.Contains("BrokenGate"));
        Assert.Single(warnings);
        Assert.Contains("portal", warnings[0]);
        // The missing portal must not stop the rest of the opening: the trigger collider still has
        // to be enabled.
        gate.OpenBySwitch();
        Assert.True(gate.triggerCol!.Enabled);
    }
}

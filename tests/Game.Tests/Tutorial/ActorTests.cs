/*
 * Plays the tutorial's character, HUD and dialogues in a headless game to check damage, torch,
 * speed burst, the solid wall and the goblet zone. The tests start from Walking, which boots an
 * unfinished tutorial and reads the opening dialogue, then reach the parts through the
 * TutorialPlayer it returns. HUD methods such as ThirdTutorial and SpeedBurstTutorial are called
 * directly to jump to a step. Limits in time are tested by advancing game seconds to just before
 * and just after them, and tests that need a stage go on with a transition and wait for it to
 * start.
 */
using Emberwake.Engine.Input;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Tutorial;

public sealed class ActorTests
{
    /// <summary>
    /// The dialogue has to be read before the tests begin, because the character stands still while
    /// one is open.
    /// </summary>
    private static TutorialPlayer Walking(TestGame game)
    {
        GameBoot.Boot(game, tutorialDone: false);
        var p = new TutorialPlayer(game);
        p.ReadDialogue("the opening dialogue");
        return p;
    }

    /// <summary>
    /// Full life is 200, so 70 is 35 percent and the hit of 30 counts, while 60 is exactly 30
    /// percent and loses nothing. The last row takes 20 from full life.
    /// </summary>
    [Theory]
    [InlineData(70f, 30f, 40f)]
    [InlineData(60f, 20f, 60f)]
    [InlineData(200f, 20f, 180f)]
    public void A_hit_on_the_tutorial_character_counts_only_above_thirty_percent(float life, float hit, float left)
    {
        using var game = new TestGame();
        var p = Walking(game);
        var tutorLife = p.Resources.playerTutorLife!;
        tutorLife.curLife = life;
        tutorLife.Damage(hit, Enums.VIGNETTE_DIRECTION.MELEE);
        Assert.Equal(left, tutorLife.curLife);
        // Checked for all rows, so the vignette must show even for the hit that takes no life.
        Assert.True(p.Hud.hitVignette!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The first blow leaves 200 - 40 = 160. After 0.3 seconds the second is ignored, after 0.9 it
    /// lands and leaves 140, so the grace must end between those times.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 160f)]
    [InlineData(0.9f, 140f)]
    public void A_second_blow_on_the_tutorial_character_lands_only_after_the_hit_grace(float gap, float left)
    {
        using var game = new TestGame();
        var p = Walking(game);
        var tutorLife = p.Resources.playerTutorLife!;
        tutorLife.Damage(40f, Enums.VIGNETTE_DIRECTION.MELEE);
        game.GameSeconds(gap, "between the blows");
        tutorLife.Damage(20f, Enums.VIGNETTE_DIRECTION.MELEE);
        Assert.Equal(left, tutorLife.curLife);
    }

    [Fact]
    public void A_blow_bigger_than_what_is_left_ends_the_run_on_the_result_screen_a_second_later()
    {
        using var game = new TestGame();
        var p = Walking(game);
        var tutorLife = p.Resources.playerTutorLife!;
        tutorLife.curLife = 70f;
        // 70 is above thirty percent, so the blow counts, and 80 must stop at 0 and not go on to
        // -10.
        tutorLife.Damage(80f, Enums.VIGNETTE_DIRECTION.MELEE);
        Assert.Equal(0f, tutorLife.curLife);
        // The run is already ended here while the result screen is still to come. The two waits,
        // 0.9 and then 1.3 seconds after the blow, enclose the one-second delay.
        game.GameSeconds(0.9f, "not yet a second");
        Assert.True(game.Manager.isGameEnded);
        Assert.NotEqual(Enums.UISTATE.RESULT, p.UI.currState);
        game.GameSeconds(0.4f, "a second and a bit");
        Assert.Equal(Enums.UISTATE.RESULT, p.UI.currState);
        Assert.False(p.Resources.playerTutorial!.ActiveSelf);
    }

    [Fact]
    public void The_character_stands_while_a_dialogue_is_open_and_walks_once_it_closes()
    {
        using var game = new TestGame();
        var p = Walking(game);
        var body = p.Resources.playerTutorial!.Transform;
        p.Dialogue.StartDialogue(p.Dialogue.dialogues[9]);
        var before = body.Position;
        // The stick stays pushed while the dialogue is read further down, so the input that moved
        // nothing here is the same one that must move the character once it closes.
        game.World.Input.SetAxis(new System.Numerics.Vector2(0f, 0.3f));
        game.GameSeconds(0.5f, "pushing the stick under a dialogue");
        Assert.Equal(before, body.Position);
        Assert.True(p.Resources.playerTutorMove!.isIdle);

        p.ReadDialogue("the dialogue");
        game.GameSeconds(1.8f, "walking fades the movement hint");
        game.World.Input.SetAxis(System.Numerics.Vector2.Zero);
        Assert.NotEqual(before, body.Position);
        Assert.False(p.Hud.moveTutorial!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_tutorial_torch_cools_for_six_seconds_even_with_cooldown_upgrades()
    {
        using var game = new TestGame();
        var p = Walking(game);
        // Upgrades are in the save before the torch is used, so a cooldown shortened by them would
        // show as a toggle ready too early.
        game.Save.Upgrade_TorchCooldown = 5;
        p.Hud.ThirdTutorial();
        p.Press(Key.Torch);
        Assert.True(p.Resources.playerTutorTorch!.isOn);
        // The second press puts the torch out and starts the cooldown. The toggle must still be
        // closed after 5.8 seconds and open after 6.1.
        p.Press(Key.Torch);
        Assert.False(p.Resources.playerTutorTorch.isOn);
        Assert.False(p.Hud.torchToggle!.Interactable);
        game.GameSeconds(5.8f, "almost six seconds");
        Assert.False(p.Hud.torchToggle.Interactable);
        game.GameSeconds(0.3f, "six seconds");
        Assert.True(p.Hud.torchToggle.Interactable);
    }

    [Fact]
    public void Every_dialogue_end_readies_the_speed_burst_even_in_its_cooldown()
    {
        using var game = new TestGame();
        var p = Walking(game);
        p.Hud.SpeedBurstTutorial();
        p.Press(Key.SpeedBurst);
        // Long enough for the burst to end and short enough for its cooldown to be running, which
        // the next assertion confirms before the dialogue is opened.
        game.GameSeconds(2.5f, "the burst ends and cools");
        Assert.True(p.Hud.isSpeedBurstCooldown);
        p.Dialogue.StartDialogue(p.Dialogue.dialogues[9]);
        p.ReadDialogue("a dialogue");
        Assert.False(p.Hud.isSpeedBurstCooldown);
        Assert.True(p.Hud.speedBurst!.Interactable);
    }

    [Fact]
    public void The_speed_burst_is_faster_than_walking_and_walking_speed_comes_back_after_it()
    {
        using var game = new TestGame();
        var p = Walking(game);
        p.Hud.SpeedBurstTutorial();
        // Measured before the burst, to compare with both the burst and the walk after it. Walked
        // puts the character back, so all three runs cross the same ground.
        float walking = Walked(game, p);

        p.Press(Key.SpeedBurst);
        float burst = Walked(game, p);
        game.GameSeconds(2.5f, "the burst is over");
        float after = Walked(game, p);

        Assert.True(burst > 1.3f * walking, $"burst {burst} against walking {walking}");
        // Compares to two decimals, since the distances are sums of per-frame steps.
        Assert.Equal(walking, after, 2);
    }

    // Units walked in 0.5 s with the stick full forward, from the spawn point, which is put back.
    private static float Walked(TestGame game, TutorialPlayer p)
    {
        var body = p.Resources.playerTutorial!.Transform;
        var start = body.Position;
        game.World.Input.SetAxis(new System.Numerics.Vector2(0f, 1f));
        game.GameSeconds(0.5f, "walking");
        game.World.Input.SetAxis(System.Numerics.Vector2.Zero);
        float walked = System.Numerics.Vector3.Distance(start, body.Position);
        // Without the return, the next run would start further on and might meet an obstacle.
        body.Position = start;
        game.Frame();
        return walked;
    }

    [Fact]
    public void The_speed_burst_is_hidden_and_takes_no_key_until_its_step()
    {
        using var game = new TestGame();
        var p = Walking(game);
        var burst = p.Hud.speedBurst!;
        Assert.False(burst.GameObject.ActiveInHierarchy);
        float speed = p.Resources.playerTutorMove!.speed;
        // The press must change neither speed nor cooldown while the button is hidden. The same
        // press after SpeedBurstTutorial does raise the speed, which shows that the key works and
        // was refused here.
        p.Press(Key.SpeedBurst);
        game.Frames(2);
        Assert.False(p.Hud.isSpeedBurstCooldown);
        Assert.Equal(speed, p.Resources.playerTutorMove.speed);

        p.Hud.SpeedBurstTutorial();
        Assert.True(burst.GameObject.ActiveInHierarchy);
        p.Press(Key.SpeedBurst);
        Assert.True(p.Resources.playerTutorMove.speed > speed);
    }

    [Fact]
    public void A_lit_tutorial_torch_shows_the_lit_lighter_without_its_ready_spark_as_the_stage_hud_does()
    {
        using var game = new TestGame();
        var p = Walking(game);
        var stage = p.UI.uiGameplay!;
        p.Hud.ThirdTutorial();
        var picture = p.Hud.Transform.FindDeep("torch")!.GameObject.GetComponent<Emberwake.Engine.UI.Image>()!;
        // Compares with the stage HUD's own entries, 0 for the unlit lighter and 1 for the lit
        // one, so a change to those pictures must reach the tutorial's too.
        Assert.Equal((stage.lighter[0].Sprite, stage.lighter[0].Tint), (picture.Sprite, picture.Color));

        p.Press(Key.Torch);
        Assert.True(p.Resources.playerTutorTorch!.isOn);
        Assert.Equal((stage.lighter[1].Sprite, stage.lighter[1].Tint), (picture.Sprite, picture.Color));
        Assert.False(p.Hud.lighterCanPressed!.ActiveSelf);

        // Put out, the torch shows the unlit picture at once, but the ready spark has to stay
        // hidden until the cooldown is over.
        p.Press(Key.Torch);
        Assert.Equal((stage.lighter[0].Sprite, stage.lighter[0].Tint), (picture.Sprite, picture.Color));
        Assert.False(p.Hud.lighterCanPressed.ActiveSelf);
        game.GameSeconds(6.2f, "the torch cools");
        Assert.True(p.Hud.lighterCanPressed.ActiveSelf);
    }

    [Fact]
    public void A_solid_tutorial_wall_opens_its_dialogue_on_the_first_bump_only()
    {
        using var game = new TestGame();
        var p = Walking(game);
        p.UI.Transition();
        p.WaitForStage(1, "tutorial stage 1 starts");
        p.TakeMonsterAway();
        var colliders = new System.Collections.Generic.List<Emberwake.Engine.Physics.BoxCollider>();
        game.World.FindAll(colliders);
        // Picks a solid collider, passing over triggers with the same tag. If there is none, the
        // next line throws.
        var wall = colliders.Find(c => c.GameObject.CompareTag("BushTutor") && !c.IsTrigger)!;
        var bounds = wall.Bounds;
        // In the lane west of the wall, facing it.
        var before = new System.Numerics.Vector3(bounds.Min.X - 1.2f, 0f, bounds.Center.Z);
        var body = p.Resources.playerTutorial!.Transform;

        int opened = 0;
        for (int bump = 0; bump < 3; bump++)
        {
            // Each bump starts again from the same spot, turned 90 degrees so that the stick's
            // forward leads towards positive X and into the wall.
            body.SetPositionAndRotation(before, Emberwake.Engine.Maths.Angles.Euler(new System.Numerics.Vector3(0f, 90f, 0f)));
            game.World.Input.SetAxis(new System.Numerics.Vector2(0f, 1f));
            // Stops at a dialogue, or once the character is within 0.6 of the wall. The second
            // condition ends the bumps that open nothing, which would otherwise run into the time
            // limit.
            game.Until(() => p.DialogueOpen || body.Position.X > bounds.Min.X - 0.6f, "walking into the wall", 3f);
            game.GameSeconds(0.3f, "against the wall");
            game.World.Input.SetAxis(System.Numerics.Vector2.Zero);
            // A bump without a dialogue is no failure in itself; the count after the loop demands
            // exactly one.
            if (!p.DialogueOpen) continue;
            Assert.Equal(5, p.Dialogue.sentenceID);
            opened++;
            p.ReadDialogue("the wall's dialogue");
        }
        Assert.Equal(1, opened);
    }

    [Fact]
    public void The_goblet_zone_stops_time_for_its_dialogue_and_the_first_goblet_lit_starts_the_decoy_speech()
    {
        using var game = new TestGame();
        var p = Walking(game);
        // Goes through stages 1 and 2 in turn, waiting for each to start before the next
        // transition.
        for (int i = 0; i < 2; i++)
        {
            p.UI.Transition();
            p.WaitForStage(i + 1, "tutorial stage " + (i + 1) + " starts");
        }
        // What the first two stages would have left behind: the first shrine lit, the full HUD.
        p.TakeMonsterAway();
        game.Manager.firstPlay = false;
        p.Hud.ThirdTutorial();
        var goblet = p.Stages.stageTutor[2]!.GetComponentInChildren<LightedObject>()!;
        var zone = p.Stage.gobletTutorial!;
        p.LightShrine("stage 2");

        var walker = new GridWalker(game, Emberwake.Engine.Navigation.Pathfinder.Active(game.World)!.Grid!, p.Resources.playerTutorial!.Transform);
        // The walk also stops when a dialogue opens, whichever it is; sentenceID then tells them
        // apart, 7 for the barrier and 8 for the goblet.
        walker.WalkTo(goblet.Transform.Position, 0.6f, "walk to the goblet", 60f, () => p.DialogueOpen);
        // The barrier opened by the shrine has its own dialogue on the way.
        if (p.Dialogue.sentenceID == 7)
        {
            p.ReadDialogue("the barrier's dialogue");
            walker.WalkTo(goblet.Transform.Position, 0.6f, "walk on to the goblet", 60f, () => p.DialogueOpen);
        }
        Assert.True(p.DialogueOpen);
        Assert.Equal(8, p.Dialogue.sentenceID);
        // Game time stands still here, so the dialogue has to be readable without it, and closing
        // it must set the scale back to 1.
        Assert.Equal(0f, game.World.Clock.TimeScale);
        p.ReadDialogue("the goblet dialogue");
        Assert.Equal(1f, game.World.Clock.TimeScale);

        // Walks until a progress bar is set on the character's mover, after which the goblet needs
        // just time to burn.
        p.WalkTo(goblet.Transform.Position, 1f, "on to the goblet", () => p.Resources.playerTutorMove!.objProgressBar != null);
        Assert.True(p.Resources.playerTutorTorch!.isOn);
        game.Until(() => goblet.isBurning, "the goblet burns", 10f);
        Assert.False(zone.Enabled);
        var bubbles = new System.Collections.Generic.List<Emberwake.Engine.UI.SpeechBubble>();
        game.World.FindAll(bubbles);
        var speech = p.Resources.playerTutorMove!.dialogueBehaviour!;
        // Looks for the decoy line among all speech bubbles in the world by its text. It must come
        // as a bubble, with no dialogue opened.
        Assert.Contains(bubbles, b => b.Content == speech.script[(int)Enums.SPEECH_BUBBLE_TUTORIAL.TUTORIAL_12].line);
        Assert.False(p.DialogueOpen);
    }
}

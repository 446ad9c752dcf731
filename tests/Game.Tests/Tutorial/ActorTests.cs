using Emberwake.Engine.Input;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Tutorial;

public sealed class ActorTests
{
    private static TutorialPlayer Walking(TestGame game)
    {
        GameBoot.Boot(game, tutorialDone: false);
        var p = new TutorialPlayer(game);
        p.ReadDialogue("the opening dialogue");
        return p;
    }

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
        Assert.True(p.Hud.hitVignette!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_blow_bigger_than_what_is_left_ends_the_run_on_the_result_screen_a_second_later()
    {
        using var game = new TestGame();
        var p = Walking(game);
        var tutorLife = p.Resources.playerTutorLife!;
        tutorLife.curLife = 70f;
        tutorLife.Damage(80f, Enums.VIGNETTE_DIRECTION.MELEE);
        Assert.Equal(0f, tutorLife.curLife);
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
        game.Save.Upgrade_TorchCooldown = 5;
        p.Hud.ThirdTutorial();
        p.Press(Key.Torch);
        Assert.True(p.Resources.playerTutorTorch!.isOn);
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
        p.Press(Key.SpeedBurst);
        game.GameSeconds(2.5f, "the burst ends and cools");
        Assert.True(p.Hud.isSpeedBurstCooldown);
        p.Dialogue.StartDialogue(p.Dialogue.dialogues[9]);
        p.ReadDialogue("a dialogue");
        Assert.False(p.Hud.isSpeedBurstCooldown);
        Assert.True(p.Hud.speedBurst!.Interactable);
    }
}

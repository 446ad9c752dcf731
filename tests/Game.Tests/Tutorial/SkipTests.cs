using System;
using Emberwake.Engine.Input;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Tutorial;

public sealed class SkipTests
{
    // Reaches tutorial stage <paramref name="stage"/> the way its portals would, with the opening dialogue read.
    private static TutorialPlayer ReachStage(TestGame game, int stage)
    {
        GameBoot.Boot(game, tutorialDone: false);
        var p = new TutorialPlayer(game);
        p.ReadDialogue("the opening dialogue");
        for (int i = 0; i < stage; i++)
        {
            p.UI.Transition();
            p.WaitForStage(i + 1, "tutorial stage " + (i + 1) + " starts");
        }
        return p;
    }

    [Fact]
    public void Escape_closes_the_skip_question_and_the_game_goes_on()
    {
        using var game = new TestGame();
        var p = ReachStage(game, 1);
        p.Tap(p.Hud.skipTutorial!);
        Assert.True(p.Hud.skipTutor!.ActiveSelf);

        p.Press(Key.Back);
        game.RealSeconds(0.4f);
        Assert.False(p.Hud.skipTutor.ActiveSelf);
        Assert.False(p.Hud.IsPaused);
        Assert.Equal(1f, game.World.Clock.TimeScale);
        Assert.False(game.Save.FirstTutorialCompletion);
    }

    [Theory]
    [InlineData(Key.Back)]
    [InlineData(Key.Pause)]
    public void The_tutorial_pauses_and_resumes_by_key_and_its_pause_button(Key key)
    {
        using var game = new TestGame();
        var p = ReachStage(game, 0);
        p.Press(key);
        Assert.True(p.Hud.IsPaused);
        Assert.Equal(0f, game.World.Clock.TimeScale);
        var at = p.Resources.playerTutorial!.Transform.Position;
        game.World.Input.SetAxis(new System.Numerics.Vector2(0f, 1f));
        game.RealSeconds(1f);
        game.World.Input.SetAxis(System.Numerics.Vector2.Zero);
        Assert.Equal(at, p.Resources.playerTutorial.Transform.Position);

        p.Press(key);
        Assert.False(p.Hud.IsPaused);
        Assert.Equal(1f, game.World.Clock.TimeScale);

        p.Tap(p.Hud.pause!);
        Assert.True(p.Hud.IsPaused);
        p.Tap(p.Hud.resumeTutorial!);
        Assert.False(p.Hud.IsPaused);
        Assert.Equal(1f, game.World.Clock.TimeScale);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Skipping_on_any_stage_marks_the_tutorial_done_and_ends_in_the_menu(int stage)
    {
        using var game = new TestGame();
        var p = ReachStage(game, stage);
        Assert.True(p.Hud.skipTutorial!.GameObject.ActiveInHierarchy);

        p.Tap(p.Hud.skipTutorial);
        Assert.True(p.Hud.skipTutor!.ActiveSelf);
        Assert.Equal(0f, game.World.Clock.TimeScale);
        p.Tap(p.Hud.acceptSkip!);
        // The completion is stored as soon as the skip is accepted, before the intro has played.
        Assert.Equal(1, game.World.Prefs.GetInt("FirstTutorialCompletion", 0));
        Assert.True(p.UI.intro!.ActiveSelf);

        game.RealSeconds(10.5f);
        Assert.Equal(Enums.UISTATE.MENU, p.UI.currState);
        Assert.Equal(1f, game.World.Clock.TimeScale);
        Assert.False(p.Resources.playerTutorial!.ActiveSelf);
        Assert.False(p.UI.ingameTutorial!.ActiveSelf);
        // The pattern is also false for null, so an enemy or stage that was never created counts
        // as hidden.
        Assert.False(p.Resources.enemyTutorial is { ActiveSelf: true });
        foreach (var stageObject in p.Stages.stageTutor) Assert.False(stageObject is { ActiveSelf: true });
    }

    [Fact]
    public void Declining_the_skip_lets_the_tutorial_go_on_after_a_moment()
    {
        using var game = new TestGame();
        var p = ReachStage(game, 0);
        p.Tap(p.Hud.skipTutorial!);
        p.Tap(p.Hud.declineSkip!);
        // Declining does not restart time at once; it is running again 0.35 real seconds later.
        Assert.Equal(0f, game.World.Clock.TimeScale);
        game.RealSeconds(0.35f);
        Assert.Equal(1f, game.World.Clock.TimeScale);
        Assert.False(p.Hud.skipTutor!.ActiveSelf);
        Assert.False(game.Save.FirstTutorialCompletion);
        Assert.Equal(Enums.UISTATE.FIRST_TUTORIAL, p.UI.currState);
    }
}

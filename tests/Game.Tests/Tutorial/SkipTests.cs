/*
 * Follows the skip button of the tutorial from its confirmation panel to either outcome. Opening
 * the panel stops game time; accepting stores the completion and leads through the intro to the
 * menu, while declining closes the panel and lets the tutorial go on. Waits here run in real
 * seconds, because the game clock stands still while the panel is open.
 */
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

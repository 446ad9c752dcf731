/*
 * Drives whole runs through a booted test game and checks what a win or a loss leaves in the save,
 * the stage manager and the screens. Each test starts a stage by its 0-based index, lets game time
 * pass until it is in play, ends it through the UI's transition or FinishGame, then steps the
 * clock to the result. Rewards gather in tempExp and tempFang during the run and reach the save
 * when it ends, so the order of steps and waits decides which values can be read.
 */
using Emberwake.Engine.UI;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Flow;

public class RunEndTests
{
    [Fact]
    public void Winning_stage_25_ends_the_run_as_a_chapter_win_and_pays_it()
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        var ui = GameBoot.UI(game);
        var sm = GameBoot.Stages(game);
        var gm = game.Manager;
        gm.StartGame(24);
        game.GameSeconds(1.5f, "stage 25 is in play");
        // Counted only once the stage is running, because starting the last stage logs a
        // look-ahead warning of its own; the later comparison then covers just the win.
        int warnings = StageProbes.Warnings(game).Count;

        ui.Transition();
        game.Until(() => ui.currState == Enums.UISTATE.RESULT, "the result screen after the chapter's last stage", 5f);

        Assert.Equal(2, game.Save.LatestChapter);
        // The win moves currentStage one past the last index, and it stays there until Continue
        // resets it to 0.
        Assert.Equal(Const.MAX_STAGE, sm.currentStage);
        Assert.True(ui.uiResult!.chapterComplete);
        Assert.False(gm.isGameStarted);
        Assert.True(gm.isGameEnded);
        Assert.Equal(warnings, StageProbes.Warnings(game).Count);

        game.GameSeconds(2.7f, "the result is paid");
        Assert.Equal(180, gm.tempExp);
        Assert.Equal(14, gm.tempFang);
        // Level 1 takes 100 experience, so 180 gives level 2, one skill point and 80 left over.
        Assert.Equal(2, game.Save.Level);
        Assert.Equal(1, game.Save.SkillPoint);
        Assert.Equal(80, game.Save.Experience);
        Assert.Equal(14, game.Save.Gold);

        ui.uiResult.Continue();
        Assert.Equal(Enums.UISTATE.MENU, ui.currState);
        Assert.Equal(0, sm.currentStage);
        Assert.True(gm.onStart);
        Assert.False(GameBoot.Resources(game).player!.ActiveSelf);
    }

    [Fact]
    public void After_the_last_chapter_is_won_a_run_of_the_next_session_still_plays_the_last_chapter()
    {
        using var first = new TestGame();
        GameBoot.Boot(first, tutorialDone: true);
        // Winning a chapter stores the next number, so a won last chapter leaves a value with no
        // chapter behind it. The next session must play MAX_CHAPTER instead of indexing past the
        // stages.
        first.Save.LatestChapter = Const.MAX_CHAPTER + 1;
        using var game = first.Reopen(System.TimeSpan.FromMinutes(1));
        GameBoot.Boot(game, tutorialDone: true);

        game.Manager.StartGame(0);
        game.GameSeconds(1f, "stage 1 starts");
        Assert.Equal(Const.MAX_CHAPTER, game.Manager.currentChapter);
        Assert.True(GameBoot.Stages(game).stage[0, 0]!.ActiveSelf);
        Assert.True(GameBoot.Resources(game).player!.ActiveSelf);
    }

    [Fact]
    public void Winning_a_stage_adds_its_rewards_and_starts_the_next_one()
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        var ui = GameBoot.UI(game);
        var sm = GameBoot.Stages(game);
        var gm = game.Manager;
        // Stage 6 opens with its stage tutorial the first time; seen, the transition goes straight to play.
        for (int i = 0; i < Const.MAX_TUTORIAL; i++) game.Save.tutorialCompletion![i] = true;
        gm.StartGame(4);
        game.GameSeconds(1.5f, "stage 5 is in play");
        ui.UIState(Enums.UISTATE.INGAME);
        // A text object is put in as the stage label so the title written during the transition
        // can be read back.
        var title = game.World.CreateObject("title").AddComponent<Text>();
        ui.uiGameplay!.stageText = title;

        ui.Transition();
        game.Until(() => !ui.transition!.ActiveSelf, "the transition uncovers stage 6", 5f);

        Assert.Equal(5, sm.currentStage);
        Assert.True(sm.stage[0, 5]!.ActiveSelf);
        Assert.False(sm.stage[0, 4]!.ActiveSelf);
        // Rewards of a won stage stay in the run's totals while the run goes on.
        Assert.Equal(60, gm.tempExp);
        Assert.Equal(6, gm.tempFang);
        Assert.True(gm.isGameStarted);
        Assert.Equal("Stage 6", title.Content);
        Assert.Equal(1f, game.World.Clock.TimeScale);
    }

    [Fact]
    public void A_lost_stage_is_paid_when_it_ends_and_a_tap_before_the_result_step_does_nothing()
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        var ui = GameBoot.UI(game);
        var gm = game.Manager;
        game.Save.Experience = 60;
        gm.StartGame(0);
        game.GameSeconds(1f, "stage 1 is in play");
        gm.tempExp = 50;

        gm.FinishGame(false);
        game.RealSeconds(0.2f);
        ui.UIState(Enums.UISTATE.RESULT);
        Assert.Equal(0f, GameBoot.Resources(game).playerLife!.curLife);
        // Already paid before the result step: 60 stored plus 50 earned is 110, less the 100 of
        // level 1, leaves level 2 with 10.
        Assert.Equal((2, 10), (game.Save.Level, game.Save.Experience));
        ui.uiResult!.Continue();
        Assert.Equal(Enums.UISTATE.RESULT, ui.currState);
        Assert.False(ui.uiResult.chapterComplete);

        game.GameSeconds(2.7f, "the result is paid");
        // The same numbers after the result step show that the run was not paid a second time.
        Assert.Equal(2, game.Save.Level);
        Assert.Equal(10, game.Save.Experience);
        Assert.Equal(1, game.Save.LatestChapter);
    }
}

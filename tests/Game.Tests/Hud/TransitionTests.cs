/*
 * Checks the covered passages between stages, from menu to play, after the boot and through the
 * intro: what is shown, whether time stands still and which state play comes back in.
 * StageTransitionTests starts on a stage, runs ThroughThePortal until the overlay is gone and then
 * inspects the outcome, with StageFour and Dialogues preparing the stage tutorial. OverlayTests
 * boots the game itself, as those passages begin before a stage is in play. Where the time scale
 * is zero, waits count frames or real seconds, because game time would not advance.
 */
using System.Collections.Generic;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Hud;

public class StageTransitionTests
{
    /// <summary>Walks the portal of the stage in play and runs until the overlay is gone, noting the time scale of every covered frame.</summary>
    private static List<float> ThroughThePortal(HudRun run)
    {
        var scales = new List<float>();
        // The scale is noted once before a frame runs, so the freeze has to be in place when
        // Transition returns.
        run.UI.Transition();
        scales.Add(run.TimeScale);
        run.Game.Until(() =>
        {
            // The frame that uncovers the stage is left out, since time may run again by then.
            if (run.UI.transition!.ActiveSelf) scales.Add(run.TimeScale);
            return !run.UI.transition.ActiveSelf;
        }, "the transition uncovers the next stage", 8f);
        return scales;
    }

    /// <summary>Stage 4's data, once the look-ahead of the start of stage 3 has built and prepared it over its frames.</summary>
    private static StageData StageFour(HudRun run)
    {
        // Stages count from zero, so (0, 3) is stage 4 of the first chapter. The wait is needed
        // because its data is built over several frames and is not there at once.
        run.Game.Until(() => run.Stages.StageReady(0, 3), "the look-ahead prepares stage 4", 2f);
        return run.Stages.stageData[0, 3]!;
    }

    [Fact]
    public void The_portal_of_stage_3_names_stage_4_with_the_game_frozen_while_covered()
    {
        using var run = new HudRun(stageIndex: 2);
        var title = run.Hud.stageText!;
        // Stage 4 opens with its stage tutorial the first time; seen, the transition goes straight to play.
        run.Game.Save.tutorialCompletion![StageFour(run).tutorial] = true;

        // The seen flag must be set before this call, or the tutorial would hold the game in its
        // own state.
        var scales = ThroughThePortal(run);

        Assert.All(scales, s => Assert.Equal(0f, s));
        // Also guards the check above, which an almost empty list would pass too easily.
        Assert.True(scales.Count > 200, "the overlay is up for at least 2 s of real time");
        // The index is 3 while the title says 4: the title adds one for the player.
        Assert.Equal(3, run.Stages.currentStage);
        Assert.Equal("Stage 4", title.Content);
        Assert.Equal(1f, title.Alpha, 2);
        Assert.Equal(1f, run.TimeScale);
        Assert.Equal(Enums.UISTATE.INGAME, run.UI.currState);
        Assert.True(run.Game.Manager.isGameStarted);

        // The title holds full alpha for at least 0.7 s after the uncovering and is gone by 3.9 s
        // in total.
        run.Game.GameSeconds(0.7f, "the title is still readable");
        Assert.Equal(1f, title.Alpha, 2);
        run.Game.GameSeconds(3.2f, "the title fades");
        Assert.Equal(0f, title.Alpha, 2);
    }

    [Fact]
    public void A_stage_tutorial_already_seen_is_skipped_straight_to_play()
    {
        using var run = new HudRun(stageIndex: 2);
        int number = StageFour(run).tutorial;
        // A negative number would mean no stage tutorial, and the test would then prove nothing
        // about skipping one.
        Assert.True(number >= 0, "stage 4 opens with a stage tutorial");
        run.Game.Save.tutorialCompletion![number] = true;
        // A dialogue is supplied, so the seen flag is the only reason left to skip the tutorial.
        run.UI.uiTutorial!.dialogues = Dialogues(number);

        ThroughThePortal(run);

        Assert.Equal(Enums.UISTATE.INGAME, run.UI.currState);
        Assert.Equal(1f, run.TimeScale);
        Assert.False(run.Game.Manager.isGamePaused);
        // The tutorial hangs the camera on its own point, so a skipped one must leave the camera
        // without a parent and following the player.
        Assert.Same(run.Resources.player!.Transform, run.Resources.mainCam!.GameObject.GetComponent<CameraFollow>()!.player);
        Assert.Null(run.Resources.mainCam.Transform.Parent);
    }

    [Fact]
    public void A_stage_tutorial_not_seen_yet_looks_at_its_point_freezes_play_and_is_stored_seen_before_its_dialogue_closes()
    {
        using var run = new HudRun(stageIndex: 2);
        int number = StageFour(run).tutorial;
        // The dialogue at this index is what lets the tutorial open; without it the game goes back
        // to play.
        run.UI.uiTutorial!.dialogues = Dialogues(number);

        ThroughThePortal(run);

        Assert.Equal(Enums.UISTATE.TUTORIAL, run.UI.currState);
        Assert.Equal(0f, run.TimeScale);
        Assert.True(run.UI.tutorial!.ActiveSelf);
        Assert.Same(StageFour(run).tutorialPoint[0], run.Resources.mainCam!.Transform.Parent);
        Assert.Equal(Const.TutorialCameraPositionOffset(number), run.Resources.mainCam.Transform.LocalPosition);
        // Checked while the dialogue is still open, so leaving the game halfway through does not
        // bring the tutorial up again.
        Assert.True(run.Game.Save.tutorialCompletion![number]);
        // The stored key counts from one: tutorial 0 is kept under "Tutorial1".
        Assert.Equal(1, run.Game.World.Prefs.GetInt("Tutorial" + (number + 1)));
    }

    [Fact]
    public void A_stage_tutorial_whose_dialogue_cannot_be_shown_gives_play_back_and_stays_unseen()
    {
        using var run = new HudRun(stageIndex: 2);
        int number = StageFour(run).tutorial;
        // With no entry at the tutorial's index, play must come back instead of staying frozen
        // behind a dialogue that cannot appear.
        run.UI.uiTutorial!.dialogues = [];

        ThroughThePortal(run);

        Assert.Equal(Enums.UISTATE.INGAME, run.UI.currState);
        Assert.Equal(1f, run.TimeScale);
        // It stays unseen, so it can still be shown once a dialogue exists, and the warning below
        // names its number.
        Assert.False(run.Game.Save.tutorialCompletion![number]);
        Assert.Contains(run.Game.Lines(Emberwake.Engine.Logging.LogLevel.Warning), l => l.Contains("Stage tutorial " + number + " has no dialogue"));
    }

    [Fact]
    public void The_stage_transition_puts_the_torch_out_and_hides_the_gate_banner()
    {
        using var run = new HudRun(stageIndex: 0);
        // Setting the toggle lights the torch, and two of two shrines raise the gate banner; both
        // have to be on first for the later checks to mean anything.
        run.Hud.torchToggle!.IsOn = true;
        run.Hud.ShrineLeftText(2, 2);
        Assert.True(run.Resources.playerTorch!.isOn);

        ThroughThePortal(run);

        Assert.False(run.Resources.playerTorch.isOn);
        Assert.False(run.Hud.gateOpen!.ActiveSelf);
        // The toggle must be usable straight away, with no cooldown text left from the torch being
        // put out.
        Assert.True(run.Hud.torchToggle.Interactable);
        Assert.False(run.Hud.cooldownText!.GameObject.ActiveSelf);
    }

    private static Dialogue[] Dialogues(int number)
    {
        // The tutorial's number is used as an index, so number 2 needs three entries, 0 to 2.
        var dialogues = new Dialogue[number + 1];
        for (int i = 0; i <= number; i++) dialogues[i] = new Dialogue { name = "The Keeper", id = i, sentences = ["Mind the mud."] };
        return dialogues;
    }
}

public class OverlayTests
{
    [Fact]
    public void The_menu_to_run_transition_shows_stage_1_frozen_for_three_quarters_of_a_second()
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        var ui = GameBoot.UI(game);
        game.Manager.StartGame(0);

        ui.MenuToGame();
        var title = ui.uiGameplay!.stageText!;
        Assert.Equal("Stage 1", title.Content);
        float frozen = 0f;
        // Game time stands still here, so the frames' own step is summed. The 2 s limit ends the
        // loop if the freeze is never lifted, and the range below then fails.
        while (game.World.Clock.TimeScale == 0f && frozen < 2f)
        {
            game.Frame();
            frozen += game.Host.FrameStep;
        }
        // Time is counted in whole frames, so the range leaves room around 0.75 s.
        Assert.InRange(frozen, 0.74f, 0.77f);
        Assert.Equal(Enums.UISTATE.INGAME, ui.currState);
        Assert.Equal(1f, title.Alpha, 2);
        game.GameSeconds(1.4f, "the first stage's title is still readable");
        Assert.Equal(1f, title.Alpha, 2);
        game.GameSeconds(3.2f, "the title fades");
        Assert.Equal(0f, title.Alpha, 2);
        Assert.False(ui.menuToGame!.ActiveSelf);
    }

    [Fact]
    public void Finishing_the_first_tutorial_stage_offers_the_skip_button_and_keeps_time_running()
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: false);
        var ui = GameBoot.UI(game);
        var skip = game.World.CreateObject("skipTutorial").AddComponent<Emberwake.Engine.UI.Button>();
        // Hidden first, so that finding it active at the end proves the transition offered it.
        skip.GameObject.SetActive(false);
        ui.uiGameplayTutorial!.skipTutorial = skip;

        ui.Transition();
        game.Until(() =>
        {
            // The assertion sits inside the condition, so it is repeated at each poll while the
            // overlay is up, not just at the end.
            Assert.Equal(1f, game.World.Clock.TimeScale);
            return !ui.transition!.ActiveSelf;
        }, "the next tutorial stage is uncovered", 5f);

        Assert.Equal(1, game.Manager.tutorialCount);
        Assert.True(skip.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_loading_screen_fades_out_half_a_second_after_the_boot()
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        var ui = GameBoot.UI(game);
        Assert.True(ui.loadingScreen!.ActiveSelf);
        // Just past the half second, counted from the end of the boot.
        game.GameSeconds(0.55f, "the loading screen fades");
        Assert.False(ui.loadingScreen.ActiveSelf);
    }

    [Fact]
    public void The_intro_stays_ten_seconds_of_real_time_then_opens_the_menu_and_clears_the_tutorial()
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: false);
        var ui = GameBoot.UI(game);
        var rm = GameBoot.Resources(game);
        // An entry is put in so that the empty list below shows the intro cleared it.
        game.Manager.playerEnemyDistances.Add(0.5f);

        ui.StartRoutine(ui.uiIntro!.StartIntro());
        Assert.True(ui.intro!.ActiveSelf);
        Assert.Empty(game.Manager.playerEnemyDistances);
        // With game time stopped, only a wait on real time can finish. The checks at 9.9 s and
        // 10.1 s then bracket the ten seconds.
        game.World.Clock.TimeScale = 0f;
        game.RealSeconds(9.9f);
        Assert.True(ui.intro.ActiveSelf);
        game.RealSeconds(0.2f);

        Assert.Equal(Enums.UISTATE.MENU, ui.currState);
        Assert.False(ui.intro.ActiveSelf);
        // The tutorial's player and its first stage must be gone too, or they would remain active
        // behind the menu.
        Assert.False(rm.playerTutorial!.ActiveSelf);
        Assert.False(GameBoot.Stages(game).stageTutor[0]!.ActiveSelf);
    }
}

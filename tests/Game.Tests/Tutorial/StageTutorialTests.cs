/*
 * Boots a game with the first-run tutorial already done, opens the tutorial screen through UIState
 * and reads one dialogue, picked by index, to its end. One test then follows the close back into
 * play through state, time scale and visible panels; the other samples the speaker plate at each
 * sentence. Both ask for the next sentence only while canClicked is true.
 */
using Emberwake.Engine.Input;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Tutorial;

public sealed class StageTutorialTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_stage_tutorial_read_to_its_end_closes_and_returns_to_play(int number)
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        var ui = GameBoot.UI(game);
        var rm = GameBoot.Resources(game);
        game.Manager.StartGame(1);
        game.Until(() => rm.player!.ActiveSelf && game.Manager.isGameStarted, "the stage starts", 5f);

        // As the stage transition opens it: the game stands still under the dialogue.
        ui.UIState(Enums.UISTATE.TUTORIAL);
        var screen = ui.uiTutorial!;
        screen.StartDialogue(screen.dialogues[number]);
        Assert.True(ui.tutorial!.ActiveSelf);
        Assert.Equal(number, screen.sentenceID);

        // The queue is checked only after canClicked turns true, so the wait ends with the last
        // sentence fully shown, not merely taken from the queue.
        game.Until(() =>
        {
            if (!screen.canClicked) return false;
            if (screen.sentences.Count == 0) return true;
            screen.DisplayNextSentence();
            return false;
        }, "every sentence is shown", 20f);
        // This press starts the close but doesn't finish it: two frames later the clock still
        // stands at 0 and the state is still TUTORIAL.
        new TutorialPlayer(game).Press(Key.Confirm);
        Assert.Equal(0f, game.World.Clock.TimeScale);
        Assert.Equal(Enums.UISTATE.TUTORIAL, ui.currState);

        // Real time must pass here, as game time is stopped until the close completes.
        game.RealSeconds(1.6f);
        Assert.Equal(Enums.UISTATE.INGAME, ui.currState);
        Assert.Equal(1f, game.World.Clock.TimeScale);
        Assert.False(ui.tutorial.ActiveSelf);
        Assert.False(screen.fadeScreen!.ActiveSelf);
        Assert.True(ui.gameplay!.ActiveSelf);
    }

    [Fact]
    public void The_time_limit_tutorial_tells_its_third_sentence_without_a_speaker()
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        var ui = GameBoot.UI(game);
        var screen = ui.uiTutorial!;
        ui.UIState(Enums.UISTATE.TUTORIAL);
        // A screen that has closed a dialogue before types the first sentence too.
        screen.canClicked = true;
        screen.StartDialogue(screen.dialogues[4]);
        var plate = screen.nameText!;
        var shown = new System.Collections.Generic.List<bool>();
        // Samples the plate before moving on, once per sentence, so three sentences give three
        // entries and the last is false.
        game.Until(() =>
        {
            if (!screen.canClicked) return false;
            shown.Add(plate.ActiveSelf);
            if (screen.sentences.Count == 0) return true;
            screen.DisplayNextSentence();
            return false;
        }, "the time-limit tutorial is read", 10f);
        Assert.Equal([true, true, false], shown);
    }
}

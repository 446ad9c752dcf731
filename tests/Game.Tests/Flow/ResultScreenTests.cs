using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Flow;

/// <summary>
/// The result screen as a player sees it: the card names the stage reached and the chapter win,
/// and a tap anywhere (not only the back key) goes back to the menu once the result is paid.
/// </summary>
public sealed class ResultScreenTests
{
    [Theory]
    [InlineData(24, "Stage 1-25", true)]
    [InlineData(6, "Stage 1-7", false)]
    public void The_result_shows_the_stage_reached_and_a_tap_goes_back_to_the_menu(int index, string stageLine, bool chapterWin)
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        var ui = GameBoot.UI(game);
        game.Manager.StartGame(index);
        game.GameSeconds(1.5f, $"stage {index + 1} is in play");
        if (chapterWin) ui.Transition();
        else
        {
            game.Manager.FinishGame(false);
            ui.UIState(Enums.UISTATE.RESULT);
        }
        var hands = new SoakHands(game);
        game.Until(() => ui.uiResult!.canPressed, "the result is paid", 5f);

        var result = ui.uiResult!;
        Assert.Equal(stageLine, result.stage?.Content);
        Assert.Equal(chapterWin, result.chapterCompleteGO?.ActiveSelf);
        hands.ContinueFromResult("tap the result to continue");
    }
}

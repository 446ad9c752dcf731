/*
 * Checks the chapter select's second card before and after the first chapter is won. Both tests
 * open the screen from the menu through one helper, then read the card's lock, its hint text and,
 * after the win, its start button, the saved progress and the focus.
 */
using Emberwake.Engine.UI;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Menus;

public sealed class ChapterCardTests
{
    /// <summary>
    /// Needs the game to be at the menu, so a test that played a stage must leave the result screen
    /// first.
    /// </summary>
    private static Chapter SecondCard(MenuGame menu)
    {
        menu.UI.uiMenu!.ChapterSelect();
        menu.UntilState(Enums.UISTATE.CHAPTERSELECT, "the chapter select opens");
        menu.Game.Frame();
        return menu.UI.uiChapterSelect!.chapter[1]!;
    }

    /// <summary>The line the locked card shows under "Locked".</summary>
    private static string Hint(Chapter card) => card.Transform.FindDeep("lockHint")!.GameObject.GetComponent<Text>()!.Content;

    [Fact]
    public void Before_the_first_chapter_is_won_the_second_card_asks_for_it_to_be_cleared()
    {
        using var menu = new MenuGame();
        var second = SecondCard(menu);
        Assert.True(second.locked!.ActiveSelf);
        Assert.Equal("Clear the chapter before it", Hint(second));
    }

    [Fact]
    public void After_chapter_1_is_won_the_second_card_no_longer_asks_to_clear_it()
    {
        using var menu = new MenuGame();
        var ui = menu.UI;
        // The index counts from zero: 24 starts stage 25, whose win ends the chapter.
        menu.Manager.StartGame(24);
        menu.Game.GameSeconds(1.5f, "stage 25 is in play");
        ui.Transition();
        menu.Game.Until(() => ui.uiResult!.canPressed, "the chapter win is shown", 6f);
        ui.uiResult!.Continue();

        var second = SecondCard(menu);

        Assert.Equal(2, menu.Save.LatestChapter);
        // The game has no stages of a second chapter yet, so its card stays shut, and says why.
        Assert.True(second.locked!.ActiveSelf);
        Assert.False(second.startGame!.Interactable);
        Assert.Equal("Not open yet", Hint(second));
        // With the second card's button not interactable, focus rests on the first card's.
        Assert.Same(menu.UI.uiChapterSelect!.chapter[0]!.startGame, menu.Game.World.UI.Focus.Focused);
    }
}

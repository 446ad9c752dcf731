/*
 * Plays a short run from the chapter card, leaves it through the pause screen, and claims the
 * quest this fulfils. The claim goes through pointer input instead of a method call, so the button
 * must really be on screen and reachable where its rectangle says it is.
 */
using Emberwake.Engine.Core;
using Emberwake.Engine.UI;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Menus;

/// <summary>Claims made as a player makes them: a tap on the row's claim button, on the tab the row is on.</summary>
public class QuestClaimTests
{
    /// <summary>
    /// Aims at the centre of the widget's screen rectangle, so the widget needs a RectTransform.
    /// Press and release get a frame each, which together make one click.
    /// </summary>
    private static void Tap(MenuGame menu, Component widget)
    {
        var at = widget.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center;
        menu.Game.World.Input.SetPointer(at, true);
        menu.Game.Frame();
        menu.Game.World.Input.SetPointer(at, false);
        menu.Game.Frame();
    }

    [Fact]
    public void Setting_out_once_from_the_chapter_card_lets_the_journey_quest_be_claimed_with_a_tap()
    {
        using var menu = new MenuGame();
        menu.UI.UIState(Enums.UISTATE.CHAPTERSELECT);
        menu.Game.Frame();
        menu.UI.uiChapterSelect!.chapter[0]!.StartGame();
        menu.Game.Until(() => menu.Manager.isGameStarted, "the run starts", 5f);
        menu.Game.GameSeconds(4f, "the run is under way");
        menu.UI.UIState(Enums.UISTATE.PAUSE);
        menu.UI.uiPaused!.BackMenu();
        menu.Game.RealSeconds(0.5f);

        menu.UI.uiMenu!.Quests();
        menu.Game.GameSeconds(0.4f, "the quest screen opens");
        var quests = menu.UI.uiQuest!;
        var row = quests.questUI[1]!;
        Assert.Equal("Set out into the forest", row.description!.Content);
        Assert.True(row.claimable);
        // Read just before the tap, so the gain of 1 does not depend on earlier rewards.
        int gems = menu.Save.Diamond;
        Tap(menu, row.claim!);
        Assert.Equal(gems + 1, menu.Save.Diamond);
        // The same row object now shows the next step of the quest, so the claim also moved it on.
        Assert.Equal("Set out into the forest 3 times", row.description.Content);
    }
}

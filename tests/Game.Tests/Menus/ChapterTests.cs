/*
 * Drives the chapter select, the energy refill and the shop inside a booted game, by calling their
 * methods or by sending key presses through the game's input. OpenChapters takes the way through
 * the main menu, while Press and Confirm turn a key into a frame held and a frame released. Tests
 * set a starting state directly in the save and then check the save, the labels and the current UI
 * state.
 */
using Emberwake.Engine.Input;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Menus;

public class ChapterTests
{
    /// <summary>
    /// Waits for the state change and then runs one more frame before handing out the first card,
    /// so callers act on a screen that has already been through an update.
    /// </summary>
    private static Chapter OpenChapters(MenuGame menu)
    {
        menu.UI.uiMenu!.ChapterSelect();
        menu.UntilState(Enums.UISTATE.CHAPTERSELECT, "the chapter select opens");
        menu.Game.Frame();
        return menu.UI.uiChapterSelect!.chapter[0]!;
    }

    [Fact]
    public void Starting_from_full_energy_spends_one_arms_the_timer_and_starts_the_run_once()
    {
        using var menu = new MenuGame();
        var forest = OpenChapters(menu);
        Assert.Equal("5/5", menu.UI.uiChapterSelect!.energyText!.Content);
        Assert.Equal("Exp. Requirement To Next Level: " + menu.Manager.ExpRequirement(1), menu.UI.uiChapterSelect.levelInformation!.Content);
        var started = menu.Game.World.Clock.Now;

        // Two starts in a row stand for a double press: the second must not spend again, so energy
        // goes from 5 to 4 and not to 3. It is checked both at once and after the run has begun.
        forest.StartGame();
        forest.StartGame();

        Assert.Equal(4, menu.Save.Energy);
        Assert.InRange((menu.Save.NextEnergyTime - started).TotalSeconds, Const.ENERGY_RESTORE_DURATION - 0.5, Const.ENERGY_RESTORE_DURATION + 0.5);
        menu.Game.Until(() => menu.Manager.isGameStarted, "the run starts", 3f);
        Assert.Equal(1, menu.Manager.currentChapter);
        Assert.Equal(4, menu.Save.Energy);
    }

    [Fact]
    public void Enter_alone_goes_from_the_main_menu_through_the_chapter_card_into_a_run()
    {
        using var menu = new MenuGame();
        Confirm(menu);
        menu.UntilState(Enums.UISTATE.CHAPTERSELECT, "Enter on the main menu opens the chapter select");
        menu.Game.Frame();
        Confirm(menu);
        menu.Game.Until(() => menu.Manager.isGameStarted, "Enter on the chapter select starts the run", 3f);
        Assert.Equal(4, menu.Save.Energy);
    }

    /// <summary>
    /// UIState opens the chapters without the main menu, so the first Tab meets a fresh focus.
    /// Assert.Same demands the very button of the first card, not an equal one.
    /// </summary>
    [Theory]
    [InlineData(0.75f)]
    [InlineData(1f)]
    [InlineData(1.25f)]
    [InlineData(1.5f)]
    public void At_every_ui_scale_Tab_shows_the_focus_on_chapter_ones_Enter_and_Enter_starts_the_run(float scale)
    {
        using var menu = new MenuGame();
        menu.Game.World.UI.Scale = scale;
        menu.UI.UIState(Enums.UISTATE.CHAPTERSELECT);
        menu.Game.Frame();
        Press(menu, Key.Next);
        Assert.Same(menu.UI.uiChapterSelect!.chapter[0]!.startGame, menu.Game.World.UI.Focus.Focused);
        Confirm(menu);
        menu.Game.Until(() => menu.Manager.isGameStarted, "Enter on the focused card starts the run", 3f);
    }

    private static void Press(MenuGame menu, Key key)
    {
        menu.Game.World.Input.SetKey(key, true);
        menu.Game.Frame();
        // The release needs its own frame, so that the next press starts from a key that is up.
        menu.Game.World.Input.SetKey(key, false);
        menu.Game.Frame();
    }

    private static void Confirm(MenuGame menu)
    {
        menu.Game.World.Input.SetKey(Key.Confirm, true);
        menu.Game.Frame();
        menu.Game.World.Input.SetKey(Key.Confirm, false);
        menu.Game.Frame();
    }

    [Fact]
    public void Without_energy_the_start_opens_the_refill_which_adds_five_past_the_maximum()
    {
        using var menu = new MenuGame();
        var forest = OpenChapters(menu);
        // Emptied after the screen is open, so the refusal has to come from StartGame reading the
        // save at the press.
        menu.Save.Energy = 0;

        forest.StartGame();

        Assert.Equal(Enums.UISTATE.BUYENERGY, menu.UI.currState);
        Assert.True(menu.UI.buyEnergy!.ActiveSelf);
        Assert.True(menu.UI.chapterSelect!.ActiveSelf, "the refill opens over the chapters");
        Assert.Equal(0, menu.Save.Energy);
        menu.Game.RealSeconds(1f);
        Assert.False(menu.Manager.isGameStarted);

        // Starting from 3 tells adding from filling up: the purchase gives 3 + 5 = 8, where a
        // refill to the maximum would give 5.
        menu.Save.Energy = 3;
        menu.UI.buyEnergy.GetComponent<UIBuyEnergy>()!.BuyConfirmation();

        Assert.Equal(8, menu.Save.Energy);
        Assert.Equal(Enums.UISTATE.CHAPTERSELECT, menu.UI.currState);
        Assert.Equal("8/5", menu.UI.uiChapterSelect!.energyText!.Content);
    }

    [Fact]
    public void A_chapter_above_the_latest_shows_its_lock_and_cannot_be_started()
    {
        using var menu = new MenuGame();
        // The first card starts chapter 1, so a latest chapter of 0 puts even that card above the
        // limit. It must be set before the screen opens.
        menu.Save.LatestChapter = 0;
        var forest = OpenChapters(menu);

        Assert.True(forest.locked!.ActiveSelf);
        Assert.False(forest.startGame!.Interactable);
        Assert.False(menu.UI.uiChapterSelect!.chapter[1]!.startGame!.Interactable, "the second map is locked by its template");
    }

    [Fact]
    public void The_shop_opens_from_the_menu_adds_its_item_and_closes_back_to_the_menu()
    {
        using var menu = new MenuGame();
        menu.UI.uiMenu!.Shop();
        menu.Game.GameSeconds(0.4f, "the shop opens");
        var shop = menu.UI.uiMenu.uiShop!;
        Assert.True(shop.GameObject.ActiveSelf);
        Assert.Equal(9, shop.buyInformation.Count);

        shop.BuyConfirmation(3);
        shop.BuyConfirmation(6);
        shop.BuyConfirmation(8);
        shop.BuyConfirmation(9);

        // One combined check after four purchases, in the order diamonds, gold, energy. Energy
        // ends at 10, past the maximum of 5.
        Assert.Equal((7, 5, 10), (menu.Save.Diamond, menu.Save.Gold, menu.Save.Energy));
        shop.BackMenu();
        Assert.False(shop.GameObject.ActiveSelf);
        Assert.True(menu.UI.mainMenu!.ActiveSelf);
        Assert.True(menu.UI.canPressed);
    }
}

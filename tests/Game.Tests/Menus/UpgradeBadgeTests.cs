/*
 * Reaches the same condition, a skill point together with enough fang, by two routes and expects
 * the main menu to show its upgrade badge. One route earns both in a run and returns over the
 * result screen, the other already has the point and buys the fang in the shop.
 */
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Menus;

/// <summary>The menu's upgrade badge tells the truth whenever the menu shows, whatever changed the skill points or fang.</summary>
public sealed class UpgradeBadgeTests
{
    [Theory]
    [InlineData("a run that levels up and pays fang")]
    [InlineData("a fang purchase in the shop")]
    public void The_upgrade_badge_shows_once_a_skill_point_and_the_fang_for_it_are_there(string how)
    {
        using var menu = new MenuGame();
        var badge = menu.UI.uiMenu!.canUpgrade!;
        if (how.StartsWith("a run")) RunThatLevelsUp(menu);
        else
        {
            menu.Save.SkillPoint = 1;
            // Entering the menu again refreshes the badge, which must stay hidden: a point without
            // fang is not enough.
            menu.UI.UIState(Enums.UISTATE.MENU);
            Assert.False(badge.ActiveSelf);
            menu.UI.uiMenu.Shop();
            menu.Game.GameSeconds(0.4f, "the shop opens");
            var shop = menu.UI.uiMenu.uiShop!;
            shop.BuyConfirmation(6);
            shop.BuyConfirmation(6);
            shop.BackMenu();
        }

        Assert.Equal(Enums.UISTATE.MENU, menu.UI.currState);
        // The cheapest first upgrade costs 5 fang, hence the limit. The message prints both
        // balances if the setup falls short.
        Assert.True(menu.Save.SkillPoint >= 1 && menu.Save.Gold >= 5, $"{menu.Save.SkillPoint} points, {menu.Save.Gold} fang");
        Assert.True(badge.ActiveSelf);
    }

    private static void RunThatLevelsUp(MenuGame menu)
    {
        Assert.False(menu.UI.uiMenu!.canUpgrade!.ActiveSelf);
        var gm = menu.Manager;
        gm.StartGame(0);
        menu.Game.GameSeconds(1f, "stage 1 is in play");
        // Set after the stage has begun, in place of what it would pay. Experience of 150 passes
        // the 100 that level 1 needs and so earns a skill point, and 10 fang covers the price of
        // 5.
        gm.tempExp = 150;
        gm.tempFang = 10;
        gm.FinishGame(false);
        menu.UI.UIState(Enums.UISTATE.RESULT);
        // Continue is called once the result screen accepts input, which takes a while after it
        // appears.
        menu.Game.Until(() => menu.UI.uiResult!.canPressed, "the result is shown", 4f);
        menu.UI.uiResult!.Continue();
    }
}

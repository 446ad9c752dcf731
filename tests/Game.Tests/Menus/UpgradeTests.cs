/*
 * Tests the skill upgrade screen: when a button can be pressed and what reason it gives, what a
 * level costs, and how a watched video returns what was spent. A test fills the save, opens the
 * screen through Open, and calls CheckSkillPoint if the save was changed afterwards, because
 * labels and buttons are computed then and not read live. Skills are addressed by an index that
 * skillDesc, Upgrade, UpgradeLevel and SkillProperty share.
 */
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Menus;

public class UpgradeTests
{
    private static UIUpgrade Open(MenuGame menu)
    {
        menu.UI.UIState(Enums.UISTATE.RESEARCH);
        menu.Game.GameSeconds(0.6f, "the upgrade screen opens");
        return menu.UI.uiUpgrade!;
    }

    /// <summary>
    /// The missing skill point is named first, even with plenty of fang. With a point, the reason
    /// gives the shortfall against the price of 5: holding 2 means 3 more, and holding exactly 5 is
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(0, 500, false, "No skill point: gain a level to earn one")]
    [InlineData(1, 2, false, "Needs 3 more fang")]
    [InlineData(1, 5, true, "")]
    public void A_locked_upgrade_button_says_why(int skillPoints, int gold, bool pressable, string reason)
    {
        using var menu = new MenuGame();
        menu.Save.SkillPoint = skillPoints;
        menu.Save.Gold = gold;
        var upgrade = Open(menu);
        upgrade.CheckSkillPoint();
        Assert.Equal((pressable, reason), (upgrade.skillDesc[0].upgrade!.Interactable, upgrade.skillDesc[0].reason!.Content));
    }

    /// <summary>
    /// The rows fit a base times the next level, plus one more base for each five levels held,
    /// rounded down. With a base of 5, level 4 costs 25 and level 5 costs 30 + 5 = 35; with 12.5,
    /// level 5 costs 75 + 12.5 = 87.5, so 87.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5)]
    [InlineData(0, 4, 25)]
    [InlineData(0, 5, 35)]
    [InlineData(0, 10, 65)]
    [InlineData(1, 4, 62)]
    [InlineData(1, 5, 87)]
    [InlineData(3, 9, 137)]
    public void Buying_costs_the_level_price_with_a_step_every_fifth_level(int skill, int level, int cost)
    {
        using var menu = new MenuGame();
        // Keeps the save plausible: the level minus one equals the skill levels held plus the one
        // free point, as in the reset test with level 7 and six points.
        menu.Save.Level = level + 2;
        menu.Save.SkillPoint = 1;
        menu.Save.Gold = 500;
        var upgrade = Open(menu);
        // Sets the skill's level by property name, since the index is a test parameter. The screen
        // is already open, so CheckSkillPoint must follow to bring the price and the button up to
        // date.
        typeof(SaveData).GetProperty(SkillProperty(skill))!.SetValue(menu.Save, level);
        upgrade.CheckSkillPoint();
        Assert.Equal(cost.ToString(), upgrade.skillDesc[skill].cost!.Content);
        Assert.True(upgrade.skillDesc[skill].upgrade!.Interactable);

        upgrade.Upgrade(skill);

        Assert.Equal(500 - cost, menu.Save.Gold);
        // The total spent grows with each purchase, because a reset pays back from it.
        Assert.Equal(cost, menu.Save.TotalFangSpent);
        Assert.Equal(level + 1, upgrade.UpgradeLevel(skill));
        Assert.Equal(0, menu.Save.SkillPoint);
        Assert.Equal("Lvl. " + (level + 1), upgrade.skillDesc[skill].level!.Content);
        Assert.False(upgrade.skillDesc[skill].upgrade!.Interactable, "no skill point is left");
    }

    [Fact]
    public void An_upgrade_at_the_top_level_is_not_offered_and_costs_nothing()
    {
        using var menu = new MenuGame();
        menu.Save.Level = 9999;
        menu.Save.SkillPoint = 5;
        menu.Save.Gold = 999_999_999;
        menu.Save.Upgrade_TorchCooldown = SaveRange.Upgrade.Max;
        var upgrade = Open(menu);

        // Points and fang are ample, so the maximum level is what blocks the fourth skill.
        Assert.Equal(new[] { true, true, true, false }, System.Array.ConvertAll(upgrade.skillDesc, d => d.upgrade!.Interactable));
        // Calls the purchase directly, past the disabled button, to show that the method itself
        // refuses and takes neither fang nor a point.
        upgrade.Upgrade(3);
        Assert.Equal((SaveRange.Upgrade.Max, 999_999_999, 5), (menu.Save.Upgrade_TorchCooldown, menu.Save.Gold, menu.Save.SkillPoint));
        // Even at the highest level the torch must keep a cooldown above zero.
        Assert.True(menu.Manager.calculateModifier!.CalculatedTorchCooldown() > 0f);
    }

    [Fact]
    public void One_point_and_seven_fang_make_only_health_affordable_and_show_the_menu_badge()
    {
        using var menu = new MenuGame();
        menu.Save.Level = 2;
        menu.Save.SkillPoint = 1;
        menu.Save.Gold = 7;
        var upgrade = Open(menu);

        // Health costs 5 at level 0, and the first levels of the other skills cost more than the 7
        // fang held.
        Assert.Equal(new[] { true, false, false, false }, System.Array.ConvertAll(upgrade.skillDesc, d => d.upgrade!.Interactable));
        Assert.True(upgrade.skillDesc[0].canUpgrade[0]!.ActiveSelf);
        Assert.False(upgrade.skillDesc[1].canUpgrade[0]!.ActiveSelf);
        Assert.Equal("Skill Points: 1", upgrade.skillPointText!.Content);

        upgrade.BackMenu();
        menu.Game.GameSeconds(0.6f, "back in the menu");
        Assert.Equal(Enums.UISTATE.MENU, menu.UI.currState);
        Assert.True(menu.UI.uiMenu!.canUpgrade!.ActiveSelf);
    }

    public enum Video { Earned, ClosedEarly, NotReady }

    [Theory]
    [InlineData(Video.Earned)]
    [InlineData(Video.ClosedEarly)]
    [InlineData(Video.NotReady)]
    public void A_reset_returns_points_and_fang_only_when_the_video_is_watched(Video video)
    {
        using var menu = new MenuGame();
        var save = menu.Save;
        save.Level = 7;
        save.SkillPoint = 6;
        save.Gold = 100;
        var upgrade = Open(menu);
        upgrade.Upgrade(0);
        upgrade.Upgrade(0);
        upgrade.Upgrade(2);
        int spent = save.TotalFangSpent;
        // Two health levels at 5 and 10 and one interact level at 15 make 30, which leaves 70 fang
        // and 3 of the 6 points.
        Assert.Equal(5 + 10 + 15, spent);
        Assert.Equal(3, save.SkillPoint);
        // The screen was opened before anything was bought, so the reset button has to be
        // evaluated again.
        upgrade.EnableUIUpgrade();
        Assert.True(upgrade.resetUpgrade!.ActiveSelf, "upgrades are held and a video is ready");

        upgrade.ResetUpgrade();
        Assert.True(upgrade.isResetPanel);
        // The video disappears after the panel has opened, so AcceptReset is what has to cope with
        // its absence.
        if (video == Video.NotReady) menu.NoFill();
        upgrade.AcceptReset();
        if (video != Video.NotReady) menu.Watch(toTheEnd: video == Video.Earned);
        else menu.Game.RealSeconds(1f);

        if (video == Video.Earned)
        {
            // The three spent points return to the three left, and the 30 fang to the 70, which
            // restores the starting 6 and 100.
            Assert.Equal(6, save.SkillPoint);
            Assert.Equal(100, save.Gold);
            Assert.Equal(0, save.TotalFangSpent);
            Assert.Equal(0, save.Upgrade_Health + save.Upgrade_InteractTime);
            Assert.False(upgrade.isResetPanel);
            Assert.False(upgrade.resetPanel!.ActiveSelf);
        }
        else
        {
            Assert.Equal(3, save.SkillPoint);
            Assert.Equal(100 - spent, save.Gold);
            Assert.Equal(spent, save.TotalFangSpent);
            Assert.Equal(2, save.Upgrade_Health);
            Assert.True(upgrade.isResetPanel, "the panel stays open");
        }
    }

    [Fact]
    public void With_no_upgrade_held_the_reset_is_not_offered_and_the_selected_skill_is_kept()
    {
        using var menu = new MenuGame();
        menu.Save.Level = 3;
        menu.Save.SkillPoint = 2;
        var upgrade = Open(menu);
        Assert.False(upgrade.resetUpgrade!.ActiveSelf);
        Assert.True(upgrade.skillDesc[0].icon!.IsOn, "the first skill is selected on the first visit");

        upgrade.skillDesc[2].icon!.IsOn = true;
        menu.Game.GameSeconds(0.5f, "the description changes");
        Assert.True(upgrade.skillDesc[2].skillDescription!.ActiveSelf);
        upgrade.BackMenu();
        // A second press during the closing must not disturb the way back to the menu.
        upgrade.BackMenu();
        menu.Game.GameSeconds(0.6f, "back in the menu");
        Assert.Equal(Enums.UISTATE.MENU, menu.UI.currState);

        Open(menu);
        // The same screen object serves both visits, so the choice made on the first one must not
        // be reset to the first skill.
        Assert.True(upgrade.skillDesc[2].icon!.IsOn);
        Assert.False(upgrade.skillDesc[0].icon!.IsOn);
    }

    /// <summary>
    /// The order has to match the index used by the upgrade screen. Index 3 falls into the default
    /// branch, and so would any number outside 0 to 2. Using nameof lets the compiler catch a
    /// renamed property, which the reflection lookup would miss until run time.
    /// </summary>
    private static string SkillProperty(int skill) => skill switch
    {
        0 => nameof(SaveData.Upgrade_Health),
        1 => nameof(SaveData.Upgrade_MovementSpeed),
        2 => nameof(SaveData.Upgrade_InteractTime),
        _ => nameof(SaveData.Upgrade_TorchCooldown),
    };
}

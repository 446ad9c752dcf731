using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Menus;

/// <summary>The screens the host may draw seldom are the ones that hold still; play and the fades never are.</summary>
public class CalmScreenTests
{
    [Theory]
    [InlineData(Enums.UISTATE.MENU, true)]
    [InlineData(Enums.UISTATE.PAUSE, true)]
    [InlineData(Enums.UISTATE.SETTINGS, true)]
    [InlineData(Enums.UISTATE.RESULT, true)]
    [InlineData(Enums.UISTATE.REVIVE, true)]
    [InlineData(Enums.UISTATE.INGAME, false)]
    [InlineData(Enums.UISTATE.TUTORIAL, false)]
    public void A_screen_is_calm_when_it_holds_still(Enums.UISTATE state, bool calm)
    {
        using var menu = new MenuGame();
        menu.UI.UIState(state);
        menu.Game.Frame();

        Assert.Equal(calm, menu.Game.World.Rendering.Calm);
    }

    [Fact]
    public void The_loading_screen_and_a_fade_over_a_calm_screen_are_not_calm()
    {
        using var game = new TestGame();
        GameBoot.Build(game, tutorialDone: true);
        var ui = GameBoot.UI(game);
        game.Until(() => ui.bootComplete, "boot completes");
        // The loading screen fades out over the menu.
        Assert.False(game.World.Rendering.Calm);
        game.Until(() => !ui.loadingScreen!.ActiveSelf, "the loading screen fades out");
        game.Frame();
        Assert.True(game.World.Rendering.Calm);

        ui.Transition();
        game.Frame();
        Assert.False(game.World.Rendering.Calm);
    }
}

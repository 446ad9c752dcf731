/*
 * Checks where the back key leads from the listed UI states, and what an application pause does to
 * the current state. Each test boots a game with the tutorial done, enters a state through
 * UIState, sends its input and then reads currState and the flags around it. A state that ignores
 * the key is listed with itself as the result, so ignored presses are pinned as well.
 */
using Emberwake.Engine.Input;
using Emberwake.Game.Tests.Kit;
using Xunit;
using S = Enums.UISTATE;

namespace Emberwake.Game.Tests.Flow;

public class BackKeyTests
{
    /// <summary>
    /// The one flag changed on top of the entered state; None leaves everything as UIState set it.
    /// </summary>
    public enum Setup { None, MenuLocked, StageEnded, ResultPaid, ResetPanelOpen }

    /// <summary>
    /// A row reads state, extra setup, expected state. RESULT stays RESULT with no setup, but once
    /// the result screen's canPressed is set the same press gives MENU.
    /// </summary>
    [Theory]
    [InlineData(S.MENU, Setup.None, S.LEAVE)]
    [InlineData(S.MENU, Setup.MenuLocked, S.MENU)]
    [InlineData(S.INGAME, Setup.None, S.PAUSE)]
    [InlineData(S.INGAME, Setup.StageEnded, S.INGAME)]
    [InlineData(S.RESULT, Setup.None, S.RESULT)]
    [InlineData(S.RESULT, Setup.ResultPaid, S.MENU)]
    [InlineData(S.LEAVE, Setup.None, S.MENU)]
    [InlineData(S.PAUSE, Setup.None, S.INGAME)]
    [InlineData(S.CHAPTERSELECT, Setup.None, S.MENU)]
    [InlineData(S.RESEARCH, Setup.None, S.MENU)]
    [InlineData(S.RESEARCH, Setup.ResetPanelOpen, S.RESEARCH)]
    [InlineData(S.BUYENERGY, Setup.None, S.CHAPTERSELECT)]
    [InlineData(S.SETTINGS, Setup.None, S.MENU)]
    [InlineData(S.TUTORIAL, Setup.None, S.TUTORIAL)]
    [InlineData(S.TRANSITION, Setup.None, S.TRANSITION)]
    [InlineData(S.INTRO, Setup.None, S.INTRO)]
    [InlineData(S.FIRST_TUTORIAL, Setup.None, S.FIRST_TUTORIAL)]
    [InlineData(S.REVIVE, Setup.None, S.REVIVE)]
    public void The_back_key_acts_on_the_current_state(S state, Setup setup, S expected)
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        var ui = GameBoot.UI(game);
        var gm = game.Manager;
        ui.UIState(state);
        // The flag is set after the state was entered, so nothing done on entry can overwrite it.
        switch (setup)
        {
            case Setup.MenuLocked: ui.canPressed = false; break;
            case Setup.StageEnded: gm.isGameEnded = true; break;
            case Setup.ResultPaid: ui.uiResult!.canPressed = true; break;
            case Setup.ResetPanelOpen: ui.uiUpgrade!.isResetPanel = true; break;
        }

        // The upgrade and settings screens take back only once open, and leave after their close animation.
        bool animated = state is S.RESEARCH or S.SETTINGS;
        if (animated) game.GameSeconds(0.6f, "the screen has opened");
        PressBack(game);
        if (animated) game.GameSeconds(0.6f, "the screen has closed");

        Assert.Equal(expected, ui.currState);
        // The state stays RESEARCH both when the key is ignored and when it closes the panel, so
        // only this flag tells the two apart.
        if (setup == Setup.ResetPanelOpen) Assert.False(ui.uiUpgrade!.isResetPanel);
    }

    [Fact]
    public void Back_in_pause_resumes_without_a_state_change()
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        var ui = GameBoot.UI(game);
        ui.UIState(S.PAUSE);
        // Checked before the press, so that the running clock and cleared flag below are known to
        // come from the resume.
        Assert.Equal(0f, game.World.Clock.TimeScale);
        Assert.True(game.Manager.isGamePaused);

        PressBack(game);

        Assert.False(ui.paused!.ActiveSelf);
        Assert.Equal(1f, game.World.Clock.TimeScale);
        Assert.False(game.Manager.isGamePaused);
    }

    [Fact]
    public void Back_twice_in_the_menu_opens_the_leave_dialog_again_only_once_the_menu_rearms()
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        var ui = GameBoot.UI(game);

        PressBack(game);
        Assert.Equal(S.LEAVE, ui.currState);
        Assert.True(ui.leaveConfirm!.ActiveSelf);
        PressBack(game);
        Assert.Equal(S.MENU, ui.currState);
        Assert.True(ui.canPressed);
        // Disarmed by hand: the third press finds the menu as the first did, except for this flag,
        // and must leave it in MENU instead of opening LEAVE.
        ui.canPressed = false;
        PressBack(game);
        Assert.Equal(S.MENU, ui.currState);
    }

    [Theory]
    [InlineData(S.INGAME, S.PAUSE)]
    [InlineData(S.PAUSE, S.PAUSE)]
    [InlineData(S.RESULT, S.RESULT)]
    public void Sending_the_game_to_the_background_pauses_only_play(S state, S expected)
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        var ui = GameBoot.UI(game);
        ui.UIState(state);

        // Leaving and coming back are sent as a pair, and the state is read after the return.
        // INGAME therefore has to end in PAUSE, which shows that coming back does not resume play
        // by itself.
        game.World.NotifyApplicationPause(true);
        game.World.NotifyApplicationPause(false);

        Assert.Equal(expected, ui.currState);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for the next. The release frame lets a second
    /// call count as a new press; without it the key would simply stay down.
    /// </summary>
    private static void PressBack(TestGame game)
    {
        game.World.Input.SetKey(Key.Back, true);
        game.Frame();
        game.World.Input.SetKey(Key.Back, false);
        game.Frame();
    }
}

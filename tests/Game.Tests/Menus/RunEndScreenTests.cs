/*
 * Covers the ways out of a run: leaving from pause, resuming, dying and being offered a revive for
 * a video, and the leave dialog of the menu. PlayStageOne brings a game into stage 1, after which
 * a test switches the UI state and either calls the screen's methods, invokes its buttons or sends
 * keys. Videos are played by the kit through Watch, and NoFill takes them away. Results are read
 * from the UI state, the save, the clock and the GameManager.
 */
using Emberwake.Engine.Input;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Menus;

public class RunEndScreenTests
{
    /// <summary>
    /// The chapter is set by hand because the chapter card is bypassed; it must be in place before
    /// StartGame. The UI is switched to INGAME afterwards, since starting the manager directly
    /// skips the screens that normally lead there.
    /// </summary>
    private static GameManager PlayStageOne(MenuGame menu)
    {
        var gm = menu.Manager;
        gm.currentChapter = 1;
        gm.StartGame(0);
        menu.Game.GameSeconds(1.5f, "stage 1 is in play");
        menu.UI.UIState(Enums.UISTATE.INGAME);
        return gm;
    }

    [Fact]
    public void Leaving_from_pause_after_two_stages_keeps_their_experience_and_fang()
    {
        using var menu = new MenuGame();
        var gm = PlayStageOne(menu);
        gm.FinishGame(true);
        menu.Game.GameSeconds(1.5f, "stage 2 is in play");
        gm.FinishGame(true);
        menu.Game.GameSeconds(1.5f, "stage 3 is in play");
        // Rewards of cleared stages gather in tempExp and tempFang and reach the save on leaving.
        // The sum covers chapter 1, stages 1 and 2; stage 3 was entered but not cleared.
        int exp = gm.GetExp(1, 1) + gm.GetExp(1, 2);
        Assert.Equal(exp, gm.tempExp);
        int fang = gm.tempFang;

        menu.UI.UIState(Enums.UISTATE.PAUSE);
        menu.UI.uiPaused!.BackMenu();

        Assert.Equal(Enums.UISTATE.MENU, menu.UI.currState);
        Assert.Equal(fang, menu.Save.Gold);
        // Level 1 takes 100 experience, and the level rises above that, not at it: 130 gives level
        // 2 with 30 left, while exactly 100 stays at level 1 with 100.
        Assert.Equal(exp > 100 ? 2 : 1, menu.Save.Level);
        Assert.Equal(exp > 100 ? exp - 100 : exp, menu.Save.Experience);
        // The stage counter starts at zero, so 2 means the third stage.
        Assert.Equal(2, GameBoot.Stages(menu.Game).currentStage);
        Assert.True(gm.onStart);
        Assert.Equal(1f, menu.Game.World.Clock.TimeScale);
    }

    [Fact]
    public void Menu_on_the_pause_screen_asks_first_the_back_key_stays_and_leave_goes_to_the_menu()
    {
        using var menu = new MenuGame();
        PlayStageOne(menu);
        menu.UI.UIState(Enums.UISTATE.PAUSE);
        var pause = menu.UI.uiPaused!;

        // Clicking the button opens a question in place of the pause dialog. Calling BackMenu
        // directly, as the test above does, leaves without asking.
        pause.backMenu!.OnClick.Invoke(menu.Game.World.Log);
        Assert.Equal(Enums.UISTATE.PAUSE, menu.UI.currState);
        Assert.True(pause.Asking);
        Assert.False(pause.dialog!.ActiveSelf);

        // While the question is open the Back key answers it with staying; it neither resumes the
        // run nor leaves it.
        menu.Game.World.Input.SetKey(Key.Back, true);
        menu.Game.Frame();
        menu.Game.World.Input.SetKey(Key.Back, false);
        menu.Game.Frame();
        Assert.Equal(Enums.UISTATE.PAUSE, menu.UI.currState);
        Assert.False(pause.Asking);
        Assert.True(pause.dialog.ActiveSelf);
        Assert.True(menu.Manager.isGameStarted);

        pause.backMenu.OnClick.Invoke(menu.Game.World.Log);
        pause.confirmLeave!.OnClick.Invoke(menu.Game.World.Log);
        Assert.Equal(Enums.UISTATE.MENU, menu.UI.currState);
    }

    public enum Back { ResumeButton, BackKey }

    [Theory]
    [InlineData(Back.ResumeButton)]
    [InlineData(Back.BackKey)]
    public void Play_resumed_from_the_pause_has_time_running_and_no_banner_over_the_hud(Back way)
    {
        using var menu = new MenuGame();
        var gm = PlayStageOne(menu);
        menu.UI.UIState(Enums.UISTATE.PAUSE);
        // Makes sure that a banner is really up during the pause, so its absence after resuming
        // means it was taken down.
        Assert.NotNull(menu.Ads.Overlay.VisibleBanner);

        if (way == Back.ResumeButton) menu.UI.uiPaused!.Resume();
        else
        {
            // The resume has to happen in the frame that sees the key down; the checks follow with
            // no further frame.
            menu.Game.World.Input.SetKey(Key.Back, true);
            menu.Game.Frame();
            menu.Game.World.Input.SetKey(Key.Back, false);
        }

        Assert.Equal(Enums.UISTATE.INGAME, menu.UI.currState);
        Assert.Equal(1f, menu.Game.World.Clock.TimeScale);
        Assert.False(gm.isGamePaused);
        Assert.Null(menu.Ads.Overlay.VisibleBanner);
    }

    [Fact]
    public void Enter_on_the_revive_offer_after_a_real_death_plays_the_video()
    {
        using var menu = new MenuGame();
        PlayStageOne(menu);
        var life = GameBoot.Resources(menu.Game).playerLife!;
        // One point more than the remaining life makes the blow deadly whatever the current life
        // is.
        life.Damage(life.curLife + 1f, Enums.VIGNETTE_DIRECTION.MELEE);
        menu.UntilState(Enums.UISTATE.REVIVE, "the revive is offered a second after the fall");
        menu.Game.Frame();

        menu.Game.World.Input.SetKey(Key.Confirm, true);
        menu.Game.Frame();
        menu.Game.World.Input.SetKey(Key.Confirm, false);
        menu.Watch(toTheEnd: true);
        menu.Game.Frames(2);

        Assert.Equal(Enums.UISTATE.INGAME, menu.UI.currState);
        Assert.Equal(life.maxLife, life.curLife);
    }

    /// <summary>
    /// NotReady has no video when the offer would open, while GoneBeforeAccept loses it between the
    /// offer and the player's yes.
    /// </summary>
    public enum Offer { Earned, ClosedEarly, Declined, NotReady, GoneBeforeAccept }

    [Theory]
    [InlineData(Offer.Earned, Enums.UISTATE.INGAME)]
    [InlineData(Offer.ClosedEarly, Enums.UISTATE.RESULT)]
    [InlineData(Offer.Declined, Enums.UISTATE.RESULT)]
    [InlineData(Offer.NotReady, Enums.UISTATE.RESULT)]
    [InlineData(Offer.GoneBeforeAccept, Enums.UISTATE.RESULT)]
    public void The_revive_brings_the_player_back_only_when_the_video_is_watched(Offer offer, Enums.UISTATE expected)
    {
        using var menu = new MenuGame();
        var gm = PlayStageOne(menu);
        var life = GameBoot.Resources(menu.Game).playerLife!;
        // Puts the player into the fallen state by hand, so the test can open the offer without
        // waiting for a death.
        life.curLife = 0f;
        life.isInvisible = true;
        life.isRevived = true;
        // Must come before the REVIVE state is entered: with no video to show, that state has to
        // pass straight on to the result.
        if (offer == Offer.NotReady) menu.NoFill();

        menu.UI.UIState(Enums.UISTATE.REVIVE);
        var revive = menu.UI.uiRevive!;
        if (offer == Offer.Declined) revive.Result();
        if (offer is Offer.Earned or Offer.ClosedEarly)
        {
            Assert.Equal(Enums.UISTATE.REVIVE, menu.UI.currState);
            revive.Revive();
            menu.Watch(toTheEnd: offer == Offer.Earned);
        }
        // Accepting an offer whose video has vanished must end at the result too, not leave the
        // player waiting on the revive screen.
        if (offer == Offer.GoneBeforeAccept)
        {
            Assert.Equal(Enums.UISTATE.REVIVE, menu.UI.currState);
            menu.NoFill();
            revive.Revive();
        }
        menu.Game.Frames(2);

        Assert.Equal(expected, menu.UI.currState);
        if (expected == Enums.UISTATE.INGAME)
        {
            Assert.Equal(life.maxLife, life.curLife);
            Assert.True(life.isInvisible);
            Assert.False(menu.UI.revive!.ActiveSelf);
            Assert.False(gm.isGamePaused);
            Assert.Null(menu.Ads.Overlay.VisibleBanner);
        }
        else
        {
            Assert.False(life.isInvisible);
            Assert.True(menu.UI.resultScreen!.ActiveSelf);
            // The result screen is up at once, but the run counts as ended a little later, so game
            // time has to pass first.
            menu.Game.GameSeconds(0.5f, "the run ends");
            Assert.True(gm.isGameEnded);
        }
    }

    [Fact]
    public void The_leave_dialog_goes_back_to_the_menu_once_after_its_close()
    {
        using var menu = new MenuGame();
        menu.UI.UIState(Enums.UISTATE.LEAVE);
        var leave = menu.UI.uiLeave!;

        // All three calls come while the dialog is still closing. The first Back decides the
        // outcome, and the later ones must neither change it nor quit the game.
        leave.Back();
        leave.Back();
        leave.Exit();

        Assert.Equal(Enums.UISTATE.LEAVE, menu.UI.currState);
        Assert.False(menu.Game.World.IsQuitting, "exit is refused while the dialog closes");
        menu.Game.GameSeconds(0.5f, "the dialog closes");
        Assert.Equal(Enums.UISTATE.MENU, menu.UI.currState);
        Assert.False(leave.back!.Enabled);
    }
}

/*
 * Ends runs by death, by leaving through the pause menu and by a direct finish, then compares the
 * save with the run's tempExp and tempFang. Amounts are set by hand just before the end, so a
 * missing or doubled payment shows up as a different number. The pause cases use the arena, while
 * the others boot the full game and wait on its screens.
 */
using System;
using Emberwake.Engine.Input;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Flow;

/// <summary>A run's experience and fang are paid once, the moment the run ends, whichever way it ends.</summary>
public sealed class RunPaymentTests
{
    /// <summary>
    /// Covers a first and a second death, each paused by the back key and by losing focus. With
    /// isRevived set, the death leads to the result screen and not to the revive offer.
    /// </summary>
    [Theory]
    [InlineData(false, "back key")]
    [InlineData(false, "focus lost")]
    [InlineData(true, "back key")]
    [InlineData(true, "focus lost")]
    public void Leaving_from_a_pause_opened_while_the_player_falls_pays_once_and_the_menu_stays(bool secondDeath, string how)
    {
        using var arena = new Arena();
        var ui = UIManager.Instance!;
        arena.Manager.tempExp = 30;
        arena.Manager.tempFang = 5;
        arena.Life.isRevived = secondDeath;
        // One point more than the life left kills whatever the current life is; three frames later
        // the player is still falling and no death screen has opened.
        arena.Life.Damage(arena.Life.curLife + 1f, Enums.VIGNETTE_DIRECTION.MELEE);
        arena.Game.Frames(3);

        if (how == "focus lost") arena.World.NotifyApplicationPause(true);
        else arena.World.Input.SetKey(Key.Back, true);
        arena.Game.Frame();
        arena.World.Input.SetKey(Key.Back, false);
        arena.Game.Frame();
        Assert.Equal(Enums.UISTATE.PAUSE, ui.currState);
        ui.uiPaused!.BackMenu();
        // Long enough for a death screen still due from the fall to open over the menu, which must
        // not happen.
        arena.Game.RealSeconds(5f);

        Assert.Equal(Enums.UISTATE.MENU, ui.currState);
        Assert.False(ui.resultScreen!.ActiveSelf);
        Assert.False(ui.revive!.ActiveSelf);
        // A second payment would give 10 gold and 60 experience. At 30 the experience stays below
        // the first level-up, so it is stored as earned.
        Assert.Equal(5, arena.Manager.saveData!.Gold);
        Assert.Equal(30, arena.Manager.saveData.Experience);
    }

    [Fact]
    public void A_game_closed_while_the_result_screen_waits_keeps_the_runs_rewards()
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        var ui = GameBoot.UI(game);
        var gm = game.Manager;
        gm.StartGame(0);
        game.GameSeconds(1f, "stage 1 is in play");
        gm.tempExp = 30;
        gm.tempFang = 5;
        var life = GameBoot.Resources(game).playerLife!;
        life.isRevived = true;
        life.Damage(life.curLife + 1f, Enums.VIGNETTE_DIRECTION.MELEE);
        game.Until(() => ui.currState == Enums.UISTATE.RESULT, "the result screen opens", 3f);
        game.RealSeconds(0.5f);
        // Proves the session is cut off while the result still refuses a tap, so the reopened save
        // can only hold what was paid at the death.
        Assert.False(ui.uiResult!.canPressed);

        using var reopened = game.Reopen(TimeSpan.FromMinutes(1));
        reopened.BootGameManager();

        Assert.Equal(5, reopened.Save.Gold);
        Assert.Equal(30, reopened.Save.Experience);
    }

    /// <summary>
    /// Level 1 takes 100 and level 2 takes 200, so 350 passes both and leaves 50 at level 3 with
    /// two skill points. Exactly 100 does not level up: 60 plus 40 stays at level 1 with a full
    /// bar.
    /// </summary>
    [Theory]
    [InlineData(60, 50, 2, 10, 1)]
    [InlineData(60, 40, 1, 100, 0)]
    [InlineData(0, 350, 3, 50, 2)]
    public void The_result_bar_ends_at_the_stored_experience_against_the_requirement_of_the_level_reached(
        int stored, int run, int level, int experience, int skillPoints)
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        var ui = GameBoot.UI(game);
        var gm = game.Manager;
        game.Save.Experience = stored;
        gm.StartGame(0);
        game.GameSeconds(1f, "stage 1 is in play");
        gm.tempExp = run;

        gm.FinishGame(false);
        ui.UIState(Enums.UISTATE.RESULT);
        game.GameSeconds(2.6f + 4f, "the bar has filled");

        var bar = ui.uiResult!.expBar!;
        Assert.Equal((level, experience, skillPoints), (game.Save.Level, game.Save.Experience, game.Save.SkillPoint));
        // The bar's maximum must follow the level reached, not the level the run began with.
        Assert.Equal(gm.ExpRequirement(level), bar.MaxValue);
        Assert.Equal(experience, bar.Value, 3);
        Assert.Equal(level.ToString(), ui.uiResult.level!.Content);
    }
}

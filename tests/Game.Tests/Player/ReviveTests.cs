using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Player;

/// <summary>
/// The revive and what follows: the grace after it lasts its 3 s of play and no longer (a player
/// who leaves or restarts the stage during it is harmed again in the next stage it plays), and the
/// death after it ends the run on the result, however many blows land at once.
/// </summary>
public sealed class ReviveTests
{
    public enum Then { PlaysOn, LeavesByPause, RestartsTheStage }

    [Theory]
    [InlineData(Then.PlaysOn)]
    [InlineData(Then.LeavesByPause)]
    [InlineData(Then.RestartsTheStage)]
    public void After_a_revive_the_player_is_harmed_again_once_the_grace_is_over_or_the_stage_left(Then then)
    {
        using var menu = new MenuGame();
        var (gm, game, life) = (menu.Manager, menu.Game, Revived(menu));
        Assert.True(life.isInvisible);

        switch (then)
        {
            case Then.LeavesByPause:
                menu.UI.UIState(Enums.UISTATE.PAUSE);
                menu.UI.uiPaused!.BackMenu();
                gm.StartGame(0);
                break;
            case Then.RestartsTheStage:
                gm.StartGame(0);
                break;
        }
        game.GameSeconds(PlayerLife.GraceSeconds + 0.1f, "the grace is over in play");
        menu.UI.UIState(Enums.UISTATE.INGAME);
        float before = life.curLife;
        life.Damage(1f, Enums.VIGNETTE_DIRECTION.MELEE);
        Assert.False(life.isInvisible);
        Assert.Equal(before - 1f, life.curLife);
    }

    [Fact]
    public void Blows_landing_together_on_the_death_after_a_revive_end_the_run_on_the_result_with_no_second_offer()
    {
        using var menu = new MenuGame();
        var life = Revived(menu);
        menu.Game.GameSeconds(PlayerLife.GraceSeconds + 0.1f, "the grace is over");
        life.Damage(life.maxLife + 1f, Enums.VIGNETTE_DIRECTION.MELEE);
        // The next blow lands a few frames later, before the run's end has taken effect.
        menu.Game.Frames(3);
        life.Damage(1f, Enums.VIGNETTE_DIRECTION.MELEE);
        menu.UntilState(Enums.UISTATE.RESULT, "the result", 3f);
        menu.Game.GameSeconds(2f, "nothing more is offered");
        Assert.Equal(Enums.UISTATE.RESULT, menu.UI.currState);
        Assert.True(menu.Manager.isGameEnded);
    }

    /// <summary>Stage 1 in play, the player killed once and revived through the video.</summary>
    private static PlayerLife Revived(MenuGame menu)
    {
        var game = menu.Game;
        menu.Manager.StartGame(0);
        game.GameSeconds(1.5f, "stage 1 is in play");
        menu.UI.UIState(Enums.UISTATE.INGAME);
        var life = GameBoot.Resources(game).playerLife!;
        game.GameSeconds(PlayerLife.GraceSeconds + 0.1f, "the start's grace is over");
        life.Damage(life.maxLife + 1f, Enums.VIGNETTE_DIRECTION.MELEE);
        menu.UntilState(Enums.UISTATE.REVIVE, "the revive offer", 3f);
        menu.UI.uiRevive!.Revive();
        menu.Watch(toTheEnd: true);
        return life;
    }
}

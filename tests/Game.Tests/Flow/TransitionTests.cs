/*
 * Checks the two screen transitions, from one tutorial stage to the next and from the menu into a
 * run, by starting each on a booted game and looking at the state it leaves.
 */
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Flow;

public class TransitionTests
{
    [Fact]
    public void The_portal_of_a_tutorial_stage_replaces_it_by_the_next_one()
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: false);
        var ui = GameBoot.UI(game);
        var sm = GameBoot.Stages(game);

        ui.Transition();
        // The swap happens behind the cover, so the stages are compared only once the cover is
        // inactive again.
        game.Until(() => !ui.transition!.ActiveSelf, "the transition uncovers tutorial stage 2", 5f);

        Assert.Equal(1, game.Manager.tutorialCount);
        Assert.Equal(1, sm.currentStage);
        Assert.False(sm.stageTutor[0]!.ActiveSelf);
        Assert.True(sm.stageTutor[1]!.ActiveSelf);
        Assert.True(GameBoot.Resources(game).enemyTutorial!.ActiveSelf);
    }

    [Fact]
    public void The_menu_to_run_transition_freezes_time_then_enters_play()
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        var ui = GameBoot.UI(game);

        ui.MenuToGame();
        Assert.Equal(Enums.UISTATE.TRANSITION, ui.currState);
        Assert.Equal(0f, game.World.Clock.TimeScale);
        // Game time stands still here, so the waits are in real seconds: play is entered by 0.8 s,
        // and time runs again by 2.4 s.
        game.RealSeconds(0.8f);
        Assert.Equal(Enums.UISTATE.INGAME, ui.currState);
        Assert.True(ui.gameplay!.ActiveSelf);
        game.RealSeconds(1.6f);

        Assert.Equal(1f, game.World.Clock.TimeScale);
        Assert.False(ui.menuToGame!.ActiveSelf);
    }
}

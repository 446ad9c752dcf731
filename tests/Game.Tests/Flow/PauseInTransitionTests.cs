/*
 * Asks for a pause while a screen transition is still covering the game and checks that it opens
 * once the cover is gone. One test does so between two stages, the other on the way from the menu
 * into a run. Both send the request through Ask, wait for the transition object to go inactive,
 * run one more frame and hand over to AssertFrozen.
 */
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Input;
using Emberwake.Game.Tests.Hud;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Flow;

/// <summary>A pause asked for while a transition covers the screen opens when it ends, and holds the game still.</summary>
public sealed class PauseInTransitionTests
{
    [Theory]
    [InlineData("back key")]
    [InlineData("focus lost")]
    public void A_pause_asked_during_the_stage_transition_opens_when_it_ends_and_freezes_the_game(string how)
    {
        using var run = new HudRun();
        for (int i = 0; i < Const.MAX_TUTORIAL; i++) run.Game.Save.tutorialCompletion![i] = true;
        run.UI.Transition();
        run.Game.RealSeconds(0.3f);

        Ask(run.Game, how);
        // The request must be held back while the screen is covered, not answered at once.
        Assert.NotEqual(Enums.UISTATE.PAUSE, run.UI.currState);
        run.Game.Until(() => !run.UI.transition!.ActiveSelf, "the transition uncovers stage 2", 8f);
        run.Game.Frame();

        AssertFrozen(run.Game, run.UI, run.Resources);
    }

    [Theory]
    [InlineData("back key")]
    [InlineData("pause key")]
    public void A_pause_asked_in_the_last_moments_of_the_menu_to_run_transition_opens_when_it_ends(string how)
    {
        using var menu = new MenuGame();
        menu.UI.uiMenu!.ChapterSelect();
        menu.UntilState(Enums.UISTATE.CHAPTERSELECT, "the chapter select opens");
        menu.Game.Frame();
        menu.UI.uiChapterSelect!.chapter[0]!.StartGame();
        menu.Game.Until(() => menu.UI.currState == Enums.UISTATE.INGAME, "the run is entered", 2f);
        menu.Game.RealSeconds(0.5f);
        // The UI state is already INGAME here while the cover is still up, so the state alone does
        // not tell that the transition has ended.
        Assert.True(menu.UI.menuToGame!.ActiveSelf);

        Ask(menu.Game, how);
        menu.Game.Until(() => !menu.UI.menuToGame.ActiveSelf, "the transition uncovers stage 1", 3f);
        menu.Game.Frame();

        AssertFrozen(menu.Game, menu.UI, GameBoot.Resources(menu.Game));
    }

    /// <summary>
    /// Losing focus is a single notice, while a key is held for one frame and released for the next
    /// so that it reads as one press.
    /// </summary>
    private static void Ask(TestGame game, string how)
    {
        if (how == "focus lost")
        {
            game.World.NotifyApplicationPause(true);
            game.Frame();
            return;
        }
        var key = how == "back key" ? Key.Back : Key.Pause;
        game.World.Input.SetKey(key, true);
        game.Frame();
        game.World.Input.SetKey(key, false);
        game.Frame();
    }

    /// <summary>
    /// Runs five real seconds and expects the game clock and the monsters not to move at all. The
    /// check for at least one monster keeps the position loop from passing on an empty list.
    /// </summary>
    private static void AssertFrozen(TestGame game, UIManager ui, ResourceManager rm)
    {
        Assert.Equal(Enums.UISTATE.PAUSE, ui.currState);
        Assert.True(ui.paused!.ActiveSelf);
        var monsters = Monsters(rm);
        Assert.NotEmpty(monsters);
        var before = new List<Vector3>();
        foreach (var m in monsters) before.Add(m.Position);
        float time = game.World.Clock.Time;

        game.RealSeconds(5f);

        Assert.Equal(0f, game.World.Clock.TimeScale);
        Assert.Equal(time, game.World.Clock.Time);
        for (int i = 0; i < monsters.Count; i++) Assert.Equal(before[i], monsters[i].Position);
    }

    /// <summary>
    /// Collects the monsters in play from the nested pools, skipping the inactive ones. The
    /// transforms are live, which is why the caller saves their positions separately.
    /// </summary>
    private static List<Emberwake.Engine.Core.Transform> Monsters(ResourceManager rm)
    {
        var found = new List<Emberwake.Engine.Core.Transform>();
        foreach (var map in rm.enemyDict.Values)
            foreach (var queue in map.Values)
                foreach (var go in queue)
                    if (go.ActiveInHierarchy) found.Add(go.Transform);
        return found;
    }
}

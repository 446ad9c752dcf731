/*
 * Stages a real death in the monster arena and checks the recap that opens beside the death
 * screen. DieToAStalker lets a stalker kill the player, waits for the screens and hands back the
 * recap held in DeathRecap.Showing. The tests then read its text, layout and replay cursor, or
 * drive it with key presses spread over frames.
 */
using System.Numerics;
using Emberwake.Content.Monsters;
using Emberwake.Engine.Input;
using Emberwake.Engine.UI;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Hud;

/// <summary>The recap beside the death screen: there within a second, telling the cause, stepping on keys, closed at once, never in the way of the card.</summary>
public sealed class DeathRecapTests
{
    /// <summary>
    /// Leaves the arena with the player dead and the recap just opened. Callers keep the returned
    /// reference because DeathRecap.Showing becomes null on closing.
    /// </summary>
    private static DeathRecap DieToAStalker(MonsterArena arena)
    {
        arena.Wall.SetActive(false);
        arena.Life.curLife = 20f;
        arena.PlacePlayer(new Vector3(-8f, 0f, -5f));
        // The stalker starts three units from the player on the same x, and the kill comes from
        // its own behaviour, which gives the recap a real cause to name.
        arena.Spawn(MonsterRigs.Stalker, new Vector3(-8f, 0f, -8f));
        arena.Game.Until(() => arena.Life.curLife <= 0f, "the stalker fells the player", 15f);
        var ui = UIManager.Instance!;
        // Either screen is accepted; the recap then has one second to appear.
        arena.Game.Until(() => ui.currState is Enums.UISTATE.REVIVE or Enums.UISTATE.RESULT, "a death screen opens", 3f);
        arena.Game.Until(() => DeathRecap.Showing != null, "the recap shows", 1f);
        return DeathRecap.Showing!;
    }

    [Fact]
    public void After_a_death_the_recap_tells_the_cause_beside_the_card_and_replays_the_seconds_before_the_blow()
    {
        using var arena = new MonsterArena();
        var recap = DieToAStalker(arena);

        Assert.Equal("You walked into the stalker's sight while it was patrolling", recap.sentence!.Content);
        Assert.True(recap.WindowEnd - recap.WindowStart > 0.5f, "the replay spans the seconds before the blow");
        Assert.True(recap.Playing);

        // The panel and the card lie side by side on the screen.
        var panel = recap.panel!.ScreenRect;
        // The card's object is named differently on different screens, so both names are tried.
        var card = (recap.Transform.Find("dialog") ?? recap.Transform.Find("card"))!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(panel.X + panel.Width <= card.X, $"recap {panel} overlaps the card {card}");
        Assert.True(card.X + card.Width <= arena.World.Input.ScreenSize.X + 0.5f, $"the card {card} is pushed off the screen");

        float before = recap.Cursor;
        arena.Game.RealSeconds(0.5f);
        Assert.True(recap.Cursor > before, "the replay runs on real time");
    }

    [Fact]
    public void The_replay_keys_step_it_and_stop_it_playing_and_the_pause_key_closes_it_for_this_death()
    {
        using var arena = new MonsterArena();
        var recap = DieToAStalker(arena);
        var input = arena.World.Input;

        // Down for one frame and up for the next makes a single press.
        input.SetKey(Key.ReplayBack, true);
        arena.Game.Frame();
        input.SetKey(Key.ReplayBack, false);
        arena.Game.Frame();
        Assert.False(recap.Playing);
        // The replay has only just begun, so the step back stops at the window's start and does
        // not go before it.
        Assert.Equal(recap.WindowStart, recap.Cursor);

        input.SetKey(Key.ReplayForward, true);
        arena.Game.Frame();
        input.SetKey(Key.ReplayForward, false);
        arena.Game.Frame();
        // Exactly one step from the start shows that the press counted once and that playback
        // added nothing in between.
        Assert.Equal(recap.WindowStart + DeathRecap.ScrubStep, recap.Cursor, 3);

        input.SetKey(Key.Pause, true);
        arena.Game.Frame();
        input.SetKey(Key.Pause, false);
        // Thirty more frames give the recap the chance to reopen for the same death, which it must
        // not do.
        arena.Game.Frames(30);
        Assert.Null(DeathRecap.Showing);
        Assert.False(recap.panel!.GameObject.ActiveSelf);
    }
}

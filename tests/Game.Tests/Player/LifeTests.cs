/*
 * Brings the player's life to zero in a simulated arena and checks what follows. With a rewarded
 * video loaded, the first death offers a revive, Revive starts a shielded, blinking grace, and the
 * next death ends the run. Without a video the first death already loses it, and after the stage
 * has ended a lethal hit starts no death at all. The waits sit just past the delays before each
 * screen, so they depend on those delays.
 */
using System.Numerics;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Player;

public class LifeTests
{
    /// <summary>
    /// The offer depends on a loaded video, so a test that expects one must wait here before the
    /// first death.
    /// </summary>
    private static void ReadyRewardedVideo(Arena arena)
    {
        var ads = SDKController.Instance.adsManager!;
        arena.Until(ads.IsRewardedVideoReady, "the advertising manager's rewarded video is loaded", 60f);
    }

    // What the revive screen does when the reward is earned.
    private static void Revive(Arena arena)
    {
        UIManager.Instance!.currState = Enums.UISTATE.INGAME;
        arena.Life.ResetLife();
        // isInvisible is the shield against damage, not visibility; the blinking shows in
        // playerMesh.Enabled instead.
        arena.Life.isInvisible = true;
        arena.Move.ReviveInvisible();
    }

    [Fact]
    public void The_first_death_offers_a_revive_the_grace_shields_the_player_and_the_second_death_ends_the_run()
    {
        using var arena = new Arena();
        ReadyRewardedVideo(arena);
        arena.LightTorch();
        var ui = UIManager.Instance!;

        arena.Life.Damage(arena.Life.curLife, Enums.VIGNETTE_DIRECTION.MELEE);
        Assert.Equal(0f, arena.Life.curLife);
        Assert.True(arena.Life.isRevived && arena.Life.isInvisible);
        Assert.False(arena.Torch.isOn);
        Assert.False(arena.Manager.isGameEnded);
        arena.Seconds(1.05f, "the revive offer comes up");
        Assert.Equal(Enums.UISTATE.REVIVE, ui.currState);

        Revive(arena);
        // Counted before the shielded hit, so an equal count afterwards shows that the hit caused
        // no vibration either.
        int pulses = arena.World.Services.Vibration.Pulses.Count;
        bool hidden = false, shown = false;
        // Blinking switches the mesh on and off, so a single frame proves nothing; both states
        // must turn up within 60 frames.
        for (int i = 0; i < 60; i++)
        {
            arena.Game.Frame();
            if (arena.Move.playerMesh!.Enabled) shown = true;
            else hidden = true;
        }
        Assert.True(hidden && shown, "The character does not blink in the grace.");
        arena.Seconds(0.5f, "blinking in the grace");
        arena.Life.Damage(50f, Enums.VIGNETTE_DIRECTION.LEFT);
        Assert.Equal(arena.Life.maxLife, arena.Life.curLife);
        Assert.Equal(pulses, arena.World.Services.Vibration.Pulses.Count);
        arena.Seconds(2.1f, "the grace runs out");
        Assert.False(arena.Life.isInvisible);
        Assert.True(arena.Move.playerMesh!.Enabled);

        arena.Life.Damage(arena.Life.maxLife, Enums.VIGNETTE_DIRECTION.TOP);
        // The first death set isRevived and the second clears it, this time with the run ending
        // instead of an offer.
        Assert.False(arena.Life.isRevived);
        // The run's finish waits a tenth of a second of real time before it marks the stage ended.
        arena.Seconds(0.15f, "the run is finished");
        Assert.True(arena.Manager.isGameEnded);
        arena.Seconds(0.9f, "the result comes up");
        Assert.Equal(Enums.UISTATE.RESULT, ui.currState);
        arena.Seconds(0.25f, "the player is taken away");
        Assert.False(arena.Move.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_rewarded_video_the_first_death_loses_the_run()
    {
        // With no ad fill there is no video to offer, so the result screen comes where the revive
        // screen would.
        using var arena = new Arena(adsFill: false);
        arena.Life.Damage(500f, Enums.VIGNETTE_DIRECTION.MELEE);
        arena.Seconds(1.05f, "after the fall");
        Assert.Equal(Enums.UISTATE.RESULT, UIManager.Instance!.currState);
        arena.Seconds(0.1f, "the lost run is finished");
        Assert.True(arena.Manager.isGameEnded);
        Assert.False(arena.Life.isInvisible);
    }

    [Fact]
    public void A_lethal_hit_after_the_stage_ended_lowers_the_life_but_starts_no_death()
    {
        using var arena = new Arena();
        // Winning the chapter's last stage ends the stage and starts no next one, the player alive.
        StageManager.Instance!.currentStage = Const.MAX_STAGE - 1;
        arena.Manager.FinishGame(true);
        arena.Until(() => arena.Manager.isGameEnded, "the last stage is won", 1f);
        arena.Life.Damage(arena.Life.curLife, Enums.VIGNETTE_DIRECTION.MELEE);
        Assert.Equal(0f, arena.Life.curLife);
        Assert.False(arena.Life.isRevived);
        // The other deaths bring up their screen within 1.05 s, so still being INGAME after 1.1 s
        // means that none was started.
        arena.Seconds(1.1f, "nothing follows");
        Assert.Equal(Enums.UISTATE.INGAME, UIManager.Instance!.currState);
    }

    [Fact]
    public void A_dead_player_stops_walking()
    {
        using var arena = new Arena();
        arena.Life.Damage(arena.Life.curLife, Enums.VIGNETTE_DIRECTION.MELEE);
        arena.Push(0f, 1f);
        arena.Seconds(0.5f, "pushing while dead");
        Assert.Equal(Vector3.Zero, arena.Player.Position);
        Assert.True(arena.Move.anim!.IsInState("Dead"));
    }
}

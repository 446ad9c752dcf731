/*
 * Drives a booted run through HudRun and checks what the HUD shows for hits, low health, shrines,
 * bushes, pausing and the minimap. Most tests act on the real player life or call a HUD method,
 * let game time pass, then read a widget's alpha or active flag. The two are not interchangeable:
 * the ranged edges stay active and vanish by alpha alone, while the melee flash, the shrine
 * counter and the low health warning are switched off as objects. Waits sit just before or after a
 * fade should end, so changing a duration means changing them too.
 */
using Xunit;

namespace Emberwake.Game.Tests.Hud;

public class FeedbackTests
{
    [Theory]
    [InlineData(Enums.VIGNETTE_DIRECTION.LEFT, "rangeVignetteLeft")]
    [InlineData(Enums.VIGNETTE_DIRECTION.RIGHT, "rangeVignetteRight")]
    [InlineData(Enums.VIGNETTE_DIRECTION.BOTTOM, "rangeVignetteBottom")]
    [InlineData(Enums.VIGNETTE_DIRECTION.TOP, "rangeVignetteTop")]
    public void A_ranged_hit_flashes_only_the_edge_it_came_from_then_fades(Enums.VIGNETTE_DIRECTION from, string edge)
    {
        using var run = new HudRun();
        var hud = run.Hud;

        run.Resources.playerLife!.Damage(10f, from);
        // A few frames let the flash start while hardly fading, hence the narrow range from 0.48
        // to 0.5 for a flash that begins at half alpha.
        run.Game.Frames(3);

        foreach (var image in hud.rangeVignette)
        {
            if (image.Name == edge) Assert.InRange(image.Alpha, 0.48f, 0.5f);
            else Assert.Equal(0f, image.Alpha);
            // The edges that were not hit must be active too; only their zero alpha hides them.
            Assert.True(image.GameObject.ActiveSelf);
        }
        Assert.False(hud.hitVignette!.GameObject.ActiveSelf);
        run.Game.GameSeconds(2.1f, "the flash fades");
        Assert.All(hud.rangeVignette, image => Assert.Equal(0f, image.Alpha, 3));
    }

    [Fact]
    public void Two_hits_from_the_left_restart_the_flash_at_half_alpha()
    {
        using var run = new HudRun();
        // The direction's enum value doubles as the index into rangeVignette, so the order of that
        // list has to match the enum.
        var left = run.Hud.rangeVignette[(int)Enums.VIGNETTE_DIRECTION.LEFT];
        run.Resources.playerLife!.Damage(5f, Enums.VIGNETTE_DIRECTION.LEFT);
        run.Game.GameSeconds(1f, "the first flash fades");
        // The ceiling of 0.45 lies below the 0.48 demanded after the second hit, so the last check
        // can pass only if the alpha went up again.
        Assert.InRange(left.Alpha, 0.01f, 0.45f);

        run.Resources.playerLife.Damage(5f, Enums.VIGNETTE_DIRECTION.LEFT);
        run.Game.Frames(3);
        Assert.InRange(left.Alpha, 0.48f, 0.5f);
    }

    [Fact]
    public void A_melee_hit_flashes_the_whole_edge_and_hides_it_after_its_fade()
    {
        using var run = new HudRun();
        var hit = run.Hud.hitVignette!;
        run.Resources.playerLife!.Damage(10f, Enums.VIGNETTE_DIRECTION.MELEE);
        // Read without running a frame: the melee flash is up at full alpha as soon as Damage
        // returns, and the ranged edges stay dark.
        Assert.True(hit.GameObject.ActiveSelf);
        Assert.Equal(1f, hit.Alpha);
        Assert.All(run.Hud.rangeVignette, image => Assert.Equal(0f, image.Alpha));

        run.Game.GameSeconds(1.25f, "the melee flash fades");
        Assert.False(hit.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_health_bar_follows_the_hits_and_warns_below_thirty_percent_until_the_next_run()
    {
        using var run = new HudRun();
        var hud = run.Hud;
        var life = run.Resources.playerLife!;
        Assert.Equal(life.maxLife, hud.health!.MaxValue);
        Assert.Equal(life.maxLife, hud.health.Value);

        // The two blows straddle the threshold. With a maximum of 100, the first takes 69 and
        // leaves 31, just above thirty percent; the second takes 2 and leaves 29, just below.
        life.Damage(life.maxLife * 0.69f, Enums.VIGNETTE_DIRECTION.LEFT);
        Assert.False(hud.lowHealthAnim!.ActiveSelf);
        // The second blow has to land outside the grace that follows the first, or life would stay
        // at 31 percent and the warning would not come.
        run.Game.GameSeconds(HitGrace.Seconds + 0.05f, "the grace after the blow");
        life.Damage(life.maxLife * 0.02f, Enums.VIGNETTE_DIRECTION.LEFT);
        Assert.True(hud.lowHealthAnim.ActiveSelf);
        Assert.Equal(life.curLife, hud.health.Value, 3);
        run.Game.GameSeconds(3f, "the warning stays");
        Assert.True(hud.lowHealthAnim.ActiveSelf);

        // Life is refilled before play is entered, because entering play is where the warning is
        // expected to clear, and only for a player who is healthy again.
        life.ResetLife();
        run.UI.UIState(Enums.UISTATE.INGAME);
        Assert.False(hud.lowHealthAnim.ActiveSelf);
    }

    [Fact]
    public void The_low_health_warning_stays_when_a_stage_tutorial_gives_play_back()
    {
        using var run = new HudRun();
        var life = run.Resources.playerLife!;
        // A quarter of the life is left, well under the threshold, so the warning is on before the
        // tutorial begins.
        life.Damage(life.maxLife * 0.75f, Enums.VIGNETTE_DIRECTION.LEFT);
        Assert.True(run.Hud.lowHealthAnim!.ActiveSelf);

        // The dialogue holds the game in its own state and gives play back by entering play again.
        run.UI.UIState(Enums.UISTATE.TUTORIAL);
        run.Game.Frames(2);
        run.UI.UIState(Enums.UISTATE.INGAME);
        run.Game.Frames(2);

        // Entering play must not clear the warning blindly: life is still at a quarter, unlike in
        // the test above, where it was reset first.
        Assert.True(run.Hud.lowHealthAnim.ActiveSelf);
    }

    [Fact]
    public void The_shrine_counter_shows_lit_of_all_and_fades_out_three_seconds_later_while_all_lit_shows_the_gate()
    {
        using var run = new HudRun();
        var hud = run.Hud;

        hud.ShrineLeftText(0, 4);
        Assert.Equal("SHRINE LEFT: 0/4", hud.shrineLeftText!.Content);
        Assert.True(hud.shrineLeftText.GameObject.ActiveSelf);
        Assert.Equal(1f, hud.shrineLeftText.Alpha);
        // The checks bracket the three seconds: still active at 2.5 s, gone at 3.1 s.
        run.Game.GameSeconds(2.5f, "the counter fades");
        Assert.True(hud.shrineLeftText.GameObject.ActiveSelf);
        run.Game.GameSeconds(0.6f, "the counter is gone");
        Assert.False(hud.shrineLeftText.GameObject.ActiveSelf);
        Assert.False(hud.gateOpen!.ActiveSelf);

        // Lit equals total, so the banner takes the counter's place at once, with no fade to wait
        // for.
        hud.ShrineLeftText(3, 3);
        Assert.True(hud.gateOpen.ActiveSelf);
        Assert.False(hud.shrineLeftText.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 0.56f)]
    [InlineData(false, 0f)]
    public void The_bush_overlay_fades_in_and_out_over_a_second(bool hiding, float alpha)
    {
        using var run = new HudRun();
        var bush = run.Hud.bushVignette!;
        // Both cases first fade in fully. The second call then either repeats "hiding", which must
        // leave the alpha at 0.56, or ends it, which must bring the alpha down to 0.
        run.Hud.BushVignette(true);
        run.Game.GameSeconds(1.1f, "into the bush");
        run.Hud.BushVignette(hiding);
        run.Game.GameSeconds(1.1f, "the overlay settles");
        Assert.Equal(alpha, bush.Alpha, 2);
    }

    [Fact]
    public void The_pause_button_pauses_unless_the_stage_has_ended()
    {
        using var run = new HudRun();
        // The ended flag is tried first, while the state is still INGAME; after a successful
        // pause, a refused one could not be told apart.
        run.Game.Manager.isGameEnded = true;
        run.Hud.PauseGame();
        Assert.Equal(Enums.UISTATE.INGAME, run.UI.currState);

        run.Game.Manager.isGameEnded = false;
        run.Hud.PauseGame();
        Assert.Equal(Enums.UISTATE.PAUSE, run.UI.currState);
        Assert.Equal(0f, run.TimeScale);
    }

    [Fact]
    public void Every_widget_of_the_hud_is_found_and_a_missing_one_is_named_once()
    {
        using var run = new HudRun();
        // The real HUD must raise no such warning, which shows that the widget names in the code
        // match the scene.
        Assert.DoesNotContain(run.Game.Lines(Emberwake.Engine.Logging.LogLevel.Warning), l => l.Contains("has no widget"));
        Assert.Equal(4, run.Hud.rangeVignette.Count);

        // This HUD has no children, so its widget lookups fail. None of the three calls may throw,
        // and the missing stageText is still reported only once.
        var bare = run.Game.World.CreateObject("Bare HUD").AddComponent<UIGameplay>();
        bare.ShrineLeftText(1, 2);
        bare.Health(10f);
        bare.RangeVignette(Enums.VIGNETTE_DIRECTION.LEFT);
        var lines = run.Game.Lines(Emberwake.Engine.Logging.LogLevel.Warning).FindAll(l => l.Contains("Bare HUD has no widget stageText"));
        Assert.Single(lines);
    }

    [Fact]
    public void The_minimap_frame_shows_a_north_up_map_riding_on_the_player()
    {
        using var run = new HudRun();
        run.Game.Frames(2);
        var setup = run.Resources.player!.GetComponentInChildren<MinimapSetup>();
        Assert.NotNull(setup);
        Assert.True(setup!.isFixed);
        Assert.NotNull(setup.selfCam!.ScreenRect);
        // A zero result means the two masks share no layer, so the main camera does not draw the
        // minimap icons.
        Assert.Equal(0, run.Resources.mainCam!.CullingMask & GameLayers.MinimapIconMask);
    }
}

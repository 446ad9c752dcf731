/*
 * Plays the torch and speed burst controls of the HUD through key presses and checks their
 * cooldowns. HudRun gives a game already in a run, with upgrade levels set beforehand where a test
 * needs them. The first torch press lights it and the second puts it out, which starts the
 * cooldown; a burst starts its cooldown only when it ends. Durations are measured with
 * SecondsUntil, and the torch cooldown and speeds are compared with what calculateModifier
 * derives.
 */
using Emberwake.Engine.Input;
using Xunit;

namespace Emberwake.Game.Tests.Hud;

public class CooldownTests
{
    /// <summary>
    /// Each level takes 0.03 s off the six seconds: level 10 gives 6 - 0.3 = 5.7 and level 12 gives
    /// 6 - 0.36 = 5.64.
    /// </summary>
    [Theory]
    [InlineData(0, "6")]
    [InlineData(10, "5.7")]
    [InlineData(12, "5.64")]
    public void Putting_the_torch_out_cools_it_for_the_derived_cooldown_counting_whole_seconds(int level, string shown)
    {
        using var run = new HudRun(upgrades: s => s.Upgrade_TorchCooldown = level);
        var hud = run.Hud;
        float cooldown = run.Game.Manager.calculateModifier!.CalculatedTorchCooldown();

        run.Press(Key.Torch);
        Assert.True(run.Resources.playerTorch!.isOn);
        Assert.True(hud.lighterOn!.ActiveSelf);
        Assert.False(hud.lighterCanPressed!.ActiveSelf);

        // The key is set by hand for a single frame instead of pressed through the helper, because
        // the exact cooldown is on show only in the frame that starts it.
        run.Game.World.Input.SetKey(Key.Torch, true);
        run.Game.Frame();
        Assert.False(run.Resources.playerTorch.isOn);
        Assert.Equal(shown, hud.cooldownText!.Content);
        Assert.True(hud.cooldownText.GameObject.ActiveSelf);
        Assert.False(hud.torchToggle!.Interactable);
        run.Game.World.Input.SetKey(Key.Torch, false);
        run.Game.Frame();
        // One frame later the text is cut down to whole seconds, so all three levels show 5.
        Assert.Equal("5", hud.cooldownText.Content);

        // A press during the cooldown must not light the torch.
        run.Press(Key.Torch);
        Assert.False(run.Resources.playerTorch.isOn);

        float waited = run.SecondsUntil(() => hud.torchToggle.Interactable, "the torch is ready again");
        // The lower margin is the wider one because the frames used up by the key release and the
        // extra press already belong to the cooldown.
        Assert.InRange(waited, cooldown - 0.1f, cooldown + 0.05f);
        Assert.False(hud.isCooldown);
        Assert.Equal("0", hud.cooldownText.Content);
        Assert.False(hud.cooldownText.GameObject.ActiveSelf);
        Assert.True(hud.lighterCanPressed.ActiveSelf);
        Assert.Equal(1f, hud.lighterCooldown!.FillAmount, 2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void A_burst_runs_two_seconds_at_the_derived_burst_speed_then_cools_six(int level)
    {
        using var run = new HudRun(upgrades: s => s.Upgrade_MovementSpeed = level);
        var hud = run.Hud;
        var modifier = run.Game.Manager.calculateModifier!;
        var move = run.Resources.playerMove!;

        run.Press(Key.SpeedBurst);
        Assert.Equal(modifier.CalculatedSpeedBurst(), move.speed);
        Assert.Equal(modifier.CalculatedMovespeed() * 1.5f, move.speed, 4);
        Assert.False(hud.speedBurst!.Interactable);
        Assert.False(hud.dashCanPressed!.ActiveSelf);
        // The burst is still running here, so its cooldown must not have begun.
        Assert.False(hud.isSpeedBurstCooldown);

        float burst = run.SecondsUntil(() => hud.isSpeedBurstCooldown, "the burst ends");
        Assert.InRange(burst, 1.95f, 2.05f);
        Assert.Equal(modifier.CalculatedMovespeed(), move.speed);
        Assert.True(hud.cooldownSpeedBurstText!.GameObject.ActiveSelf);

        float cooling = run.SecondsUntil(() => hud.speedBurst.Interactable, "the burst is ready again");
        Assert.InRange(cooling, 5.95f, 6.05f);
        Assert.True(hud.dashCanPressed.ActiveSelf);
        Assert.False(hud.cooldownSpeedBurstText.GameObject.ActiveSelf);
    }

    [Fact]
    public void Neither_countdown_moves_while_the_game_is_paused()
    {
        using var run = new HudRun();
        var hud = run.Hud;
        run.Press(Key.Torch);
        run.Press(Key.Torch);
        run.Press(Key.SpeedBurst);
        // Long enough for the two-second burst to end, so both countdowns are running and neither
        // has finished when the pause comes.
        run.Game.GameSeconds(2.5f, "the burst is over and cooling");

        run.Press(Key.Pause);
        Assert.Equal(Enums.UISTATE.PAUSE, run.UI.currState);
        Assert.Equal(0f, run.TimeScale);
        float torchLeft = hud.cooldownTorch, burstLeft = hud.cooldownSpeedBurst;
        // The time scale is zero, so only real seconds pass; a countdown that ran on unscaled time
        // would show up here.
        run.Game.RealSeconds(3f);

        Assert.Equal(torchLeft, hud.cooldownTorch);
        Assert.Equal(burstLeft, hud.cooldownSpeedBurst);
        Assert.False(hud.torchToggle!.Interactable);
    }

    [Fact]
    public void A_new_run_with_the_torch_lit_leaves_it_out_and_ready_without_a_countdown()
    {
        using var run = new HudRun();
        var hud = run.Hud;
        run.Press(Key.Torch);
        Assert.True(run.Resources.playerTorch!.isOn);

        // Entering play again resets the torch directly. Putting it out with the key would have
        // started the cooldown that is ruled out below.
        run.UI.UIState(Enums.UISTATE.INGAME);

        Assert.False(run.Resources.playerTorch.isOn);
        Assert.False(hud.torchToggle!.IsOn);
        Assert.True(hud.torchToggle.Interactable);
        Assert.False(hud.isCooldown);
        Assert.False(hud.cooldownText!.GameObject.ActiveSelf);
        Assert.True(hud.lighterCanPressed!.ActiveSelf);
    }

    [Fact]
    public void A_burst_that_ends_in_a_bush_leaves_the_bush_speed()
    {
        using var run = new HudRun();
        var move = run.Resources.playerMove!;
        var modifier = run.Game.Manager.calculateModifier!;
        run.Press(Key.SpeedBurst);
        // Stands in for walking into a bush, which sets both the flag and the speed. If the end of
        // the burst ignored the flag, it would put the walking speed back.
        move.isHiding = true;
        move.speed = modifier.CalculatedBushSpeed();

        run.Game.GameSeconds(2.1f, "the burst ends");

        Assert.Equal(modifier.CalculatedBushSpeed(), move.speed);
    }

    [Fact]
    public void A_revive_fills_the_bar_and_readies_both_controls_but_leaves_the_gate_banner()
    {
        using var run = new HudRun();
        var hud = run.Hud;
        var life = run.Resources.playerLife!;
        // Leaves a fifth of the life, low enough for the low health animation checked below.
        life.Damage(life.maxLife * 0.8f, Enums.VIGNETTE_DIRECTION.MELEE);
        // Two shrines of two brings up the gate banner, the one thing here that the revive must
        // leave showing.
        hud.ShrineLeftText(2, 2);
        run.Press(Key.Torch);
        run.Press(Key.Torch);
        run.Press(Key.SpeedBurst);
        Assert.True(hud.lowHealthAnim!.ActiveSelf);

        // Life is restored before the HUD is revived, and the bar is then expected to show the
        // full value.
        life.ResetLife();
        hud.ReviveUIGameplay();

        Assert.Equal(life.maxLife, hud.health!.Value);
        Assert.False(hud.lowHealthAnim.ActiveSelf);
        Assert.True(hud.torchToggle!.Interactable);
        Assert.False(hud.isCooldown);
        Assert.True(hud.speedBurst!.Interactable);
        Assert.False(hud.isSpeedBurstCooldown);
        Assert.Equal(run.Game.Manager.calculateModifier!.CalculatedMovespeed(), run.Resources.playerMove!.speed);
        Assert.True(hud.gateOpen!.ActiveSelf);
        // Runs past the two seconds the burst would have lasted. Had the revive left its ending
        // pending, the cooldown would start now.
        run.Game.GameSeconds(2.5f, "the cut-short burst stays over");
        Assert.False(hud.isSpeedBurstCooldown);
    }
}

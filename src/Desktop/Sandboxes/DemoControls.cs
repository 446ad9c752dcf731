/*
 * Runs two timed abilities from either a key or an on-screen button, both routes ending in the
 * same toggle and burst methods. Those methods store end times on the game clock, and the time
 * left is worked out from them on demand, so nothing counts down. Each update handles keys first,
 * then the end of a burst, then redraws both buttons. The controls must be assigned before
 * OnStart, which hooks up the buttons held at that moment.
 */
using System;
using Emberwake.Engine.Core;
using Emberwake.Engine.Input;
using Emberwake.Engine.UI;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// The demo's two buttons, as the play screen works them: the torch key lights the torch and puts
/// it out, after which it cools down before it can be lit again; the burst key makes the player
/// faster for <see cref="BurstSeconds"/> s, then cools down. Each button greys out and its radial
/// shade shows the cooldown left.
/// </summary>
public sealed class DemoControls : Component
{
    public const float BurstSeconds = 2f;
    public const float BurstCooldown = 6f;

    /// <summary>
    /// Negative infinity in _burstEndsAt means no burst is waiting to end.
    /// </summary>
    private float _torchReadyAt, _burstReadyAt, _burstEndsAt = float.NegativeInfinity;
    /// <summary>
    /// The length of the cooldown last started, kept because it is calculated anew each time and
    /// the shade needs it as its divisor.
    /// </summary>
    private float _torchCooldown = 1f;
    private Action? _onTorch, _onBurst;

    public PlayerMovement? Player { get; set; }
    public (Button Button, Image Cooldown) TorchControl { get; set; }
    public (Button Button, Image Cooldown) BurstControl { get; set; }

    public float TorchCooldownLeft => MathF.Max(0f, _torchReadyAt - Time.Time);
    public float BurstCooldownLeft => MathF.Max(0f, _burstReadyAt - Time.Time);

    protected override void OnStart()
    {
        _onTorch = ToggleTorch;
        _onBurst = Burst;
        TorchControl.Button?.OnClick.AddListener(_onTorch);
        BurstControl.Button?.OnClick.AddListener(_onBurst);
    }

    protected override void OnUpdate()
    {
        if (World.Input.GetKeyDown(Key.Torch)) ToggleTorch();
        if (World.Input.GetKeyDown(Key.SpeedBurst)) Burst();
        if (_burstEndsAt <= Time.Time && _burstEndsAt > float.NegativeInfinity)
        {
            // Cleared first, so each burst resets the speed at most once.
            _burstEndsAt = float.NegativeInfinity;
            var modifier = GameManager.Instance?.calculateModifier;
            if (Player != null && modifier != null && !Player.isHiding) Player.speed = modifier.CalculatedMovespeed();
        }
        Show(TorchControl, TorchCooldownLeft, _torchCooldown);
        Show(BurstControl, BurstCooldownLeft, BurstCooldown);
    }

    protected override void OnDestroy()
    {
        if (_onTorch != null) TorchControl.Button?.OnClick.RemoveListener(_onTorch);
        if (_onBurst != null) BurstControl.Button?.OnClick.RemoveListener(_onBurst);
    }

    private void ToggleTorch()
    {
        var torch = Player?.torch;
        if (torch == null) return;
        if (torch.isOn)
        {
            torch.DisableTorch();
            _torchCooldown = GameManager.Instance?.calculateModifier?.CalculatedTorchCooldown() ?? Const.BASE_COOLDOWN;
            _torchReadyAt = Time.Time + _torchCooldown;
        }
        else if (TorchCooldownLeft <= 0f)
        {
            // Lighting starts no cooldown, so the button stays usable for putting the torch out.
            torch.EnableTorch();
        }
    }

    private void Burst()
    {
        var modifier = GameManager.Instance?.calculateModifier;
        // Checked here too, since a key press bypasses the greyed-out button.
        if (Player == null || modifier == null || BurstCooldownLeft > 0f) return;
        Player.speed = modifier.CalculatedSpeedBurst();
        _burstEndsAt = Time.Time + BurstSeconds;
        _burstReadyAt = Time.Time + BurstCooldown;
    }

    private static void Show((Button Button, Image Cooldown) control, float left, float cooldown)
    {
        // A burst pressed 1.5 s ago has 4.5 of 6 s left, giving a fill of 0.75.
        if (control.Cooldown != null) control.Cooldown.FillAmount = cooldown > 0f ? left / cooldown : 0f;
        if (control.Button != null) control.Button.Interactable = left <= 0f;
    }
}

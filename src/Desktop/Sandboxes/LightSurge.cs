using System;
using Emberwake.Engine.Core;
using Emberwake.Engine.Input;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.UI;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// A torch ability fired by a key or a button: it lifts a light's intensity and range for
/// <see cref="Duration"/> seconds, at full strength for the first <see cref="Hold"/> share of them
/// and fading over the rest, and cannot fire again until <see cref="Cooldown"/> seconds after it
/// fired. The button greys out meanwhile and its radial fill shows the cooldown left. A surge adds
/// to the light instead of setting it, so several can work one light at once.
/// </summary>
public sealed class LightSurge : Component
{
    private float _firedAt = float.NegativeInfinity;
    private float _addedIntensity, _addedRange;
    private Action? _onClick;

    public Light? Light { get; set; }
    public Key Key { get; set; } = Key.Torch;
    public Button? Button { get; set; }
    public Image? CooldownFill { get; set; }

    public float ExtraIntensity { get; set; } = 2f;
    public float ExtraRange { get; set; } = 6f;
    public float Duration { get; set; } = 3f;
    public float Hold { get; set; } = 0.7f;
    public float Cooldown { get; set; } = 8f;

    public float CooldownLeft => MathF.Max(0f, _firedAt + Cooldown - Time.Time);

    /// <summary>How much of the boost is on now, 0..1.</summary>
    public float Strength
    {
        get
        {
            float t = Time.Time - _firedAt;
            if (!(t < Duration)) return 0f;
            float holdEnd = Duration * Math.Clamp(Hold, 0f, 1f);
            if (t < holdEnd) return 1f;
            float left = 1f - (t - holdEnd) / (Duration - holdEnd);
            return left * left;
        }
    }

    /// <summary>Fires unless cooling down; false when refused.</summary>
    public bool TryFire()
    {
        if (CooldownLeft > 0f) return false;
        _firedAt = Time.Time;
        return true;
    }

    protected override void OnStart()
    {
        _onClick = () => TryFire();
        Button?.OnClick.AddListener(_onClick);
    }

    protected override void OnUpdate()
    {
        if (World.Input.GetKeyDown(Key)) TryFire();
        Apply(Strength);
        float left = CooldownLeft;
        if (CooldownFill != null) CooldownFill.FillAmount = Cooldown > 0f ? left / Cooldown : 0f;
        if (Button != null) Button.Interactable = left <= 0f;
    }

    protected override void OnDestroy()
    {
        if (_onClick != null) Button?.OnClick.RemoveListener(_onClick);
        Apply(0f);
    }

    private void Apply(float strength)
    {
        if (Light == null) return;
        float intensity = ExtraIntensity * strength, range = ExtraRange * strength;
        Light.Intensity += intensity - _addedIntensity;
        Light.Range += range - _addedRange;
        _addedIntensity = intensity;
        _addedRange = range;
    }
}

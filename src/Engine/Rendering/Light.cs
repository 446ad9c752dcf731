using System;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;

namespace Emberwake.Engine.Rendering;

/// <summary>A directional or point light; point lights may flicker like a flame.</summary>
public sealed class Light : Component
{
    private float _phase;

    public LightType Type { get; set; } = LightType.Point;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>Distance at which a point light has faded out.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Share of the intensity that flickers away at the dimmest, 0..1.</summary>
    public float FlickerAmount { get; set; }

    /// <summary>How fast the flicker moves; 1 is a calm flame.</summary>
    public float FlickerSpeed { get; set; } = 1f;

    /// <summary>Share of the range that flickers away at the dimmest, 0..1, wandering with the intensity.</summary>
    public float RangeFlicker { get; set; }

    /// <summary>The intensity at this moment of game time, flicker included.</summary>
    public float CurrentIntensity => FlickerAmount <= 0f ? Intensity : Intensity * (1f - Math.Clamp(FlickerAmount, 0f, 1f) * Dip());

    /// <summary>The range at this moment of game time, flicker included.</summary>
    public float CurrentRange => RangeFlicker <= 0f ? Range : Range * (1f - Math.Clamp(RangeFlicker, 0f, 1f) * Dip());

    // How far the flame has sunk below full, 0..1: noise, which wanders without repeating as waves would.
    private float Dip()
    {
        float t = World.Clock.Time * FlickerSpeed * 5f;
        return 0.65f * Perlin.Noise(t, _phase) + 0.35f * Perlin.Noise(t * 2.3f, _phase + 7.1f);
    }

    // Not from the world's random source: lights must not shift the game's random sequence.
    protected internal override void OnCreate() => _phase = World.Rendering.NextFlickerPhase();
    protected internal override void OnEnable() => World.Rendering.AddLight(this);
    protected internal override void OnDisable() => World.Rendering.RemoveLight(this);
}

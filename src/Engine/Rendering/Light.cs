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

    /// <summary>The intensity at this moment of game time, flicker included.</summary>
    public float CurrentIntensity
    {
        get
        {
            if (FlickerAmount <= 0f) return Intensity;
            float t = World.Clock.Time * FlickerSpeed + _phase;
            // Three incommensurate waves look like an irregular flame without a noise table.
            float wave = 0.5f * MathF.Sin(t * 7.3f) + 0.3f * MathF.Sin(t * 13.1f + 1.7f) + 0.2f * MathF.Sin(t * 23.9f + 0.4f);
            return Intensity * (1f - Math.Clamp(FlickerAmount, 0f, 1f) * (0.5f + 0.5f * wave));
        }
    }

    // Not from the world's random source: lights must not shift the game's random sequence.
    protected internal override void OnCreate() => _phase = World.Rendering.NextFlickerPhase();
    protected internal override void OnEnable() => World.Rendering.AddLight(this);
    protected internal override void OnDisable() => World.Rendering.RemoveLight(this);
}

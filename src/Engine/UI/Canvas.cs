using System;
using System.Numerics;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.UI;

/// <summary>
/// The root of a widget tree, covering the whole window. Layout is authored at
/// <see cref="ReferenceResolution"/> and scaled to the window: <see cref="MatchHeight"/> 1 keeps the
/// reference height (wider windows show more horizontal room), 0 keeps the width, values between
/// blend the two scales geometrically.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1280f, 720f);

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>0 matches the reference width, 1 the reference height.</summary>
    public float MatchHeight { get; set; } = 1f;

    /// <summary>Drawing and hit order among canvases: lower first (beneath).</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit on a screen of <paramref name="screen"/> pixels.</summary>
    public float ScaleFor(Vector2 screen)
    {
        float w = MathF.Max(1f, screen.X) / MathF.Max(1f, ReferenceResolution.X);
        float h = MathF.Max(1f, screen.Y) / MathF.Max(1f, ReferenceResolution.Y);
        float m = Math.Clamp(MatchHeight, 0f, 1f);
        return MathF.Exp(MathF.Log(w) * (1f - m) + MathF.Log(h) * m) * World.UI.Scale;
    }

    protected internal override void OnEnable() => World.UI.AddCanvas(this);
    protected internal override void OnDisable() => World.UI.RemoveCanvas(this);
}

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

    /// <summary>
    /// The least room, in canvas units, the screens are laid out for; zero for no limit. A UI scale
    /// above 1 enlarges the widgets only while the window still shows this much room (never below
    /// the window's own fit at scale 1), so a large UI on a small window never cuts a screen off.
    /// </summary>
    public Vector2 MinimumRoom { get; set; }

    /// <summary>Screen pixels per canvas unit on a screen of <paramref name="screen"/> pixels.</summary>
    public float ScaleFor(Vector2 screen)
    {
        float w = MathF.Max(1f, screen.X) / MathF.Max(1f, ReferenceResolution.X);
        float h = MathF.Max(1f, screen.Y) / MathF.Max(1f, ReferenceResolution.Y);
        float m = Math.Clamp(MatchHeight, 0f, 1f);
        float fit = MathF.Exp(MathF.Log(w) * (1f - m) + MathF.Log(h) * m);
        float scaled = fit * World.UI.Scale;
        if (World.UI.Scale <= 1f || MinimumRoom.X <= 0f || MinimumRoom.Y <= 0f) return scaled;
        float roomy = MathF.Min(MathF.Max(1f, screen.X) / MinimumRoom.X, MathF.Max(1f, screen.Y) / MinimumRoom.Y);
        return MathF.Max(fit, MathF.Min(scaled, roomy));
    }

    protected internal override void OnEnable() => World.UI.AddCanvas(this);
    protected internal override void OnDisable() => World.UI.RemoveCanvas(this);
}

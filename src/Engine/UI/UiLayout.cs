using System.Numerics;

namespace Emberwake.Engine.UI;

/// <summary>
/// A rect placement to apply to a <see cref="RectTransform"/>: anchors, pivot, position and size in
/// canvas units. Anchors and pivots are normalized with (0,0) at the top left of the parent.
/// </summary>
public readonly record struct UiLayout(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 SizeDelta)
{
    /// <summary>A fixed-size rect whose pivot sits on an anchor point of the parent, moved by <paramref name="position"/>.</summary>
    public static UiLayout At(UiAnchor anchor, Vector2 position, Vector2 size)
    {
        var point = PointOf(anchor);
        return new UiLayout(point, point, point, position, size);
    }

    /// <summary>A fixed-size rect centred on the parent's centre.</summary>
    public static UiLayout Centered(Vector2 size) => At(UiAnchor.Center, Vector2.Zero, size);

    /// <summary>Fills the parent, inset by the given margins (canvas units).</summary>
    public static UiLayout Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f) =>
        new(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f),
            new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f),
            new Vector2(-(left + right), -(top + bottom)));

    /// <summary>A full-width strip of fixed height along the parent's top edge.</summary>
    public static UiLayout TopStrip(float height, float offset = 0f) =>
        new(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, offset), new Vector2(0f, height));

    /// <summary>A full-width strip of fixed height along the parent's bottom edge.</summary>
    public static UiLayout BottomStrip(float height, float offset = 0f) =>
        new(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, 1f), new Vector2(0f, -offset), new Vector2(0f, height));

    public static Vector2 PointOf(UiAnchor anchor) => anchor switch
    {
        UiAnchor.TopLeft => new Vector2(0f, 0f),
        UiAnchor.Top => new Vector2(0.5f, 0f),
        UiAnchor.TopRight => new Vector2(1f, 0f),
        UiAnchor.Left => new Vector2(0f, 0.5f),
        UiAnchor.Right => new Vector2(1f, 0.5f),
        UiAnchor.BottomLeft => new Vector2(0f, 1f),
        UiAnchor.Bottom => new Vector2(0.5f, 1f),
        UiAnchor.BottomRight => new Vector2(1f, 1f),
        _ => new Vector2(0.5f, 0.5f),
    };
}

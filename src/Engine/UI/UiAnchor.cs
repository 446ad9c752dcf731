namespace Emberwake.Engine.UI;

/// <summary>Common anchor presets for <see cref="UiLayout"/>: a point of the parent rect, or a stretch along its edges.</summary>
public enum UiAnchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

namespace Emberwake.Engine.UI;

/// <summary>How an <see cref="Image"/> shows only part of itself by <see cref="Image.FillAmount"/>.</summary>
public enum FillMethod
{
    None,
    /// <summary>Grows from the left edge to the right.</summary>
    Horizontal,
    /// <summary>Grows from the bottom edge up.</summary>
    Vertical,
    /// <summary>A pie sweeping clockwise from twelve o'clock.</summary>
    Radial,
}

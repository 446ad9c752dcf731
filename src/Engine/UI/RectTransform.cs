using System.Numerics;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.UI;

/// <summary>
/// Where a widget sits inside its parent's rect. Anchors pick a point or a span of the parent
/// (normalized, (0,0) top left); <see cref="AnchoredPosition"/> moves the pivot from the anchor
/// reference point and <see cref="SizeDelta"/> is added to the anchor span, both in canvas units.
/// The transform's local X/Y scale scales the rect about its pivot, so scale tweens on the
/// transform drive widgets too. Children are drawn in the order of the transform's children.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The transform's local X/Y scale, for animations that grow or punch a widget.</summary>
    public Vector2 Scale
    {
        get => new(Transform.LocalScale.X, Transform.LocalScale.Y);
        set => Transform.LocalScale = new Vector3(value.X, value.Y, Transform.LocalScale.Z);
    }

    public void Apply(UiLayout layout)
    {
        AnchorMin = layout.AnchorMin;
        AnchorMax = layout.AnchorMax;
        Pivot = layout.Pivot;
        AnchoredPosition = layout.Position;
        SizeDelta = layout.SizeDelta;
    }

    /// <summary>This rect in screen pixels inside <paramref name="parent"/>, for a canvas scale of <paramref name="scale"/> pixels per unit.</summary>
    public Rect Layout(Rect parent, float scale)
    {
        var anchorLo = parent.PointAt(AnchorMin);
        var anchorHi = parent.PointAt(AnchorMax);
        var span = anchorHi - anchorLo;
        var pivotPoint = anchorLo + span * Pivot + AnchoredPosition * scale;
        var size = (span + SizeDelta * scale) * Scale;
        var min = pivotPoint - size * Pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>This rect in pixels on the current screen (<see cref="Input.InputState.ScreenSize"/>), worked out up the tree now.</summary>
    public Rect ScreenRect => UiLayoutResolver.Resolve(Transform, World.Input.ScreenSize, out _);

    /// <summary>Pixels per canvas unit for the canvas this widget is under, on the current screen.</summary>
    public float CanvasScale
    {
        get
        {
            UiLayoutResolver.Resolve(Transform, World.Input.ScreenSize, out float scale);
            return scale;
        }
    }
}

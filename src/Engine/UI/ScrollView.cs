using System;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.UI;

/// <summary>
/// A vertical list seen through this widget's rect: the <see cref="Content"/> child is laid out at
/// the viewport's width and its rows' height, moved up by <see cref="ScrollOffset"/>, and clipped
/// to the viewport. Dragging and the wheel scroll it; the offset is kept within the content.
/// </summary>
public sealed class ScrollView : Component, IPointerHandler, IChildPlacement
{
    private float _offset;
    private float _offsetAtPress;

    /// <summary>The child that holds the rows; give it a <see cref="VerticalLayout"/> to stack them.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float WheelStep { get; set; } = 60f;

    public bool AcceptsPointer => IsActiveAndEnabled;
    public bool HandlesDrag => true;

    /// <summary>Height of the content in canvas units: its rows' when it stacks them, else its own size.</summary>
    public float ContentHeight
    {
        get
        {
            if (Content == null) return 0f;
            var rows = Content.GameObject.GetComponent<VerticalLayout>();
            return rows != null ? rows.PreferredHeight : Content.SizeDelta.Y;
        }
    }

    /// <summary>Height of the visible area in canvas units, on the current screen.</summary>
    public float ViewportHeight
    {
        get
        {
            var rt = GameObject.GetComponent<RectTransform>();
            return rt == null ? 0f : rt.ScreenRect.Height / rt.CanvasScale;
        }
    }

    public float MaxOffset => MathF.Max(0f, ContentHeight - ViewportHeight);

    /// <summary>Canvas units the content is moved up by; 0 shows the top.</summary>
    public float ScrollOffset
    {
        get => Math.Clamp(_offset, 0f, MaxOffset);
        set => _offset = Math.Clamp(value, 0f, MaxOffset);
    }

    /// <summary>1 at the top of the list, 0 at the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => MaxOffset > 0f ? 1f - ScrollOffset / MaxOffset : 1f;
        set => ScrollOffset = (1f - Math.Clamp(value, 0f, 1f)) * MaxOffset;
    }

    /// <summary>Scrolls by wheel notches; positive scrolls towards the top.</summary>
    public void Scroll(float notches) => ScrollOffset -= notches * WheelStep;

    public void PointerDown(in UiPointer pointer) => _offsetAtPress = ScrollOffset;

    public void PointerDrag(in UiPointer pointer) =>
        ScrollOffset = _offsetAtPress - (pointer.Position.Y - pointer.PressPosition.Y) / pointer.Scale;

    public void PointerUp(in UiPointer pointer, bool over) { }

    public void PointerCancel() { }

    bool IChildPlacement.TryPlace(RectTransform child, Rect parent, float scale, ref float cursor, out Rect rect)
    {
        if (child != Content)
        {
            rect = default;
            return false;
        }
        float viewport = parent.Height / scale;
        float offset = Math.Clamp(_offset, 0f, MathF.Max(0f, ContentHeight - viewport));
        rect = new Rect(parent.X, parent.Y - offset * scale, parent.Width, ContentHeight * scale);
        return true;
    }
}

using System;
using System.Numerics;

namespace Emberwake.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, dragged left to right. The
/// fill rect's right anchor and the handle's anchors follow the normalized value, so any images
/// under them show it. Listeners hear only real changes.
/// </summary>
public sealed class Slider : Selectable
{
    private float _min, _max = 1f, _value;

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Stretched from the left edge to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Kept at the value along the track.</summary>
    public RectTransform? HandleRect { get; set; }

    public bool WholeNumbers { get; set; }

    public override bool HandlesDrag => true;

    public float MinValue
    {
        get => _min;
        set { _min = value; Set(_value, notify: true); }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; Set(_value, notify: true); }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        get => _max > _min ? (_value - _min) / (_max - _min) : 0f;
        set => Value = _min + Math.Clamp(value, 0f, 1f) * (_max - _min);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void PointerDown(in UiPointer pointer)
    {
        base.PointerDown(pointer);
        FollowPointer(pointer);
    }

    public override void PointerDrag(in UiPointer pointer) => FollowPointer(pointer);

    private void FollowPointer(in UiPointer pointer)
    {
        if (!AcceptsPointer || pointer.Rect.Width <= 0f) return;
        NormalizedValue = (pointer.Position.X - pointer.Rect.X) / pointer.Rect.Width;
    }

    private void Set(float value, bool notify)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        value = Math.Clamp(value, lo, hi);
        if (WholeNumbers) value = MathF.Round(value);
        bool changed = value != _value;
        _value = value;
        RefreshVisuals();
        if (changed && notify) OnValueChanged.Invoke(value, World.Log);
    }

    /// <summary>Re-applies the value to the fill and handle, e.g. after they were assigned.</summary>
    public void RefreshVisuals()
    {
        float n = NormalizedValue;
        if (FillRect != null)
        {
            FillRect.AnchorMin = new Vector2(0f, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new Vector2(n, FillRect.AnchorMax.Y);
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new Vector2(n, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(n, HandleRect.AnchorMax.Y);
        }
    }
}

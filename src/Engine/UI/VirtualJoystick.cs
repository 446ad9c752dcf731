using System;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;

namespace Emberwake.Engine.UI;

/// <summary>
/// An on-screen stick over this widget's zone: a press anywhere in the zone puts the base there and
/// dragging moves the handle up to <see cref="Radius"/> away. <see cref="Value"/> is the handle's
/// offset in [-1, 1]² (+Y up), zero inside the dead zone and rescaled beyond it so it still reaches
/// 1 at full reach. While no drag is going on, the keys/gamepad axis feeds the same value.
/// A disabled joystick reads zero.
/// </summary>
public sealed class VirtualJoystick : Component, IPointerHandler
{
    private bool _dragging;
    private Vector2 _base;
    private Vector2 _dragValue;

    /// <summary>Handle reach in canvas units.</summary>
    public float Radius { get; set; } = 90f;

    /// <summary>Fraction of the reach that reads as zero.</summary>
    public float DeadZone { get; set; } = 0.1f;

    /// <summary>Where the base rests inside the zone when nothing drags it (normalized, (0,0) top left).</summary>
    public Vector2 RestPosition { get; set; } = new(0.5f, 0.5f);

    public Color BaseColor { get; set; } = new(1f, 1f, 1f, 0.25f);
    public Color HandleColor { get; set; } = new(1f, 1f, 1f, 0.6f);

    public bool IsDragging => _dragging && IsActiveAndEnabled;

    public bool AcceptsPointer => IsActiveAndEnabled;
    public bool HandlesDrag => true;

    /// <summary>The input vector, x right and y up, each in [-1, 1].</summary>
    public Vector2 Value
    {
        get
        {
            if (!IsActiveAndEnabled) return Vector2.Zero;
            return _dragging ? _dragValue : ApplyDeadZone(World.Input.Axis);
        }
    }

    public float Horizontal => Value.X;
    public float Vertical => Value.Y;

    /// <summary>Re-centres the handle and zeroes the value; a drag in progress is dropped until the next press.</summary>
    public void Reset()
    {
        _dragging = false;
        _dragValue = Vector2.Zero;
    }

    /// <summary>Screen position of the base's centre inside <paramref name="zone"/>.</summary>
    public Vector2 BaseCenter(Rect zone) => IsDragging ? _base : zone.PointAt(RestPosition);

    /// <summary>Screen position of the handle's centre for a canvas <paramref name="scale"/>.</summary>
    public Vector2 HandleCenter(Rect zone, float scale)
    {
        var v = Value;
        return BaseCenter(zone) + new Vector2(v.X, -v.Y) * Radius * scale;
    }

    public void PointerDown(in UiPointer pointer)
    {
        _dragging = true;
        _base = pointer.Position;
        _dragValue = Vector2.Zero;
    }

    public void PointerDrag(in UiPointer pointer)
    {
        if (!_dragging) return;
        float reach = MathF.Max(1e-3f, Radius * pointer.Scale);
        var offset = (pointer.Position - _base) / reach;
        _dragValue = ApplyDeadZone(new Vector2(offset.X, -offset.Y));
    }

    public void PointerUp(in UiPointer pointer, bool over) => Reset();

    public void PointerCancel() => Reset();

    private Vector2 ApplyDeadZone(Vector2 raw)
    {
        float length = raw.Length();
        if (length > 1f)
        {
            raw /= length;
            length = 1f;
        }
        float dead = Math.Clamp(DeadZone, 0f, 0.99f);
        if (length <= dead) return Vector2.Zero;
        return raw / length * ((length - dead) / (1f - dead));
    }

    protected internal override void OnDisable() => Reset();
}

using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Input;

namespace Emberwake.Engine.UI;

/// <summary>
/// Keyboard and gamepad focus over the widgets a pointer could reach now: the interactable
/// selectables whose centre is not covered by another widget. The arrows move the focus to the
/// nearest widget in their direction (on a focused slider, left and right change its value),
/// Next and Previous walk the widgets in reading order, and Confirm presses the focused one.
/// The focus shows once a navigation key is used and hides again when the pointer is pressed.
/// A screen may arm its default widget: Confirm presses it before any navigation key is used, and
/// the first arrow shows the focus there.
/// </summary>
public sealed class FocusNavigator
{
    private readonly List<(Selectable Widget, Rect Rect)> _reachable = new();
    private bool _shown;
    // An armed default is pressed by Confirm while the focus is hidden; using the pointer disarms it.
    private bool _armed;

    /// <summary>Off while a screen drives the same keys itself (the arrows steer the player in play).</summary>
    public bool Enabled { get; set; } = true;

    public Selectable? Focused { get; private set; }

    /// <summary>The focused widget's rect this frame, when the focus is to be drawn.</summary>
    public Rect? FocusRect { get; private set; }

    /// <summary>Part of a slider's range one arrow press moves.</summary>
    public float SliderStep { get; set; } = 0.1f;

    /// <summary>Moves the focus to <paramref name="widget"/> and shows it.</summary>
    public void Focus(Selectable? widget)
    {
        Focused = widget;
        _shown = widget != null;
        _armed = false;
    }

    /// <summary>Makes <paramref name="widget"/> the one Confirm presses and the focus starts from, without showing it.</summary>
    public void Arm(Selectable? widget)
    {
        Focused = widget;
        _shown = false;
        _armed = widget != null;
    }

    internal void Update(UiTree tree, InputState input)
    {
        FocusRect = null;
        if (!Enabled)
        {
            Focus(null);
            return;
        }
        if (input.PointerDown) _shown = _armed = false;
        var move = Direction(input);
        bool next = input.GetKeyDown(Key.Next), previous = input.GetKeyDown(Key.Previous);
        bool asked = move != Vector2.Zero || next || previous;
        bool confirm = input.GetKeyDown(Key.Confirm);
        // PERF: the reachable widgets are only worked out while the focus is in use.
        if (!asked && !_shown && !(confirm && _armed)) return;
        Collect(tree);
        int current = IndexOf(Focused);
        if (current < 0) Focused = null;

        if (asked && _reachable.Count > 0)
        {
            // The first key press only shows the focus where it is (or on the first widget).
            if (Focused == null) current = First();
            else if (_shown) current = Moved(current, move, next, previous);
            Focused = _reachable[current].Widget;
            _shown = true;
        }
        else if ((_shown || _armed) && Focused != null && confirm)
        {
            Focused.Submit();
        }
        if (_shown && Focused != null)
        {
            current = IndexOf(Focused);
            if (current >= 0) FocusRect = _reachable[current].Rect;
        }
    }

    private void Collect(UiTree tree)
    {
        _reachable.Clear();
        for (int i = 0; i < tree.Count; i++)
        {
            ref readonly var node = ref tree[i];
            if (!node.Interactable || node.Alpha <= 0f) continue;
            var widget = node.Object.GetComponent<Selectable>();
            if (widget == null || !widget.AcceptsPointer) continue;
            int hit = tree.HitTest(node.Rect.Center);
            if (hit < 0 || !tree.IsUnder(hit, i)) continue;
            _reachable.Add((widget, node.Rect));
        }
    }

    private int IndexOf(Selectable? widget)
    {
        if (widget == null) return -1;
        for (int i = 0; i < _reachable.Count; i++)
            if (ReferenceEquals(_reachable[i].Widget, widget)) return i;
        return -1;
    }

    private int Moved(int current, Vector2 move, bool next, bool previous)
    {
        if (next || previous) return Step(current, next ? 1 : -1);
        if (Focused is Slider slider && move.Y == 0f)
        {
            Nudge(slider, move.X);
            return current;
        }
        return Nearest(current, move);
    }

    private static Vector2 Direction(InputState input)
    {
        if (input.GetKeyDown(Key.Up)) return new Vector2(0f, -1f);
        if (input.GetKeyDown(Key.Down)) return new Vector2(0f, 1f);
        if (input.GetKeyDown(Key.Left)) return new Vector2(-1f, 0f);
        if (input.GetKeyDown(Key.Right)) return new Vector2(1f, 0f);
        return Vector2.Zero;
    }

    // Reading order: by rows from the top, then from the left.
    private static int Compare(Rect a, Rect b)
    {
        if (MathF.Abs(a.Center.Y - b.Center.Y) > MathF.Min(a.Height, b.Height) * 0.5f) return a.Center.Y.CompareTo(b.Center.Y);
        return a.Center.X.CompareTo(b.Center.X);
    }

    private int First()
    {
        int best = 0;
        for (int i = 1; i < _reachable.Count; i++)
            if (Compare(_reachable[i].Rect, _reachable[best].Rect) < 0) best = i;
        return best;
    }

    /// <summary>The widget after (or before) <paramref name="current"/> in reading order, wrapping round.</summary>
    private int Step(int current, int sign)
    {
        var from = _reachable[current].Rect;
        int best = -1, wrap = current;
        for (int i = 0; i < _reachable.Count; i++)
        {
            if (i == current) continue;
            var r = _reachable[i].Rect;
            int order = Compare(r, from) * sign;
            if (order > 0 && (best < 0 || Compare(r, _reachable[best].Rect) * sign < 0)) best = i;
            if (Compare(r, _reachable[wrap].Rect) * sign < 0) wrap = i;
        }
        return best >= 0 ? best : wrap;
    }

    /// <summary>The closest widget whose centre lies in <paramref name="direction"/>, sideways distance counting double.</summary>
    private int Nearest(int current, Vector2 direction)
    {
        var from = _reachable[current].Rect.Center;
        int best = current;
        float bestScore = float.MaxValue;
        for (int i = 0; i < _reachable.Count; i++)
        {
            if (i == current) continue;
            var d = _reachable[i].Rect.Center - from;
            float along = Vector2.Dot(d, direction);
            if (along <= 0.5f) continue;
            float across = MathF.Abs(direction.X != 0f ? d.Y : d.X);
            float score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }

    private void Nudge(Slider slider, float sign) =>
        slider.Value = Math.Clamp(slider.Value + sign * SliderStep * (slider.MaxValue - slider.MinValue), slider.MinValue, slider.MaxValue);
}

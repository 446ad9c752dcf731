using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Input;

namespace Emberwake.Engine.UI;

/// <summary>
/// Gives this frame's pointer to the widgets: a press goes to the first handler at or above the
/// topmost node under the pointer; that handler then gets every drag and the release (a click when
/// released over it). A press that lands on no widget reaches the game. A click-only widget inside
/// a scroll view hands its press to the scroll view once the pointer has moved past a threshold.
/// </summary>
internal sealed class PointerRouter
{
    private IPointerHandler? _pressed;
    private Vector2 _pressPosition, _lastPosition;

    /// <summary>Pixels a press may wander before a scroll view takes it from a button.</summary>
    public float DragThreshold { get; set; } = 12f;

    public bool PointerOverUI { get; private set; }
    public bool TapReachedGame { get; private set; }
    public bool PressOwnedByUI { get; private set; }
    public IPointerHandler? Pressed => _pressed;

    public void Route(UiTree tree, InputState input)
    {
        var p = input.PointerPosition;
        int hit = tree.HitTest(p);
        PointerOverUI = hit >= 0;
        TapReachedGame = false;

        if (_pressed != null && !_pressed.AcceptsPointer) Cancel();
        if (input.Wheel != 0f && hit >= 0) FindScrollView(tree, hit)?.Scroll(input.Wheel);

        if (input.PointerDown)
        {
            Cancel();
            PressOwnedByUI = hit >= 0;
            TapReachedGame = hit < 0;
            _pressPosition = _lastPosition = p;
            int at = FindHandler(tree, hit);
            if (at >= 0 && tree[at].Interactable)
            {
                var handler = (IPointerHandler)HandlerOn(tree[at].Object)!;
                if (handler.AcceptsPointer)
                {
                    _pressed = handler;
                    handler.PointerDown(Make(tree, at, p));
                }
            }
            return;
        }

        if (_pressed == null)
        {
            if (!input.PointerHeld) PressOwnedByUI = false;
            return;
        }
        int own = tree.IndexOf(((Component)_pressed).GameObject);
        if (own < 0)
        {
            Cancel();
            return;
        }
        if (input.PointerHeld)
        {
            if (p != _lastPosition) Drag(tree, own, p);
            _lastPosition = p;
            return;
        }
        if (input.PointerUp)
        {
            var handler = _pressed;
            _pressed = null;
            PressOwnedByUI = false;
            handler.PointerUp(Make(tree, own, p), hit >= 0 && tree.IsUnder(hit, own));
        }
    }

    private void Drag(UiTree tree, int own, Vector2 p)
    {
        if (!_pressed!.HandlesDrag)
        {
            if (Vector2.Distance(p, _pressPosition) < DragThreshold) return;
            var scroll = FindScrollView(tree, own);
            if (scroll == null || !scroll.AcceptsPointer) return;
            _pressed.PointerCancel();
            _pressed = scroll;
            own = tree.IndexOf(scroll.GameObject);
            scroll.PointerDown(Make(tree, own, _pressPosition));
        }
        _pressed.PointerDrag(Make(tree, own, p));
    }

    /// <summary>Something above every canvas (a full-screen advertisement) has the pointer: no widget and not the game gets it.</summary>
    public void Block(InputState input)
    {
        Cancel();
        PointerOverUI = true;
        TapReachedGame = false;
        PressOwnedByUI = input.PointerHeld;
    }

    private void Cancel()
    {
        var handler = _pressed;
        _pressed = null;
        handler?.PointerCancel();
    }

    private UiPointer Make(UiTree tree, int at, Vector2 p)
    {
        ref readonly var node = ref tree[at];
        return new UiPointer(p, _pressPosition, p - _lastPosition, node.Rect, node.Scale);
    }

    /// <summary>The nearest node at or above <paramref name="from"/> that has a live pointer handler.</summary>
    private static int FindHandler(UiTree tree, int from)
    {
        for (int i = from; i >= 0; i = tree[i].Parent)
            if (HandlerOn(tree[i].Object) != null) return i;
        return -1;
    }

    private static ScrollView? FindScrollView(UiTree tree, int from)
    {
        for (int i = from; i >= 0; i = tree[i].Parent)
        {
            var scroll = tree[i].Object.GetComponent<ScrollView>();
            if (scroll != null && scroll.IsActiveAndEnabled && tree[i].Interactable) return scroll;
        }
        return null;
    }

    private static Component? HandlerOn(GameObject go)
    {
        for (int i = 0; i < go.ComponentCount; i++)
        {
            var c = go.GetComponentAt(i);
            if (c is IPointerHandler && c.IsActiveAndEnabled) return c;
        }
        return null;
    }
}

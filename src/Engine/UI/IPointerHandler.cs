namespace Emberwake.Engine.UI;

/// <summary>
/// A widget that takes the pointer. The router gives a press to the topmost handler under it and
/// then sends that handler every drag and the release, wherever the pointer goes.
/// </summary>
public interface IPointerHandler
{
    /// <summary>Whether it takes a press now (enabled, interactable); a handler that does not still catches the tap.</summary>
    bool AcceptsPointer { get; }

    /// <summary>False for click-only widgets, whose press an enclosing scroll view may take over once the pointer moves.</summary>
    bool HandlesDrag { get; }

    void PointerDown(in UiPointer pointer);
    void PointerDrag(in UiPointer pointer);

    /// <summary>The press ended; <paramref name="over"/> tells whether the pointer was still over this widget.</summary>
    void PointerUp(in UiPointer pointer, bool over);

    /// <summary>The press was taken away (the widget went inactive, or a scroll view took the drag).</summary>
    void PointerCancel();
}

using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;

namespace Emberwake.Engine.UI;

/// <summary>
/// Base of the pressable widgets: an interactable flag and the tints the painter multiplies onto
/// the graphics of the same object while it is normal, pressed or disabled.
/// </summary>
public abstract class Selectable : Component, IPointerHandler
{
    public bool Interactable { get; set; } = true;

    public Color NormalTint { get; set; } = Color.White;
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledTint { get; set; } = new(0.55f, 0.55f, 0.55f, 0.6f);

    /// <summary>Held down by the pointer right now.</summary>
    public bool IsPressed { get; private set; }

    public bool AcceptsPointer => Interactable && IsActiveAndEnabled;

    public virtual bool HandlesDrag => false;

    /// <summary>The tint to draw with; <paramref name="groupInteractable"/> is the canvas groups' verdict above it.</summary>
    public Color CurrentTint(bool groupInteractable) =>
        !Interactable || !groupInteractable ? DisabledTint : IsPressed ? PressedTint : NormalTint;

    public virtual void PointerDown(in UiPointer pointer) => IsPressed = true;

    public virtual void PointerDrag(in UiPointer pointer) { }

    public virtual void PointerUp(in UiPointer pointer, bool over)
    {
        IsPressed = false;
        if (over && AcceptsPointer) Clicked();
    }

    public virtual void PointerCancel() => IsPressed = false;

    /// <summary>Pressed from the keyboard or a gamepad while focused: the same as a click.</summary>
    internal void Submit()
    {
        if (AcceptsPointer) Clicked();
    }

    /// <summary>A release over the widget that was pressed.</summary>
    protected virtual void Clicked() { }

    protected internal override void OnDisable() => IsPressed = false;
}

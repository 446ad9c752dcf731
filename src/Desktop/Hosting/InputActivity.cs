using System;
using System.Numerics;
using Emberwake.Engine.Input;

namespace Emberwake.Desktop.Hosting;

/// <summary>Tells whether the frame just stepped brought the player's input anything new: a key or button edge, a move of the pointer or the stick, the wheel, a pressed control.</summary>
internal sealed class InputActivity
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private Vector2 _pointer;
    private Vector2 _axis;

    public bool Changed(InputState input)
    {
        bool changed = input.PointerPosition != _pointer || input.Axis != _axis || input.Wheel != 0f
            || input.PointerDown || input.PointerUp || input.PressedControl != null;
        _pointer = input.PointerPosition;
        _axis = input.Axis;
        for (int i = 0; !changed && i < Keys.Length; i++)
            changed = input.GetKeyDown(Keys[i]) || input.GetKeyUp(Keys[i]);
        return changed;
    }
}

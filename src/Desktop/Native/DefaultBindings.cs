/*
 * Fills a KeyBindings with one starting keyboard key and one gamepad button per game key, and sets
 * the function that supplies display names for controls. Fill holds the table, and Bind turns each
 * row into two TryBind calls, one per device. A null in a row means the key starts without a
 * control on that device.
 */
using Emberwake.Engine.Input;
using Raylib_cs;

namespace Emberwake.Desktop.Native;

/// <summary>The controls each key starts bound to, by raylib key and gamepad button names; the game may rebind them.</summary>
public static class DefaultBindings
{
    public static void Fill(KeyBindings bindings)
    {
        bindings.DisplayName = ControlNames.Describe;
        Bind(bindings, Key.Up, KeyboardKey.W, GamepadButton.LeftFaceUp);
        Bind(bindings, Key.Down, KeyboardKey.S, GamepadButton.LeftFaceDown);
        Bind(bindings, Key.Left, KeyboardKey.A, GamepadButton.LeftFaceLeft);
        Bind(bindings, Key.Right, KeyboardKey.D, GamepadButton.LeftFaceRight);
        Bind(bindings, Key.Torch, KeyboardKey.Space, GamepadButton.RightFaceDown);
        Bind(bindings, Key.SpeedBurst, KeyboardKey.LeftShift, GamepadButton.RightFaceRight);
        Bind(bindings, Key.Confirm, KeyboardKey.Enter, GamepadButton.RightFaceLeft);
        Bind(bindings, Key.Back, KeyboardKey.Escape, GamepadButton.MiddleRight);
        Bind(bindings, Key.Pause, KeyboardKey.P, GamepadButton.MiddleLeft);
        Bind(bindings, Key.DebugToggle, KeyboardKey.F3, null);
        Bind(bindings, Key.Next, KeyboardKey.Tab, GamepadButton.RightTrigger1);
        Bind(bindings, Key.Previous, null, GamepadButton.LeftTrigger1);
        Bind(bindings, Key.ReplayBack, KeyboardKey.Q, GamepadButton.LeftTrigger2);
        Bind(bindings, Key.ReplayForward, KeyboardKey.E, GamepadButton.RightTrigger2);
    }

    private static void Bind(KeyBindings bindings, Key key, KeyboardKey? keyboard, GamepadButton? pad)
    {
        // Bindings are passed as the enum member's name, so Key.Torch gets "Space" and
        // "RightFaceDown"; a null control stays null instead of becoming text.
        bindings.TryBind(key, InputDevice.Keyboard, keyboard?.ToString(), out _);
        bindings.TryBind(key, InputDevice.Gamepad, pad?.ToString(), out _);
    }
}

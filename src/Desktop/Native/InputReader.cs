using System;
using System.Numerics;
using Emberwake.Engine.Input;
using Raylib_cs;

namespace Emberwake.Desktop.Native;

/// <summary>
/// Copies mouse, touch, keyboard and the first gamepad into the world's input state each frame.
/// Keys follow the world's key bindings (filled with <see cref="DefaultBindings"/> when empty); the
/// arrow keys, keypad Enter, pad A (confirm), right Shift and Shift+Tab always work as well, and the pad's stick steers.
/// Every key press of the window's event queue is reported as well as what is down now, so a key
/// pressed and let go between two frames (a quick tap, a scripted key) still counts once; a click
/// of the same kind is caught from the X server's raw button presses (<see cref="RawClicks"/>).
/// </summary>
public static class InputReader
{
    private const int Pad = 0;
    private const float StickDeadZone = 0.2f;
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    // PERF: the bound names are parsed only when the bindings change.
    private static readonly KeyboardKey?[] BoundKeys = new KeyboardKey?[KeyCount];
    private static readonly GamepadButton?[] BoundButtons = new GamepadButton?[KeyCount];
    private static KeyBindings? _parsed;
    private static int _parsedVersion = -1;

    // The window queues at most 16 presses a frame; kept between frames so reading them allocates nothing.
    private static readonly int[] PressedKeys = new int[16];
    private static bool _mouseWasDown;

    public static void Read(InputState input, int screenWidth, int screenHeight)
    {
        input.ScreenSize = new Vector2(screenWidth, screenHeight);
        ReadPointer(input);
        Parse(input.Bindings);

        bool padOn = Raylib.IsGamepadAvailable(Pad);
        input.GamepadConnected = padOn;
        bool shift = Raylib.IsKeyDown(KeyboardKey.RightShift) || Raylib.IsKeyDown(KeyboardKey.LeftShift);
        bool shiftTab = shift && Raylib.IsKeyDown(KeyboardKey.Tab);
        bool up = Held(Key.Up, padOn) || Raylib.IsKeyDown(KeyboardKey.Up);
        bool down = Held(Key.Down, padOn) || Raylib.IsKeyDown(KeyboardKey.Down);
        bool left = Held(Key.Left, padOn) || Raylib.IsKeyDown(KeyboardKey.Left);
        bool right = Held(Key.Right, padOn) || Raylib.IsKeyDown(KeyboardKey.Right);
        input.SetKey(Key.Up, up);
        input.SetKey(Key.Down, down);
        input.SetKey(Key.Left, left);
        input.SetKey(Key.Right, right);
        input.SetKey(Key.Torch, Held(Key.Torch, padOn));
        // Pad A confirms in menus whatever it is bound to in play: a menu and a stage never listen at the same time.
        input.SetKey(Key.Confirm, Held(Key.Confirm, padOn) || Raylib.IsKeyDown(KeyboardKey.KpEnter)
            || padOn && Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceDown));
        input.SetKey(Key.Pause, Held(Key.Pause, padOn));
        input.SetKey(Key.DebugToggle, Held(Key.DebugToggle, padOn));
        input.SetKey(Key.SpeedBurst, Held(Key.SpeedBurst, padOn) || Raylib.IsKeyDown(KeyboardKey.RightShift));
        input.SetKey(Key.Back, Held(Key.Back, padOn));
        for (int i = 0; i < 6; i++)
            input.SetKey(Key.Digit1 + i, Raylib.IsKeyDown(KeyboardKey.One + i));
        input.SetKey(Key.Next, Held(Key.Next, padOn) && !shiftTab);
        input.SetKey(Key.Previous, Held(Key.Previous, padOn) || shiftTab);
        int presses = DrainPressedKeys();
        for (int i = 0; i < presses; i++) LatchPress(input, (KeyboardKey)PressedKeys[i], shift);
        ReadPressedControl(input, padOn, presses);

        // The pad's cross moves the focus in menus; its stick steers.
        bool keyUp = up && !PadHeld(Key.Up, padOn), keyDown = down && !PadHeld(Key.Down, padOn);
        bool keyLeft = left && !PadHeld(Key.Left, padOn), keyRight = right && !PadHeld(Key.Right, padOn);
        var keys = new Vector2((keyRight ? 1f : 0f) - (keyLeft ? 1f : 0f), (keyUp ? 1f : 0f) - (keyDown ? 1f : 0f));
        input.SetAxis(keys != Vector2.Zero ? Vector2.Normalize(keys) : padOn ? Stick() : Vector2.Zero);
    }

    private static void Parse(KeyBindings bindings)
    {
        if (ReferenceEquals(bindings, _parsed) && bindings.Version == _parsedVersion) return;
        if (bindings.Version == 0) DefaultBindings.Fill(bindings);
        for (int k = 0; k < KeyCount; k++)
        {
            BoundKeys[k] = Enum.TryParse<KeyboardKey>(bindings.Get((Key)k, InputDevice.Keyboard), out var key) ? key : null;
            BoundButtons[k] = Enum.TryParse<GamepadButton>(bindings.Get((Key)k, InputDevice.Gamepad), out var button) ? button : null;
        }
        _parsed = bindings;
        _parsedVersion = bindings.Version;
    }

    private static bool Held(Key key, bool padOn) =>
        BoundKeys[(int)key] is KeyboardKey k && Raylib.IsKeyDown(k) || PadHeld(key, padOn);

    private static bool PadHeld(Key key, bool padOn) =>
        padOn && BoundButtons[(int)key] is GamepadButton b && Raylib.IsGamepadButtonDown(Pad, b);

    private static int DrainPressedKeys()
    {
        int count = 0;
        for (int key = Raylib.GetKeyPressed(); key != 0 && count < PressedKeys.Length; key = Raylib.GetKeyPressed())
            PressedKeys[count++] = key;
        return count;
    }

    /// <summary>The game keys a pressed keyboard key drives, by the bindings and the keys that always work.</summary>
    private static void LatchPress(InputState input, KeyboardKey pressed, bool shift)
    {
        for (int k = 0; k < KeyCount; k++)
        {
            if (BoundKeys[k] != pressed) continue;
            var key = (Key)k;
            input.PressKey(key == Key.Next && shift ? Key.Previous : key);
        }
        switch (pressed)
        {
            case KeyboardKey.Up: input.PressKey(Key.Up); break;
            case KeyboardKey.Down: input.PressKey(Key.Down); break;
            case KeyboardKey.Left: input.PressKey(Key.Left); break;
            case KeyboardKey.Right: input.PressKey(Key.Right); break;
            case KeyboardKey.KpEnter: input.PressKey(Key.Confirm); break;
            case KeyboardKey.RightShift: input.PressKey(Key.SpeedBurst); break;
            case >= KeyboardKey.One and <= KeyboardKey.Six: input.PressKey(Key.Digit1 + (pressed - KeyboardKey.One)); break;
        }
    }

    /// <summary>Reports the first key or pad button pressed this frame, for a screen that is rebinding.</summary>
    private static void ReadPressedControl(InputState input, bool padOn, int presses)
    {
        int key = presses > 0 ? PressedKeys[0] : 0;
        if (key != 0 && Enum.IsDefined(typeof(KeyboardKey), key))
        {
            input.SetPressedControl(InputDevice.Keyboard, ((KeyboardKey)key).ToString());
            return;
        }
        int button = padOn ? Raylib.GetGamepadButtonPressed() : 0;
        if (button > 0 && Enum.IsDefined(typeof(GamepadButton), button))
            input.SetPressedControl(InputDevice.Gamepad, ((GamepadButton)button).ToString());
    }

    private static void ReadPointer(InputState input)
    {
        if (Raylib.GetTouchPointCount() > 0)
        {
            input.SetPointer(Raylib.GetTouchPosition(0), true);
            return;
        }
        var position = Raylib.GetMousePosition();
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.SetPointer(position, down);
        // A press the window never showed down, in this frame or the last, was let go before it looked;
        // only one over the window is its own (the pointer is not on it while another window covers it).
        int raw = RawClicks.TakePresses();
        if (raw > 0 && !down && !_mouseWasDown && Raylib.IsCursorOnScreen()) input.PressPointer(position);
        _mouseWasDown = down;
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) input.AddWheel(wheel);
    }

    private static Vector2 Stick()
    {
        // Screen-style stick axes grow downward; the game's +Y is forward.
        var v = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        return v.Length() < StickDeadZone ? Vector2.Zero : v;
    }
}

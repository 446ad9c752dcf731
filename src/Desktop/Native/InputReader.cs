using System.Numerics;
using Emberwake.Engine.Input;
using Raylib_cs;

namespace Emberwake.Desktop.Native;

/// <summary>Copies mouse, touch, keyboard and the first gamepad into the world's input state each frame.</summary>
public static class InputReader
{
    private const int Pad = 0;
    private const float StickDeadZone = 0.2f;

    public static void Read(InputState input, int screenWidth, int screenHeight)
    {
        input.ScreenSize = new Vector2(screenWidth, screenHeight);
        ReadPointer(input);

        bool padOn = Raylib.IsGamepadAvailable(Pad);
        bool up = Down(KeyboardKey.W, KeyboardKey.Up);
        bool down = Down(KeyboardKey.S, KeyboardKey.Down);
        bool left = Down(KeyboardKey.A, KeyboardKey.Left);
        bool right = Down(KeyboardKey.D, KeyboardKey.Right);
        // The pad's cross moves the menus' focus; its stick steers (below).
        input.SetKey(Key.Up, up || PadDown(padOn, GamepadButton.LeftFaceUp));
        input.SetKey(Key.Down, down || PadDown(padOn, GamepadButton.LeftFaceDown));
        input.SetKey(Key.Left, left || PadDown(padOn, GamepadButton.LeftFaceLeft));
        input.SetKey(Key.Right, right || PadDown(padOn, GamepadButton.LeftFaceRight));
        bool shift = Down(KeyboardKey.LeftShift, KeyboardKey.RightShift);
        bool tab = Raylib.IsKeyDown(KeyboardKey.Tab);
        input.SetKey(Key.Next, tab && !shift || PadDown(padOn, GamepadButton.RightTrigger1));
        input.SetKey(Key.Previous, tab && shift || PadDown(padOn, GamepadButton.LeftTrigger1));
        bool padA = padOn && Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceDown);
        input.SetKey(Key.Torch, Raylib.IsKeyDown(KeyboardKey.Space) || padA);
        // Pad A is also the confirm button: a menu and a stage never listen at the same time.
        input.SetKey(Key.Confirm, Down(KeyboardKey.Enter, KeyboardKey.KpEnter) || padA);
        input.SetKey(Key.Pause, Raylib.IsKeyDown(KeyboardKey.P));
        input.SetKey(Key.DebugToggle, Raylib.IsKeyDown(KeyboardKey.F3));
        input.SetKey(Key.SpeedBurst, Down(KeyboardKey.LeftShift, KeyboardKey.RightShift) || padOn && Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceRight));
        input.SetKey(Key.Back, Raylib.IsKeyDown(KeyboardKey.Escape)
            || padOn && (Raylib.IsGamepadButtonDown(Pad, GamepadButton.MiddleRight) || Raylib.IsGamepadButtonDown(Pad, GamepadButton.MiddleLeft)));

        var keys = new Vector2((right ? 1f : 0f) - (left ? 1f : 0f), (up ? 1f : 0f) - (down ? 1f : 0f));
        input.SetAxis(keys != Vector2.Zero ? Vector2.Normalize(keys) : padOn ? Stick() : Vector2.Zero);
    }

    private static void ReadPointer(InputState input)
    {
        if (Raylib.GetTouchPointCount() > 0)
        {
            input.SetPointer(Raylib.GetTouchPosition(0), true);
            return;
        }
        input.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) input.AddWheel(wheel);
    }

    private static Vector2 Stick()
    {
        // Screen-style stick axes grow downward; the game's +Y is forward.
        var v = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        return v.Length() < StickDeadZone ? Vector2.Zero : v;
    }

    private static bool Down(KeyboardKey a, KeyboardKey b) => Raylib.IsKeyDown(a) || Raylib.IsKeyDown(b);

    private static bool PadDown(bool padOn, GamepadButton button) => padOn && Raylib.IsGamepadButtonDown(Pad, button);
}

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
        input.SetKey(Key.Up, up);
        input.SetKey(Key.Down, down);
        input.SetKey(Key.Left, left);
        input.SetKey(Key.Right, right);
        bool padA = padOn && Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceDown);
        input.SetKey(Key.Torch, Raylib.IsKeyDown(KeyboardKey.Space) || padA);
        // Pad A is also the confirm button: a menu and a stage never listen at the same time.
        input.SetKey(Key.Confirm, Down(KeyboardKey.Enter, KeyboardKey.KpEnter) || padA);
        input.SetKey(Key.Pause, Raylib.IsKeyDown(KeyboardKey.P));
        input.SetKey(Key.DebugToggle, Raylib.IsKeyDown(KeyboardKey.F3));
        for (int i = 0; i < 6; i++)
            input.SetKey(Key.Digit1 + i, Raylib.IsKeyDown(KeyboardKey.One + i));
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
}

using System;
using System.Numerics;
using Emberwake.Engine.Input;
using Emberwake.Engine.Input.Recording;

namespace Emberwake.Game.Tests.Kit;

/// <summary>
/// A seeded random player: it pushes the joystick anywhere, taps and drags anywhere on the screen,
/// presses and holds every key the game reads (the back key among them), scrolls, and now and then
/// takes the window's focus away and gives it back. It writes the raw input of the coming frame.
/// </summary>
public sealed class Monkey
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private readonly Random _random;
    private readonly int[] _keyFramesLeft = new int[Keys.Length];
    private Vector2 _axis;
    private int _axisFramesLeft;
    private Vector2 _pointer, _drag;
    private int _pointerFramesLeft;
    private int _unfocusedFramesLeft;

    public Monkey(int seed) => _random = new Random(seed);

    /// <summary>Writes this frame's raw input and says whether the window's focus changed before it.</summary>
    public FocusNotice Drive(InputState input)
    {
        if (_unfocusedFramesLeft > 0)
        {
            // A window without focus gets no input.
            if (--_unfocusedFramesLeft == 0) return FocusNotice.Regained;
            return FocusNotice.None;
        }
        if (_random.Next(4000) == 0)
        {
            _unfocusedFramesLeft = 1 + _random.Next(240);
            Release(input);
            return FocusNotice.Lost;
        }
        Steer(input);
        Point(input);
        Press(input);
        if (_random.Next(500) == 0) input.AddWheel(_random.Next(2) == 0 ? -1f : 1f);
        return FocusNotice.None;
    }

    private void Steer(InputState input)
    {
        if (--_axisFramesLeft <= 0)
        {
            _axisFramesLeft = 1 + _random.Next(180);
            _axis = _random.Next(4) == 0 ? Vector2.Zero : new Vector2(Signed(), Signed());
            if (_axis != Vector2.Zero && _random.Next(2) == 0) _axis = Vector2.Normalize(_axis);
        }
        input.SetAxis(_axis);
    }

    private void Point(InputState input)
    {
        var size = input.ScreenSize;
        if (_pointerFramesLeft > 0)
        {
            _pointerFramesLeft--;
            _pointer = Vector2.Clamp(_pointer + _drag, Vector2.Zero, size);
            input.SetPointer(_pointer, _pointerFramesLeft > 0);
            return;
        }
        if (_random.Next(45) != 0)
        {
            input.SetPointer(_pointer, false);
            return;
        }
        _pointer = new Vector2((float)_random.NextDouble() * size.X, (float)_random.NextDouble() * size.Y);
        bool drag = _random.Next(5) == 0;
        _drag = drag ? new Vector2(Signed(), Signed()) * 6f : Vector2.Zero;
        _pointerFramesLeft = drag ? 20 + _random.Next(120) : 1 + _random.Next(8);
        input.SetPointer(_pointer, true);
    }

    private void Press(InputState input)
    {
        for (int k = 0; k < Keys.Length; k++)
        {
            if (_keyFramesLeft[k] > 0) _keyFramesLeft[k]--;
            else if (_random.Next(600) == 0) _keyFramesLeft[k] = 1 + _random.Next(12);
            input.SetKey(Keys[k], _keyFramesLeft[k] > 0);
        }
    }

    private void Release(InputState input)
    {
        Array.Clear(_keyFramesLeft);
        for (int k = 0; k < Keys.Length; k++) input.SetKey(Keys[k], false);
        input.SetAxis(Vector2.Zero);
        input.SetPointer(_pointer, false);
        _pointerFramesLeft = 0;
        _axisFramesLeft = 0;
    }

    private float Signed() => (float)_random.NextDouble() * 2f - 1f;
}

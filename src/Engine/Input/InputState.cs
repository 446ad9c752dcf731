using System;
using System.Numerics;
using Emberwake.Engine.Input.Recording;

namespace Emberwake.Engine.Input;

/// <summary>
/// What the player is doing this frame. The host (or a test) writes the raw state at any time;
/// the frame loop takes a snapshot at the start of each frame, from which the down and up edges
/// of that frame are derived. A press is latched until that snapshot, so a key or pointer pressed
/// and released again between two frames is held for one frame (a quick tap counts once).
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _rawKeys = new bool[KeyCount];
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _wasHeld = new bool[KeyCount];
    private readonly bool[] _pressedSinceFrame = new bool[KeyCount];
    private bool _rawPointer, _pointerHeld, _pointerWasHeld, _pointerPressedSinceFrame;
    private Vector2 _rawPointerPosition;
    private Vector2 _rawAxis;
    private float _rawWheel;
    private (InputDevice Device, string Control)? _rawPressed;

    /// <summary>Whether a gamepad is plugged in now, as the host last saw it; screens offer pad-only settings by it.</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>The controls that drive each key; the host reads it, the game may rebind.</summary>
    public KeyBindings Bindings { get; } = new();

    // ---- written by the host ----

    public void SetKey(Key key, bool held)
    {
        _rawKeys[(int)key] = held;
        if (held) _pressedSinceFrame[(int)key] = true;
    }

    /// <summary>
    /// A press of <paramref name="key"/> seen since the last frame, whether or not it is still held:
    /// for a host whose events say "pressed" though the key was let go before it looked.
    /// </summary>
    public void PressKey(Key key) => _pressedSinceFrame[(int)key] = true;

    /// <summary>The primary pointer (mouse button or first touch) in window pixels.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        _rawPointerPosition = position;
        _rawPointer = held;
        if (held) _pointerPressedSinceFrame = true;
    }

    /// <summary>A press of the pointer at <paramref name="position"/> since the last frame, released or not (see <see cref="PressKey"/>).</summary>
    public void PressPointer(Vector2 position)
    {
        if (!_rawPointer) _rawPointerPosition = position;
        _pointerPressedSinceFrame = true;
    }

    /// <summary>A movement vector in [-1, 1]² from keys or a gamepad stick (+Y is up/forward).</summary>
    public void SetAxis(Vector2 axis) => _rawAxis = Vector2.Clamp(axis, -Vector2.One, Vector2.One);

    public void AddWheel(float delta) => _rawWheel += delta;

    /// <summary>A control newly pressed since the last frame, by its host name, for rebinding screens.</summary>
    public void SetPressedControl(InputDevice device, string control) => _rawPressed = (device, control);

    // ---- read by the game ----

    public bool GetKey(Key key) => _held[(int)key];
    public bool GetKeyDown(Key key) => _held[(int)key] && !_wasHeld[(int)key];
    public bool GetKeyUp(Key key) => !_held[(int)key] && _wasHeld[(int)key];

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld => _pointerHeld;
    public bool PointerDown => _pointerHeld && !_pointerWasHeld;
    public bool PointerUp => !_pointerHeld && _pointerWasHeld;

    /// <summary>Size of the window in pixels, set by the host; pointer positions are in this space.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public Vector2 Axis { get; private set; }
    public float Wheel { get; private set; }

    /// <summary>The control the player pressed this frame, if the host reported one.</summary>
    public (InputDevice Device, string Control)? PressedControl { get; private set; }

    /// <summary>Whether more than one touch is honoured (the game sets it; the host reads it).</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>The raw state the host wrote for the coming frame, as a recording keeps it.</summary>
    internal void CaptureRaw(ref InputFrame f)
    {
        // The frame is kept as it will be seen: a latched press is a held key or pointer.
        uint keys = 0;
        for (int k = 0; k < KeyCount; k++)
            if (_rawKeys[k] || _pressedSinceFrame[k]) keys |= 1u << k;
        f.Keys = keys;
        f.Axis = _rawAxis;
        f.Pointer = _rawPointerPosition;
        f.PointerHeld = _rawPointer || _pointerPressedSinceFrame;
        f.Wheel = _rawWheel;
        f.ScreenSize = ScreenSize;
        if (_rawPressed is var (device, control))
        {
            f.PressedDevice = device;
            f.PressedControl = control;
        }
    }

    /// <summary>Writes a recorded frame's raw state, replacing whatever the host wrote.</summary>
    internal void ApplyRaw(in InputFrame f)
    {
        for (int k = 0; k < KeyCount; k++) _rawKeys[k] = (f.Keys & (1u << k)) != 0;
        Array.Clear(_pressedSinceFrame);
        _rawAxis = f.Axis;
        _rawPointerPosition = f.Pointer;
        _rawPointer = f.PointerHeld;
        _pointerPressedSinceFrame = false;
        _rawWheel = f.Wheel;
        ScreenSize = f.ScreenSize;
        _rawPressed = f.PressedControl != null ? (f.PressedDevice, f.PressedControl) : null;
    }

    /// <summary>Latches the raw state into this frame's state.</summary>
    internal void BeginFrame()
    {
        Array.Copy(_held, _wasHeld, KeyCount);
        for (int k = 0; k < KeyCount; k++)
        {
            _held[k] = _rawKeys[k] || _pressedSinceFrame[k];
            _pressedSinceFrame[k] = false;
        }
        _pointerWasHeld = _pointerHeld;
        _pointerHeld = _rawPointer || _pointerPressedSinceFrame;
        _pointerPressedSinceFrame = false;
        PointerPosition = _rawPointerPosition;
        Axis = _rawAxis;
        Wheel = _rawWheel;
        _rawWheel = 0f;
        PressedControl = _rawPressed;
        _rawPressed = null;
    }
}

using System.Numerics;

namespace Emberwake.Engine.Input.Recording;

/// <summary>What the host handed the world for one frame: the raw input, the focus notice and the frame time.</summary>
public struct InputFrame
{
    /// <summary>Real seconds the frame lasted (the argument of <c>World.Step</c>).</summary>
    public float Elapsed;

    /// <summary>Held keys, bit <c>(int)Key</c> each.</summary>
    public uint Keys;

    public Vector2 Axis;
    public Vector2 Pointer;
    public bool PointerHeld;
    public float Wheel;
    public Vector2 ScreenSize;
    public FocusNotice Focus;

    /// <summary>A control newly pressed (rebinding screens); null on almost every frame.</summary>
    public string? PressedControl;
    public InputDevice PressedDevice;
}

/// <summary>A window focus change the host reported before the frame.</summary>
public enum FocusNotice : byte
{
    None,
    Lost,
    Regained,
}

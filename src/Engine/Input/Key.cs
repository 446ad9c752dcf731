namespace Emberwake.Engine.Input;

/// <summary>The keys the game reads. The host maps keyboard and gamepad buttons onto them.</summary>
public enum Key
{
    Up,
    Down,
    Left,
    Right,
    Torch,
    SpeedBurst,
    Back,
    Confirm,
    Pause,
    DebugToggle,

    /// <summary>The number row's 1 to 6, for tools and sandboxes that pick among a few things.</summary>
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
}

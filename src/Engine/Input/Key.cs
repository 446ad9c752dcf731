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

    /// <summary>Focus the next widget (Tab, a shoulder button).</summary>
    Next,
    /// <summary>Focus the previous widget (Shift+Tab, the other shoulder button).</summary>
    Previous,

    /// <summary>Step a replay back and forward (the death recap).</summary>
    ReplayBack,
    ReplayForward,
}

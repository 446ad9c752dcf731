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
}

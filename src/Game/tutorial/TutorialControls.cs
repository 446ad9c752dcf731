using Emberwake.Engine.Input;

/// <summary>
/// Names the player's controls in the tutorial's texts for the device used last: "{Move}",
/// "{Torch}", "{Burst}" and "{Confirm}" become the keyboard and mouse controls until a gamepad
/// button is pressed, and the pad's after that. Bound controls are named as the host names them.
/// </summary>
public static class TutorialControls
{
    private sealed class LastUsed { public InputDevice device; }

    private static readonly WorldLocal<LastUsed> Last = new();

    /// <summary>Notes the device behind this frame's press; called by the screens that show prompts.</summary>
    public static void Observe(World world)
    {
        var input = world.Input;
        var last = Last.GetOrCreate(world, () => new LastUsed());
        if (input.PressedControl is (InputDevice device, _)) last.device = device;
        else if (input.PointerDown) last.device = InputDevice.Keyboard;
    }

    public static InputDevice Device(World world) => Last.In(world)?.device ?? InputDevice.Keyboard;

    /// <summary>The text with its control names filled in; the same string when it names none.</summary>
    public static string Fill(World world, string text)
    {
        if (text.IndexOf('{') < 0) return text;
        var device = Device(world);
        var pad = device == InputDevice.Gamepad;
        return text
            .Replace("{Move}", pad ? "the left stick" : "WASD, or drag", StringComparison.Ordinal)
            .Replace("{Torch}", Name(world, Key.Torch, device, pad ? "A" : "Space"), StringComparison.Ordinal)
            .Replace("{Burst}", Name(world, Key.SpeedBurst, device, pad ? "B" : "Shift"), StringComparison.Ordinal)
            // A dialogue goes on with the torch's button on a pad, and with a click or Enter otherwise.
            .Replace("{Confirm}", pad ? Name(world, Key.Torch, device, "A") : "Click or " + Name(world, Key.Confirm, device, "Enter"), StringComparison.Ordinal);
    }

    private static string Name(World world, Key key, InputDevice device, string unbound)
    {
        var bindings = world.Input.Bindings;
        var control = bindings.Get(key, device);
        return control == null ? unbound : bindings.Describe(device, control);
    }
}

/*
 * Checks the step from internal control names to the words a player sees, and that the default
 * bindings work with it. Gamepad controls are stored by position, so "RightFaceDown" has to be
 * shown as "A".
 */
using Emberwake.Desktop.Native;
using Emberwake.Engine.Input;
using Xunit;

namespace Emberwake.Desktop.Tests.Native;

public sealed class ControlNamesTests
{
    [Theory]
    [InlineData(InputDevice.Keyboard, "LeftShift", "Left Shift")]
    [InlineData(InputDevice.Keyboard, "Space", "Space")]
    [InlineData(InputDevice.Keyboard, "F3", "F3")]
    [InlineData(InputDevice.Gamepad, "RightFaceDown", "A")]
    [InlineData(InputDevice.Gamepad, "LeftFaceUp", "D-pad up")]
    [InlineData(InputDevice.Gamepad, "RightTrigger1", "RB")]
    public void Controls_read_as_a_player_names_them(InputDevice device, string control, string shown) =>
        Assert.Equal(shown, ControlNames.Describe(device, control));

    [Fact]
    public void The_default_bindings_give_each_control_one_key_and_name_them_for_the_player()
    {
        var bindings = new KeyBindings();
        DefaultBindings.Fill(bindings);

        Assert.Equal("Space", bindings.Get(Key.Torch, InputDevice.Keyboard));
        Assert.Equal("A", bindings.Describe(InputDevice.Gamepad, bindings.Get(Key.Torch, InputDevice.Gamepad)!));
        // Escape already belongs to Key.Back, so the bind must be refused and the out value must
        // name that holder.
        Assert.False(bindings.TryBind(Key.Torch, InputDevice.Keyboard, "Escape", out var conflict));
        Assert.Equal(Key.Back, conflict);
    }
}

/*
 * Follows one set of key bindings through a series of changes: a control name may serve one key
 * per device, and a refused binding must leave everything as it was. The steps build on each
 * other, so their order matters.
 */
using Emberwake.Engine.Input;
using Xunit;

namespace Emberwake.Engine.Tests.Input;

public sealed class KeyBindingsTests
{
    [Fact]
    public void A_control_drives_one_key_per_device_and_a_clash_changes_nothing()
    {
        var b = new KeyBindings();
        Assert.True(b.TryBind(Key.Torch, InputDevice.Keyboard, "Space", out _));
        Assert.True(b.TryBind(Key.Torch, InputDevice.Gamepad, "A", out _));
        Assert.True(b.TryBind(Key.SpeedBurst, InputDevice.Gamepad, "Space", out _), "another device may use the same name");
        int version = b.Version;

        // Space already drives Torch on the keyboard, so the call reports Torch as the holder, and
        // neither the binding nor the version may change.
        Assert.False(b.TryBind(Key.Pause, InputDevice.Keyboard, "Space", out var conflict));
        Assert.Equal(Key.Torch, conflict);
        Assert.Null(b.Get(Key.Pause, InputDevice.Keyboard));
        Assert.Equal(version, b.Version);

        Assert.True(b.TryBind(Key.Torch, InputDevice.Keyboard, "Space", out conflict), "binding a key to its own control is no clash");
        Assert.Null(conflict);
        // Binding to null releases Space, which lets Pause take it in the next step.
        Assert.True(b.TryBind(Key.Torch, InputDevice.Keyboard, null, out _));
        Assert.True(b.TryBind(Key.Pause, InputDevice.Keyboard, "Space", out _));
        Assert.Equal(Key.Pause, b.KeyOf(InputDevice.Keyboard, "Space"));
        Assert.True(b.Version > version);
    }
}

/*
 * Rebinds actions through the input bindings, runs a frame and reads the captions on the HUD's key
 * caps. Keyboard and gamepad have separate caps, keyHint and padHint, under each button, so one
 * device can change while the other keeps its text. The frame between binding and reading is
 * needed, as the HUD picks up the change while it runs.
 */
using Emberwake.Engine.Input;
using Emberwake.Engine.UI;
using Xunit;

namespace Emberwake.Game.Tests.Hud;

/// <summary>The caps under the torch and burst buttons name what the actions are bound to now.</summary>
public class KeyCapTests
{
    /// <summary>
    /// Gives null for a hidden cap, so a comparison with a caption also proves the cap is showing.
    /// A wrong owner or cap name throws instead of giving null.
    /// </summary>
    private static string? Cap(HudRun run, string owner, string cap)
    {
        var node = run.UI.gameplay!.Transform.FindDeep(owner)!.FindDeep(cap)!;
        return node.GameObject.ActiveSelf ? node.GameObject.GetComponentInChildren<Text>(includeInactive: true)!.Content : null;
    }

    [Fact]
    public void After_rebinding_the_caps_show_the_new_controls_and_a_device_left_unbound_keeps_its_cap()
    {
        using var run = new HudRun();
        var bindings = run.Game.World.Input.Bindings;
        // The "pad " prefix marks gamepad names, so a cap showing the wrong device's binding, or
        // skipping DisplayName, would be caught.
        bindings.DisplayName = (device, control) => device == InputDevice.Gamepad ? "pad " + control : control;
        bindings.TryBind(Key.Torch, InputDevice.Keyboard, "Space", out _);
        bindings.TryBind(Key.Torch, InputDevice.Gamepad, "South", out _);
        bindings.TryBind(Key.SpeedBurst, InputDevice.Keyboard, "LeftShift", out _);
        run.Game.Frame();
        // The gamepad side of the burst was not rebound above, so its cap must still read "B".
        Assert.Equal(("Space", "pad South", "LeftShift", "B"), (Cap(run, "torchToggle", "keyHint"), Cap(run, "torchToggle", "padHint"), Cap(run, "speedBurst", "keyHint"), Cap(run, "speedBurst", "padHint")));

        bindings.TryBind(Key.Torch, InputDevice.Keyboard, "T", out _);
        run.Game.Frame();
        Assert.Equal("T", Cap(run, "torchToggle", "keyHint"));

        // A long name shrinks to fit its cap.
        bindings.TryBind(Key.Torch, InputDevice.Keyboard, "Right Control", out _);
        run.Game.Frame();
        var cap = run.UI.gameplay!.Transform.FindDeep("torchToggle")!.FindDeep("keyHint")!.GameObject;
        var text = cap.GetComponentInChildren<Text>(includeInactive: true)!;
        // The width is measured at the font size the text has now, after shrinking, and compared
        // with the cap's own width in the same unscaled units.
        float width = run.Game.World.UI.TextMeasurer.MeasureWidth(text.Content, text.FontSize);
        Assert.True(width <= cap.GetComponent<RectTransform>()!.SizeDelta.X, $"'{text.Content}' at {text.FontSize} is {width} wide");
    }
}

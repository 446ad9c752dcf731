/*
 * Exercises a group of three toggles through simulated taps and direct assignments. Row builds the
 * toggles and records each change event as text in a shared list, so the tests can check the final
 * states as well as which notifications were raised and in what order. The group's AllowSwitchOff
 * setting decides whether the active toggle may be turned off without another replacing it.
 */
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;
using Xunit;

namespace Emberwake.Engine.Tests.UI;

public class ToggleTests
{
    // Three 100x100 toggles in a row at the top left, at x 0, 120, 240, all off.
    private static (UiHarness ui, ToggleGroup group, Toggle[] toggles, List<string> heard) Row(bool allowSwitchOff)
    {
        var ui = new UiHarness();
        var group = ui.Root.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var heard = new List<string>();
        var toggles = new Toggle[3];
        for (int i = 0; i < 3; i++)
        {
            // Declared inside the loop so each listener captures its own id; capturing i would
            // make them all share its final value, 3.
            string id = "T" + i;
            toggles[i] = UiBuilder.Toggle(ui.Root, id, UiLayout.At(UiAnchor.TopLeft, new Vector2(120 * i, 0), new Vector2(100, 100)), false, Color.Gray, Color.White, group);
            toggles[i].OnValueChanged.AddListener(on => heard.Add(id + (on ? ":on" : ":off")));
        }
        return (ui, group, toggles, heard);
    }

    /// <summary>
    /// At the harness's default height of 720 a canvas unit is one pixel, so toggle 2 is centred at
    /// (290, 50).
    /// </summary>
    private static Vector2 Centre(int i) => new(120 * i + 50, 50);

    [Fact]
    public void Turning_one_on_turns_the_other_off()
    {
        var (ui, group, toggles, heard) = Row(allowSwitchOff: false);
        ui.Tap(Centre(0));
        ui.Tap(Centre(2));
        Assert.Equal(new[] { false, false, true }, new[] { toggles[0].IsOn, toggles[1].IsOn, toggles[2].IsOn });
        Assert.Same(toggles[2], group.ActiveToggle);
        // The order matters: the old toggle reports off before the new one reports on.
        Assert.Equal(new[] { "T0:on", "T0:off", "T2:on" }, heard);
        Assert.False(toggles[0].Checkmark!.Enabled);
        Assert.True(toggles[2].Checkmark!.Enabled);
    }

    [Fact]
    public void A_group_that_may_not_be_all_off_keeps_its_toggle_on()
    {
        var (ui, _, toggles, heard) = Row(allowSwitchOff: false);
        ui.Tap(Centre(1));
        ui.Tap(Centre(1));
        // The second tap and this assignment both try to clear the only active toggle. Both are
        // refused, and neither raises an event.
        toggles[1].IsOn = false;
        Assert.True(toggles[1].IsOn);
        Assert.Equal(new[] { "T1:on" }, heard);
    }

    [Fact]
    public void A_group_that_may_be_all_off_lets_the_last_one_go()
    {
        var (ui, group, toggles, heard) = Row(allowSwitchOff: true);
        ui.Tap(Centre(1));
        ui.Tap(Centre(1));
        Assert.False(toggles[1].IsOn);
        Assert.False(group.AnyTogglesOn);
        Assert.Equal(new[] { "T1:on", "T1:off" }, heard);
    }

    [Fact]
    public void Setting_the_same_value_or_setting_silently_notifies_no_one()
    {
        var (_, _, toggles, heard) = Row(allowSwitchOff: true);
        toggles[0].IsOn = false;
        // Changes the state without an event. The assignment after it is then a repeat of the
        // current value, so it stays silent too.
        toggles[0].SetIsOnWithoutNotify(true);
        toggles[0].IsOn = true;
        Assert.Empty(heard);
    }
}

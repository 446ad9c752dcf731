/*
 * Drives keyboard focus by feeding keys into a UiHarness and running frames. Grid builds the
 * common screen with a click counter for each button, Press plays one full key stroke, and the
 * tests then read the focus object of the world's UI. A focused widget may be shown, with a
 * FocusRect, or a default may be armed without one. The order of keys matters, because the first
 * navigation key only reveals the focus and later ones move it.
 */
using System.Numerics;
using Emberwake.Engine.Input;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;
using Xunit;

namespace Emberwake.Engine.Tests.UI;

public class FocusNavigatorTests
{
    // A 2 x 2 grid of buttons at the top left, 200 x 80 each with 20 between.
    private static (UiHarness ui, Button[] grid, int[] clicks) Grid()
    {
        var ui = new UiHarness();
        var grid = new Button[4];
        var clicks = new int[4];
        for (int i = 0; i < 4; i++)
        {
            // Copied for each pass, because a lambda capturing the loop variable would see 4 by
            // the time of a click and index past the array.
            int k = i;
            // Column is i % 2 and row is i / 2 in whole numbers, so button 3 sits at (220, 100)
            // and the indices run in reading order.
            grid[i] = UiBuilder.Button(ui.Root, "B" + i, UiLayout.At(UiAnchor.TopLeft, new Vector2(i % 2 * 220f, i / 2 * 100f), new Vector2(200, 80)), "B" + i, Color.Gray);
            grid[i].OnClick.AddListener(() => clicks[k]++);
        }
        ui.Host.RunFrame();
        return (ui, grid, clicks);
    }

    /// <summary>
    /// The key is held for one frame and released for another, so pressing the same key twice
    /// counts as two strokes and not as one long hold.
    /// </summary>
    private static void Press(UiHarness ui, Key key)
    {
        ui.World.Input.SetKey(key, true);
        ui.Host.RunFrame();
        ui.World.Input.SetKey(key, false);
        ui.Host.RunFrame();
    }

    [Fact]
    public void The_first_key_shows_the_focus_on_the_top_left_widget_and_arrows_move_it_by_direction()
    {
        var (ui, grid, _) = Grid();
        var focus = ui.World.UI.Focus;
        Assert.Null(focus.FocusRect);

        Press(ui, Key.Down);
        Assert.Same(grid[0], focus.Focused);
        Assert.NotNull(focus.FocusRect);
        Press(ui, Key.Right);
        Assert.Same(grid[1], focus.Focused);
        Press(ui, Key.Down);
        Assert.Same(grid[3], focus.Focused);
        // Nothing lies below the bottom row, so an arrow stays put where Next would wrap.
        Press(ui, Key.Down);
        Assert.Same(grid[3], focus.Focused);
        Press(ui, Key.Left);
        Assert.Same(grid[2], focus.Focused);
    }

    [Fact]
    public void Next_and_previous_walk_in_reading_order_and_wrap()
    {
        var (ui, grid, _) = Grid();
        var focus = ui.World.UI.Focus;
        Press(ui, Key.Next);
        // The stroke before the loop only shows the focus on button 0. The four here visit 1, 2, 3
        // and, through 4 % 4, button 0 again.
        for (int i = 1; i <= 4; i++)
        {
            Press(ui, Key.Next);
            Assert.Same(grid[i % 4], focus.Focused);
        }
        Press(ui, Key.Previous);
        Assert.Same(grid[3], focus.Focused);
    }

    [Fact]
    public void Confirm_presses_the_focused_widget_only_once_the_focus_is_shown()
    {
        var (ui, _, clicks) = Grid();
        Press(ui, Key.Confirm);
        Assert.Equal(new[] { 0, 0, 0, 0 }, clicks);

        // The first stroke reveals button 0 and the second moves to button 1, which Confirm then
        // clicks.
        Press(ui, Key.Right);
        Press(ui, Key.Right);
        Press(ui, Key.Confirm);
        Assert.Equal(new[] { 0, 1, 0, 0 }, clicks);

        // The grid ends at (420, 180), so this tap hits no button; it hides the focus, and Confirm
        // goes back to doing nothing.
        ui.Tap(new Vector2(700, 600));
        Assert.Null(ui.World.UI.Focus.FocusRect);
        Press(ui, Key.Confirm);
        Assert.Equal(new[] { 0, 1, 0, 0 }, clicks);
    }

    [Fact]
    public void An_armed_default_is_pressed_by_confirm_unseen_and_the_first_arrow_starts_from_it()
    {
        var (ui, grid, clicks) = Grid();
        var focus = ui.World.UI.Focus;
        focus.Arm(grid[3]);
        Press(ui, Key.Confirm);
        Assert.Equal(new[] { 0, 0, 0, 1 }, clicks);
        Assert.Null(focus.FocusRect);

        // Reveals the armed button without moving; only the second Up goes from 3 to the button
        // above it, 1.
        Press(ui, Key.Up);
        Assert.Same(grid[3], focus.Focused);
        Press(ui, Key.Up);
        Assert.Same(grid[1], focus.Focused);
    }

    [Fact]
    public void A_pointer_press_disarms_the_default()
    {
        var (ui, grid, clicks) = Grid();
        ui.World.UI.Focus.Arm(grid[2]);
        ui.Tap(new Vector2(700, 600));
        Press(ui, Key.Confirm);
        Assert.Equal(new[] { 0, 0, 0, 0 }, clicks);
    }

    [Fact]
    public void Covered_and_disabled_widgets_are_skipped_and_a_toggle_flips()
    {
        var (ui, grid, _) = Grid();
        grid[1].Interactable = false;
        // A dialog over the lower row keeps it out of reach.
        var dialog = UiBuilder.Panel(ui.Root, "Dialog", UiLayout.At(UiAnchor.TopLeft, new Vector2(0, 90), new Vector2(500, 200)), Color.Black);
        // Placed relative to the dialog, so it appears at (300, 190). With button 1 disabled and
        // the lower row covered, it is the only stop after button 0.
        var toggle = UiBuilder.Toggle(dialog.GameObject, "Toggle", UiLayout.At(UiAnchor.TopLeft, new Vector2(300, 100), new Vector2(60, 60)), false, Color.Gray, Color.White);
        ui.Host.RunFrame();
        var focus = ui.World.UI.Focus;

        Press(ui, Key.Next);
        Assert.Same(grid[0], focus.Focused);
        Press(ui, Key.Next);
        Assert.Same(toggle, focus.Focused);
        Press(ui, Key.Confirm);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void Left_and_right_change_a_focused_slider_and_a_disabled_navigator_holds_no_focus()
    {
        var ui = new UiHarness();
        var slider = UiBuilder.Slider(ui.Root, "Volume", UiLayout.At(UiAnchor.TopLeft, new Vector2(20, 20), new Vector2(300, 20)), 0f, 1f, 0.5f, Color.Gray, Color.White);
        ui.Host.RunFrame();
        Press(ui, Key.Down);
        // Down has shown the focus on the slider, so each sideways key now moves the value by 0.1:
        // up to 0.6, then twice down to 0.4.
        Press(ui, Key.Right);
        Assert.Equal(0.6f, slider.Value, 3);
        Press(ui, Key.Left);
        Press(ui, Key.Left);
        Assert.Equal(0.4f, slider.Value, 3);

        ui.World.UI.Focus.Enabled = false;
        Press(ui, Key.Right);
        Assert.Null(ui.World.UI.Focus.Focused);
        Assert.Equal(0.4f, slider.Value, 3);
    }
}

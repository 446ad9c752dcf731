/*
 * Checks how a slider turns pointer positions and values set in code into a clamped value, and
 * which changes its listeners hear. Track builds a centred slider and collects each reported value
 * in a list, in order.
 */
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;
using Xunit;

namespace Emberwake.Engine.Tests.UI;

public class SliderTests
{
    // A 400-pixel track from x 440 to 840 at mid height.
    private static (UiHarness ui, Slider slider, List<float> heard) Track(float min = 0f, float max = 1f, float value = 0f)
    {
        var ui = new UiHarness();
        var slider = UiBuilder.Slider(ui.Root, "Volume", UiLayout.Centered(new Vector2(400, 40)), min, max, value, Color.Black, Color.White, Color.Gray);
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);
        return (ui, slider, heard);
    }

    [Fact]
    public void Dragging_along_the_track_reports_each_new_value()
    {
        var (ui, slider, heard) = Track(0f, 100f);
        // The press reports (540 - 440) / 400 = 0.25 of the range, and the two steps at 640 and
        // 740 add 50 and 75.
        ui.DragAndHold(new Vector2(540, 360), new Vector2(740, 360), steps: 2);
        Assert.Equal(new[] { 25f, 50f, 75f }, heard, new FloatComparer(0.01f));
        Assert.Equal(75f, slider.Value, 2);
    }

    [Fact]
    public void Dragging_past_the_end_clamps_and_reports_the_end_once()
    {
        var (ui, slider, heard) = Track();
        // The steps land at 900, 1000, 1100 and 1200, all beyond the track's end at 840, so only
        // the first of them changes the value.
        ui.DragAndHold(new Vector2(800, 360), new Vector2(1200, 360), steps: 4);
        Assert.Equal(1f, slider.Value);
        Assert.Single(heard, v => v == 1f);
        Assert.Equal(1f, heard[^1]);
    }

    [Fact]
    public void The_fill_follows_the_value()
    {
        var (_, slider, _) = Track(0f, 10f);
        slider.Value = 3f;
        var fill = slider.FillRect!.ScreenRect;
        Assert.Equal(440f, fill.X, 2);
        // Three tenths of the 400 wide track.
        Assert.Equal(120f, fill.Width, 2);
    }

    [Fact]
    public void Values_set_in_code_clamp_and_only_changes_are_heard()
    {
        var (_, slider, heard) = Track(0f, 50f, 20f);
        // An equal value and the silent setter raise nothing, -5 is heard as 0, and the lower
        // maximum leaves 0 as it is. That makes one report in all.
        slider.Value = 20f;
        slider.SetValueWithoutNotify(30f);
        slider.Value = -5f;
        slider.MaxValue = 40f;
        Assert.Equal(new[] { 0f }, heard);
        slider.Value = 45f;
        Assert.Equal(40f, slider.Value);
    }

    [Fact]
    public void A_non_interactable_slider_does_not_move()
    {
        var (ui, slider, heard) = Track();
        slider.Interactable = false;
        ui.Drag(new Vector2(540, 360), new Vector2(740, 360));
        Assert.Empty(heard);
        Assert.Equal(0f, slider.Value);
    }

    private sealed class FloatComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => System.MathF.Abs(a - b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and must share a hash, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }
}

/*
 * Drives an on-screen stick with pointer gestures and the keys axis, and checks the value it
 * reports. Joystick creates a harness and a stick whose touch zone is the left half of the screen,
 * with a reach of 100 canvas units and a dead zone of 0.2. Gestures go through UiHarness, which
 * runs a frame for each pointer sample, so the value can be read straight after a call.
 */
using System;
using System.Numerics;
using Emberwake.Engine.UI;
using Xunit;

namespace Emberwake.Engine.Tests.UI;

public class VirtualJoystickTests
{
    private const float Radius = 100f;

    // The zone is the left half of the screen; the canvas scale is screen height / 720.
    private static (UiHarness ui, VirtualJoystick stick) Joystick(float width = 1280f, float height = 720f)
    {
        var ui = new UiHarness(width, height);
        var zone = new UiLayout(Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var stick = UiBuilder.Joystick(ui.Root, "Stick", zone, Radius);
        stick.DeadZone = 0.2f;
        return (ui, stick);
    }

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(2560f, 1440f)]
    public void A_drag_at_45_degrees_to_full_reach_reads_the_unit_diagonal(float width, float height)
    {
        var (ui, stick) = Joystick(width, height);
        float scale = height / 720f;
        // Start and drag length are both scaled. At 1440 high the scale is 2, so the press lands
        // at (400, 800) and the drag is 200 px long, still exactly one full reach.
        var start = new Vector2(200, 400) * scale;
        // Up and to the right on screen is +X and +Y for the stick.
        ui.DragAndHold(start, start + new Vector2(1f, -1f) / MathF.Sqrt(2f) * Radius * scale);

        Assert.True(stick.IsDragging);
        Assert.Equal(0.7071f, stick.Value.X, 3);
        Assert.Equal(0.7071f, stick.Value.Y, 3);
    }

    /// <summary>
    /// The dead zone works on the length of the offset, not on each axis: (15, -10) is about 18
    /// long, or 0.18 of the reach, and so reads zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0f, 0f)]       // inside the dead zone
    [InlineData(15f, -10f, 0f, 0f)]
    [InlineData(300f, 0f, 1f, 0f)]      // beyond reach: clamped to length 1
    [InlineData(0f, 100f, 0f, -1f)]     // down on screen is -Y
    [InlineData(60f, 0f, 0.5f, 0f)]     // 0.6 of reach, dead zone 0.2: (0.6 - 0.2) / 0.8
    public void Drag_offsets_map_through_the_dead_zone(float dx, float dy, float x, float y)
    {
        var (ui, stick) = Joystick();
        ui.DragAndHold(new Vector2(300, 400), new Vector2(300 + dx, 400 + dy));
        Assert.Equal(x, stick.Value.X, 3);
        Assert.Equal(y, stick.Value.Y, 3);
    }

    [Fact]
    public void The_base_goes_where_the_press_lands_and_rests_at_its_spot_otherwise()
    {
        var (ui, stick) = Joystick();
        // The zone covers 640x720 pixels, so the resting base sits at its centre, (320, 360),
        // until a press moves it.
        var zone = stick.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        Assert.Equal(new Vector2(320, 360), stick.BaseCenter(zone));
        ui.Press(new Vector2(100, 600));
        Assert.Equal(new Vector2(100, 600), stick.BaseCenter(zone));
        Assert.True(ui.World.UI.PointerOverUI);
    }

    [Fact]
    public void Reset_zeroes_the_value_and_ignores_the_rest_of_that_drag()
    {
        var (ui, stick) = Joystick();
        ui.DragAndHold(new Vector2(300, 400), new Vector2(400, 400));
        Assert.Equal(1f, stick.Value.X, 3);

        // The pointer is still held here. Later moves of the same press must not revive the stick;
        // it takes a release and a new press, as the last steps show.
        stick.Reset();
        Assert.Equal(Vector2.Zero, stick.Value);
        ui.MoveTo(new Vector2(300, 300));
        Assert.Equal(Vector2.Zero, stick.Value);
        Assert.False(stick.IsDragging);

        ui.Release(new Vector2(300, 300));
        ui.DragAndHold(new Vector2(300, 400), new Vector2(300, 300));
        Assert.Equal(1f, stick.Value.Y, 3);
    }

    [Fact]
    public void The_keys_axis_feeds_the_value_until_a_drag_takes_over()
    {
        var (ui, stick) = Joystick();
        // The axis stays set for the whole test. The drag must replace it rather than add to it,
        // and the release must bring it back without setting it again.
        ui.World.Input.SetAxis(new Vector2(-1f, 0f));
        ui.Host.RunFrame();
        Assert.Equal(new Vector2(-1f, 0f), stick.Value);

        ui.DragAndHold(new Vector2(300, 400), new Vector2(300, 300));
        Assert.Equal(new Vector2(0f, 1f), stick.Value);

        ui.Release(new Vector2(300, 300));
        Assert.Equal(new Vector2(-1f, 0f), stick.Value);
    }

    [Fact]
    public void A_disabled_joystick_reads_zero_and_takes_no_press()
    {
        var (ui, stick) = Joystick();
        // A non-zero axis and a full-reach drag are both supplied, so a zero reading shows that
        // disabling shuts out both sources.
        ui.World.Input.SetAxis(new Vector2(0f, 1f));
        stick.Enabled = false;
        ui.DragAndHold(new Vector2(300, 400), new Vector2(400, 400));
        Assert.Equal(Vector2.Zero, stick.Value);
        Assert.False(stick.IsDragging);
    }
}

/*
 * Checks a vertical scroll view: how its rows are placed, how far it may scroll, and how wheel,
 * drag and tap act on it. List builds a shared view with ten rows, each filled by a button with
 * its own click counter. Scrolling moves the rows' screen rectangles by the offset, so the tests
 * compare offsets, rectangles and clicks with one another.
 */
using System.Numerics;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;
using Xunit;

namespace Emberwake.Engine.Tests.UI;

public class ScrollViewTests
{
    // A 400x300 viewport at (440, 210) with ten 60-unit rows, 10 apart, padded by 10: 710 units of content.
    private static (UiHarness ui, ScrollView view, Button[] rows, int[] clicks) List()
    {
        var ui = new UiHarness();
        var view = UiBuilder.ScrollView(ui.Root, "Shop", UiLayout.Centered(new Vector2(400, 300)), Color.Black, spacing: 10f, padding: 10f);
        var rows = new Button[10];
        var clicks = new int[10];
        for (int i = 0; i < rows.Length; i++)
        {
            // Gives each lambda its own index; the shared loop variable would read 10 on a click.
            int at = i;
            var row = UiBuilder.Row(view, "Row" + i, 60f);
            rows[i] = UiBuilder.Button(row.GameObject, "Buy", UiLayout.Stretch(), "Buy", Color.Gray);
            rows[i].OnClick.AddListener(() => clicks[at]++);
        }
        return (ui, view, rows, clicks);
    }

    private static Rect RectOf(Button b) => b.GameObject.GetComponent<RectTransform>()!.ScreenRect;

    [Fact]
    public void Rows_stack_from_the_top_of_the_viewport()
    {
        var (_, view, rows, _) = List();
        Assert.Equal(710f, view.ContentHeight, 3);
        // The farthest offset is content less viewport: 710 - 300 = 410. Each row starts 60 + 10 =
        // 70 below the one before.
        Assert.Equal(410f, view.MaxOffset, 3);
        Assert.Equal(new Rect(450, 220, 380, 60), RectOf(rows[0]));
        Assert.Equal(new Rect(450, 290, 380, 60), RectOf(rows[1]));
    }

    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(100f, 100f)]
    [InlineData(5000f, 410f)]
    public void The_offset_stays_within_the_content(float asked, float kept)
    {
        var (_, view, rows, _) = List();
        view.ScrollOffset = asked;
        Assert.Equal(kept, view.ScrollOffset, 3);
        // Row 0 rests at 220 and moves up by the offset that was kept, not the one asked for.
        Assert.Equal(220f - kept, RectOf(rows[0]).Y, 2);
    }

    [Fact]
    public void The_wheel_scrolls_and_stops_at_either_end()
    {
        var (ui, view, _, _) = List();
        // The pointer is put over the viewport before the wheel turns. Three notches down give
        // 180, or 60 each; thirty more would pass the end and stop at 410. The normalised position
        // runs from 1 at the top to 0 at the bottom.
        ui.World.Input.SetPointer(new Vector2(640, 360), false);
        ui.World.Input.AddWheel(-3f);
        ui.Host.RunFrame();
        Assert.Equal(180f, view.ScrollOffset, 3);
        ui.World.Input.AddWheel(-30f);
        ui.Host.RunFrame();
        Assert.Equal(410f, view.ScrollOffset, 3);
        Assert.Equal(0f, view.VerticalNormalizedPosition, 3);
        ui.World.Input.AddWheel(30f);
        ui.Host.RunFrame();
        Assert.Equal(1f, view.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Dragging_a_row_scrolls_the_list_instead_of_clicking_it()
    {
        var (ui, view, _, clicks) = List();
        // Row 3 is pressed at 430..490 and has followed the pointer to 230..290 by the release.
        // The pointer is therefore still over the same button, and only the drag keeps this from
        // being a click.
        ui.Drag(new Vector2(640, 450), new Vector2(640, 250), steps: 5);
        Assert.Equal(200f, view.ScrollOffset, 2);
        Assert.All(clicks, c => Assert.Equal(0, c));
    }

    [Fact]
    public void Rows_scrolled_out_of_the_viewport_take_no_taps_and_visible_ones_do()
    {
        var (ui, view, _, clicks) = List();
        // Row 4 lies at 500..560 unscrolled: below the viewport (ends at 510), over empty screen.
        ui.Press(new Vector2(640, 530));
        Assert.True(ui.World.UI.TapReachedGame);
        ui.Release(new Vector2(640, 530));
        Assert.Equal(0, clicks[4]);

        // Brings row 4 up to 400..460, so the tap at 430 lands in its middle.
        view.ScrollOffset = 100f;
        ui.Tap(new Vector2(640, 430));
        Assert.Equal(1, clicks[4]);
    }

    [Fact]
    public void A_content_shorter_than_the_viewport_does_not_scroll()
    {
        var ui = new UiHarness();
        var view = UiBuilder.ScrollView(ui.Root, "Short", UiLayout.Centered(new Vector2(400, 300)), Color.Black);
        UiBuilder.Row(view, "Only", 60f);
        view.ScrollOffset = 50f;
        // With nothing to scroll the offset is held at 0, and the position reads as the top.
        Assert.Equal(0f, view.ScrollOffset);
        Assert.Equal(1f, view.VerticalNormalizedPosition);
    }
}

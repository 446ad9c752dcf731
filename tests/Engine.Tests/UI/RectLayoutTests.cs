/*
 * Checks how anchored layouts become screen rectangles and how the UI tree orders and fades its
 * nodes. The tests read ScreenRect or ask the UI for a layout at a given size, both without
 * running a frame. Expected numbers rest on a canvas scale relative to 1280 x 720, taken from the
 * height unless MatchHeight is changed. Round removes float noise so that rectangles can be
 * compared as wholes, and Names reduces a tree to its order.
 */
using System.Numerics;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;
using Xunit;

namespace Emberwake.Engine.Tests.UI;

public class RectLayoutTests
{
    [Theory]
    // screen, expected rect of a 100x50 button 20 units in from the top-right corner
    [InlineData(1280f, 720f, 1160f, 20f, 100f, 50f)]
    [InlineData(1920f, 1080f, 1740f, 30f, 150f, 75f)]
    [InlineData(1000f, 720f, 880f, 20f, 100f, 50f)]
    public void A_corner_anchored_button_keeps_its_corner_and_scales_with_height(float w, float h, float x, float y, float bw, float bh)
    {
        // At 1920 x 1080 the scale is 1080 / 720 = 1.5, so the margin is 30, the width 150 and x =
        // 1920 - 30 - 150 = 1740. The 1000 wide case keeps the size at 100 x 50, since the width
        // plays no part in the scale.
        var ui = new UiHarness(w, h);
        var button = UiBuilder.Button(ui.Root, "Pause", UiLayout.At(UiAnchor.TopRight, new Vector2(-20, 20), new Vector2(100, 50)), null, Color.Gray);
        var rect = button.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        Assert.Equal(new Rect(x, y, bw, bh), Round(rect));
    }

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1920f, 1080f)]
    public void A_stretched_panel_follows_the_window_less_its_scaled_margins(float w, float h)
    {
        var ui = new UiHarness(w, h);
        float s = h / 720f;
        var panel = UiBuilder.Panel(ui.Root, "Panel", UiLayout.Stretch(10, 20, 30, 40), Color.Gray);
        var rect = panel.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        // The margins are left, top, right and bottom, so the width loses 10 + 30 and the height
        // 20 + 40, each scaled. At 1080 high that leaves 1860 x 990.
        Assert.Equal(Round(new Rect(10 * s, 20 * s, w - 40 * s, h - 60 * s)), Round(rect));
    }

    [Fact]
    public void Matching_width_scales_by_the_width_ratio_and_a_blend_lies_between()
    {
        var ui = new UiHarness(2560f, 720f);
        ui.Canvas.MatchHeight = 0f;
        Assert.Equal(2f, ui.Canvas.ScaleFor(new Vector2(2560, 720)), 4);
        // The width ratio is 2 and the height ratio 1. The blend is geometric, giving the square
        // root of 2 and not the plain average of 1.5.
        ui.Canvas.MatchHeight = 0.5f;
        Assert.Equal(1.4142f, ui.Canvas.ScaleFor(new Vector2(2560, 720)), 3);
    }

    [Fact]
    public void Children_lay_out_inside_their_parent_and_scale_about_the_pivot()
    {
        var ui = new UiHarness();
        var group = UiBuilder.Group(ui.Root, "Group", UiLayout.At(UiAnchor.TopLeft, new Vector2(100, 100), new Vector2(200, 200)));
        var child = UiBuilder.Panel(group.GameObject, "Child", UiLayout.At(UiAnchor.BottomRight, Vector2.Zero, new Vector2(50, 50)), Color.Gray);
        var rt = child.GameObject.GetComponent<RectTransform>()!;
        Assert.Equal(new Rect(250, 250, 50, 50), Round(rt.ScreenRect));

        // The pivot sits in the bottom-right corner at (300, 300), which stays fixed while the
        // size doubles, so the origin moves to 300 - 100 = 200.
        rt.Scale = new Vector2(2f, 2f);
        Assert.Equal(new Rect(200, 200, 100, 100), Round(rt.ScreenRect));
    }

    [Fact]
    public void The_tree_lists_parents_before_children_and_first_siblings_beneath_the_last()
    {
        var ui = new UiHarness();
        var a = UiBuilder.Panel(ui.Root, "A", UiLayout.Stretch(), Color.Gray);
        UiBuilder.Panel(a.GameObject, "A1", UiLayout.Stretch(), Color.Gray);
        UiBuilder.Panel(ui.Root, "B", UiLayout.Stretch(), Color.Gray);
        var hidden = UiBuilder.Panel(ui.Root, "Hidden", UiLayout.Stretch(), Color.Gray);
        // It is the last sibling and fills the screen, so if inactive objects were kept it would
        // be both listed and hit in place of B.
        hidden.GameObject.SetActive(false);

        var tree = ui.World.UI.Layout(new Vector2(1280, 720));
        Assert.Equal(new[] { "Canvas", "A", "A1", "B" }, Names(tree));
        Assert.Equal("B", tree[tree.HitTest(new Vector2(5, 5))].Object.Name);
    }

    [Fact]
    public void A_canvas_nested_in_another_is_listed_once_in_its_own_sort_order()
    {
        var ui = new UiHarness();
        var nested = UiBuilder.Group(ui.Root, "Overlay", UiLayout.Stretch());
        // As a sibling it comes before Hud, but its sort order moves it and its panel after the
        // whole outer canvas, and it must not also appear among that canvas's children.
        nested.GameObject.AddComponent<Canvas>().SortOrder = 10;
        UiBuilder.Panel(nested.GameObject, "OverlayPanel", UiLayout.Stretch(), Color.Gray);
        UiBuilder.Panel(ui.Root, "Hud", UiLayout.Stretch(), Color.Gray);

        var tree = ui.World.UI.Layout(new Vector2(1280, 720));
        Assert.Equal(new[] { "Canvas", "Hud", "Overlay", "OverlayPanel" }, Names(tree));
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree()
    {
        var ui = new UiHarness();
        var outer = UiBuilder.Group(ui.Root, "Outer", UiLayout.Stretch());
        UiBuilder.Fader(outer.GameObject).Alpha = 0.5f;
        var inner = UiBuilder.Panel(outer.GameObject, "Inner", UiLayout.Stretch(), Color.Gray);
        UiBuilder.Fader(inner.GameObject).Alpha = 0.5f;

        var tree = ui.World.UI.Layout(new Vector2(1280, 720));
        // The panel's own group counts as well as its parent's: 0.5 × 0.5 = 0.25.
        Assert.Equal(0.25f, tree[tree.IndexOf(inner.GameObject)].Alpha, 4);
    }

    /// <summary>
    /// Keeps the tree's order, from the bottom of the drawing to the top.
    /// </summary>
    private static string[] Names(UiTree tree)
    {
        var names = new string[tree.Count];
        for (int i = 0; i < tree.Count; i++) names[i] = tree[i].Object.Name;
        return names;
    }

    /// <summary>
    /// Two decimals are enough to hide the error from scaling while still showing a misplaced edge.
    /// </summary>
    private static Rect Round(Rect r) => new(System.MathF.Round(r.X, 2), System.MathF.Round(r.Y, 2), System.MathF.Round(r.Width, 2), System.MathF.Round(r.Height, 2));
}

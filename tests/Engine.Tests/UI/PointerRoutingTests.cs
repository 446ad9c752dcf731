/*
 * Checks which widget a pointer press goes to, when it becomes a click and when it is left for the
 * game. Each test builds a small UI in a harness, drives it with taps, presses and releases at
 * screen positions, and then reads click counters or the routing flags of the world's UI. Flags
 * such as TapReachedGame are read between press and release, because they describe the current
 * press and are cleared later.
 */
using System;
using System.Numerics;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Services.Advertising;
using Emberwake.Engine.UI;
using Xunit;

namespace Emberwake.Engine.Tests.UI;

public class PointerRoutingTests
{
    // Two 200x100 buttons at the top left; the second overlaps the right half of the first and is drawn above it.
    private static (UiHarness ui, Button lower, Button upper, int[] clicks) TwoOverlappingButtons()
    {
        var ui = new UiHarness();
        // The listeners and the caller share this array, so the counts a test holds go on changing
        // after the method returns; index 0 is the lower button and 1 the upper.
        var clicks = new int[2];
        var lower = UiBuilder.Button(ui.Root, "Lower", UiLayout.At(UiAnchor.TopLeft, new Vector2(0, 0), new Vector2(200, 100)), "A", Color.Gray);
        var upper = UiBuilder.Button(ui.Root, "Upper", UiLayout.At(UiAnchor.TopLeft, new Vector2(100, 0), new Vector2(200, 100)), "B", Color.Gray);
        lower.OnClick.AddListener(() => clicks[0]++);
        upper.OnClick.AddListener(() => clicks[1]++);
        return (ui, lower, upper, clicks);
    }

    [Fact]
    public void A_tap_where_buttons_overlap_clicks_only_the_topmost()
    {
        var (ui, _, _, clicks) = TwoOverlappingButtons();
        // The lower button spans x 0 to 200 and the upper 100 to 300, so 150 lies in both and 50
        // in the lower alone.
        ui.Tap(new Vector2(150, 50));
        Assert.Equal(new[] { 0, 1 }, clicks);

        ui.Tap(new Vector2(50, 50));
        Assert.Equal(new[] { 1, 1 }, clicks);
    }

    [Fact]
    public void A_full_screen_advertisement_keeps_taps_from_the_widgets_and_the_game()
    {
        var (ui, _, _, clicks) = TwoOverlappingButtons();
        var ads = ui.World.Services.Ads;
        ads.Initialize();
        var ad = ads.Create(AdFormat.Interstitial).Load();
        // Loading and showing both finish in later frames. Tapping before the overlay is visible
        // would reach the buttons and test nothing about the advertisement.
        ui.Host.RunUntil(() => ad.IsLoaded, 1000);
        ad.Show();
        ui.Host.RunUntil(() => ads.Overlay.IsVisible, 1000);

        ui.Tap(new Vector2(150, 50));
        // The first position is over the buttons and this one is over no widget, so the overlay is
        // shown to hold back both the UI and the game.
        ui.Press(new Vector2(640, 400));

        Assert.Equal(new[] { 0, 0 }, clicks);
        Assert.False(ui.World.UI.TapReachedGame);
    }

    [Fact]
    public void Reordering_siblings_changes_which_button_is_on_top()
    {
        var (ui, lower, _, clicks) = TwoOverlappingButtons();
        // Later siblings are drawn above earlier ones, so the same tap in the overlap now goes to
        // the other button.
        lower.Transform.SetAsLastSibling();
        ui.Tap(new Vector2(150, 50));
        Assert.Equal(new[] { 1, 0 }, clicks);
    }

    [Fact]
    public void A_tap_on_no_widget_reaches_the_game_and_one_on_a_widget_does_not()
    {
        var (ui, _, _, _) = TwoOverlappingButtons();
        ui.Press(new Vector2(640, 400));
        Assert.True(ui.World.UI.TapReachedGame);
        Assert.False(ui.World.UI.PointerOverUI);
        ui.Release(new Vector2(640, 400));
        // The flag lasts only for the press: a release on the same spot does not count as a tap
        // for the game.
        Assert.False(ui.World.UI.TapReachedGame);

        ui.Press(new Vector2(50, 50));
        Assert.False(ui.World.UI.TapReachedGame);
        Assert.True(ui.World.UI.PointerOverUI);
        Assert.True(ui.World.UI.PressOwnedByUI);
    }

    [Fact]
    public void A_panel_catches_taps_unless_it_lets_them_through()
    {
        var ui = new UiHarness();
        var blocking = UiBuilder.Panel(ui.Root, "Dimmer", UiLayout.Stretch(), new Color(0, 0, 0, 0.5f));
        ui.Press(new Vector2(640, 360));
        Assert.False(ui.World.UI.TapReachedGame);
        // The release ends the first press, so the next one is routed afresh with the changed
        // setting.
        ui.Release(new Vector2(640, 360));

        blocking.RaycastTarget = false;
        ui.Press(new Vector2(640, 360));
        Assert.True(ui.World.UI.TapReachedGame);
    }

    /// <summary>
    /// The names choose a branch in the test's switch. The last one is handled by the default
    /// branch, so a name without its own case would also deactivate the object.
    /// </summary>
    public static TheoryData<string> WaysToSwitchOff => new() { "not interactable", "group not interactable", "component disabled", "object inactive" };

    [Theory]
    [MemberData(nameof(WaysToSwitchOff))]
    public void A_switched_off_button_ignores_taps(string how)
    {
        var ui = new UiHarness();
        int clicks = 0;
        var button = UiBuilder.Button(ui.Root, "B", UiLayout.Centered(new Vector2(200, 100)), "Go", Color.Gray);
        button.OnClick.AddListener(() => clicks++);
        switch (how)
        {
            case "not interactable": button.Interactable = false; break;
            // The group sits on the root, so the button must obey an ancestor while its own
            // Interactable stays on.
            case "group not interactable": UiBuilder.Fader(ui.Root).Interactable = false; break;
            case "component disabled": button.Enabled = false; break;
            default: button.GameObject.SetActive(false); break;
        }
        ui.Tap(new Vector2(640, 360));
        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_click_needs_the_release_over_the_pressed_button()
    {
        var (ui, lower, _, clicks) = TwoOverlappingButtons();
        ui.Press(new Vector2(50, 50));
        Assert.True(lower.IsPressed);
        // y 500 is far below the buttons, which end at 100. The first gesture leaves the button
        // before the release and the second enters it only for the release; neither may click.
        ui.Release(new Vector2(50, 500));
        Assert.False(lower.IsPressed);

        ui.Press(new Vector2(50, 500));
        ui.Release(new Vector2(50, 50));
        Assert.Equal(new[] { 0, 0 }, clicks);
    }

    [Fact]
    public void A_tap_on_a_caption_clicks_the_button_that_holds_it()
    {
        var ui = new UiHarness();
        int clicks = 0;
        var button = UiBuilder.Button(ui.Root, "B", UiLayout.Centered(new Vector2(300, 100)), "Caption", Color.Gray);
        // With its own hit-testing on, the caption is the topmost widget under the pointer, so the
        // click has to be passed up to the button that is its parent.
        button.GameObject.Transform.Find("Caption")!.GameObject.GetComponent<Text>()!.RaycastTarget = true;
        button.OnClick.AddListener(() => clicks++);
        ui.Tap(new Vector2(640, 360));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_on_top_whatever_the_creation_order()
    {
        var ui = new UiHarness();
        // Both buttons fill the screen and the other canvas is created later with its default
        // order, so only the sort order can put this one on top.
        ui.Canvas.SortOrder = 5;
        var top = UiBuilder.Button(ui.Root, "Top", UiLayout.Stretch(), null, Color.Gray);
        var other = UiBuilder.Canvas(ui.World, "Later");
        var beneath = UiBuilder.Button(other.GameObject, "Beneath", UiLayout.Stretch(), null, Color.Gray);
        int topClicks = 0, beneathClicks = 0;
        top.OnClick.AddListener(() => topClicks++);
        beneath.OnClick.AddListener(() => beneathClicks++);
        ui.Tap(new Vector2(10, 10));
        Assert.Equal((1, 0), (topClicks, beneathClicks));
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_others_still_run()
    {
        var ui = new UiHarness();
        ui.World.ExpectErrors("boom");
        int later = 0;
        var button = UiBuilder.Button(ui.Root, "B", UiLayout.Stretch(), null, Color.Gray);
        // The throwing listener is added first, so the counter reaches 1 only if the click carries
        // on past the exception.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => later++);
        ui.Tap(new Vector2(10, 10));
        Assert.Equal(1, later);
        Assert.True(ui.Log.Contains("boom"));
    }
}

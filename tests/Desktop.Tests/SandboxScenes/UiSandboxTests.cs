/*
 * Operates the widgets of the interface sandbox through simulated pointer input and game time,
 * then reads the effect on the widgets and the scene. Each test opens its own run, finds widgets
 * by object name, and acts at screen positions taken from their rectangles, so the tests follow
 * the layout if it moves. Held presses are set directly on the input and need a frame to run
 * before the interface reacts.
 */
using System.Numerics;
using Emberwake.Desktop.Sandboxes;
using Emberwake.Desktop.Tests.Support;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.UI;
using Xunit;

namespace Emberwake.Desktop.Tests.SandboxScenes;

public sealed class UiSandboxTests
{
    private static SandboxRun Ui() => new(new UiSandbox());

    /// <summary>
    /// The result is null if the named object lacks a T, so a wrong name and type pairing shows up
    /// at the first use in the test.
    /// </summary>
    private static T Widget<T>(SandboxRun run, string name) where T : class => run.Named(name).GetComponent<T>()!;

    [Theory]
    [InlineData(0f, UiSandbox.MinReach)]
    [InlineData(0.5f, (UiSandbox.MinReach + UiSandbox.MaxReach) / 2f)]
    [InlineData(1f, UiSandbox.MaxReach)]
    public void TheSliderSetsTheTorchReachAndItsLabel(float along, float reach)
    {
        var run = Ui();
        var slider = Widget<Slider>(run, "Reach Slider");
        var track = slider.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        // The target lies a fraction along the track: 0 is the left edge, 0.5 the middle and 1 the
        // right edge, at the track's mid height.
        var at = new Vector2(track.X + track.Width * along, track.Center.Y);
        run.DragAndHold(SandboxRun.CenterOf(slider), at);
        var torch = run.Named("Torch Light").GetComponent<Light>()!;
        // The torch takes whole metres, so the expected reach is rounded before it is compared.
        Assert.Equal(System.MathF.Round(reach), torch.Range, 3);
        Assert.Equal($"Torch reach: {torch.Range} m", Widget<Text>(run, "Reach").Content);
    }

    [Theory]
    [InlineData("Shout Toggle", SpeechBubbleStyle.Shout)]
    [InlineData("Thought Toggle", SpeechBubbleStyle.Thought)]
    public void ATapOnAToggleTurnsTheOthersOffAndRestylesTheBubble(string name, SpeechBubbleStyle style)
    {
        var run = Ui();
        run.Tap(SandboxRun.CenterOf(Widget<Toggle>(run, name)));
        var group = run.Get<ToggleGroup>();
        Assert.Same(Widget<Toggle>(run, name), group.ActiveToggle);
        // Checks the whole group, so a toggle left on beside the tapped one fails.
        foreach (var t in group.Toggles) Assert.Equal(t.GameObject.Name == name, t.IsOn);
        Assert.Equal(style, run.Get<BubbleTalker>().Current!.Style);
    }

    [Fact]
    public void TheBubbleTalksOverTheBearerAndMovesOnToItsNextLine()
    {
        var run = Ui();
        var talker = run.Get<BubbleTalker>();
        var first = talker.Current!;
        Assert.Same(talker.Transform, first.Target);
        Assert.True(first.TryGetScreenPoint(run.World.Input.ScreenSize, out var point));
        Assert.InRange(point.X, 500f, 780f);
        Assert.InRange(point.Y, 100f, 360f);
        string said = first.Content;
        // The extra 0.1 s carries the clock just past the change of line.
        run.Host.RunGameSeconds(talker.Interval + 0.1f);
        Assert.NotEqual(said, talker.Current!.Content);
        // The next line must replace the bubble, not add another beside it.
        Assert.Single(run.World.UI.Bubbles);
    }

    [Fact]
    public void ThePressButtonCountsTapsAndTheDisabledOneTakesNoPress()
    {
        var run = Ui();
        var press = Widget<Button>(run, "Press Button");
        run.Tap(SandboxRun.CenterOf(press));
        run.Tap(SandboxRun.CenterOf(press));
        Assert.Equal("Pressed 2 times", press.GameObject.GetComponentInChildren<Text>()!.Content);

        var disabled = Widget<Button>(run, "Disabled Button");
        // The pointer is held down and not released, because a completed tap would leave nothing
        // pressed and the check would prove nothing.
        run.World.Input.SetPointer(SandboxRun.CenterOf(disabled), true);
        run.Host.RunFrame();
        Assert.False(disabled.IsPressed);
        Assert.Null(run.World.UI.PressedWidget);
    }

    [Fact]
    public void TheWheelScrollsTheListOfRows()
    {
        var run = Ui();
        var view = Widget<ScrollView>(run, "Shrine List");
        Assert.True(view.MaxOffset > 0f, "The rows fit the view, so there is nothing to scroll.");
        // The pointer only hovers over the list, since the wheel needs a position but no press. A
        // negative wheel amount moves the list towards its end, raising the offset from zero.
        run.World.Input.SetPointer(SandboxRun.CenterOf(view), false);
        run.World.Input.AddWheel(-2f);
        run.Host.RunFrame();
        Assert.True(view.ScrollOffset > 0f, "The wheel did not scroll the list.");
    }

    [Fact]
    public void TheFadingGroupFadesAndLocksItsWidgetsWhileFaint()
    {
        var run = Ui();
        var group = run.Named("Canvas group fading").GetComponent<CanvasGroup>()!;
        var pulse = group.GameObject.GetComponent<GroupPulse>()!;
        Assert.True(group.Alpha > 0.9f && group.Interactable);
        // The pulse runs from clear to faint and back within its period, so half a period lands
        // near the faintest point and the second half brings it back. The loose limits of 0.2 and
        // 0.9 absorb the few frames in between.
        run.Host.RunGameSeconds(pulse.Seconds * 0.5f);
        Assert.True(group.Alpha < 0.2f && !group.Interactable, $"Half way the group is at {group.Alpha}.");
        run.World.Input.SetPointer(SandboxRun.CenterOf(Widget<Button>(run, "Faded Button")), true);
        run.Host.RunFrame();
        Assert.Null(run.World.UI.PressedWidget);
        // Lets go of the pointer before time runs on, so no held press is left over the button
        // when the group becomes interactable again.
        run.World.Input.SetPointer(Vector2.Zero, false);
        run.Host.RunGameSeconds(pulse.Seconds * 0.5f);
        Assert.True(group.Alpha > 0.9f && group.Interactable, $"After a full pulse the group is at {group.Alpha}.");
    }

    [Fact]
    public void TheFillsSweep()
    {
        var run = Ui();
        foreach (var name in new[] { "Radial", "Horizontal", "Vertical" })
        {
            var image = Widget<Image>(run, name);
            float before = image.FillAmount;
            run.Host.RunGameSeconds(0.5f);
            // All three fills run on the same clock, so each is sampled half a second later than
            // the one before. The test relies on every fill still rising during its own sample and
            // not starting over.
            Assert.True(image.FillAmount > before, $"The {name} fill stands at {image.FillAmount}.");
        }
    }
}

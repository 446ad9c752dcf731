/*
 * Lays the HUD out at several screen sizes, from 4:3 to wider than 21:9, and compares the screen
 * rectangles of its controls. Each control must lie inside the screen, and no two may overlap,
 * apart from one pair that is never shown together. The captions of the buttons are checked only
 * for clipping, since they sit on or by their owners.
 */
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.UI;
using Xunit;

namespace Emberwake.Game.Tests.Hud;

public class LayoutTests
{
    /// <summary>What the player reads or presses; each must show whole and apart from the others.</summary>
    public static readonly string[] Controls =
        ["pause", "healthFrame", "objective", "Minimap", "shrineLeftText", "gateOpen", "stageText", "speedBurst", "torchToggle"];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1152, 720)]
    [InlineData(1280, 800)]
    [InlineData(1024, 768)]
    [InlineData(960, 720)]
    [InlineData(1680, 720)]
    [InlineData(2560, 1080)]
    public void Every_control_is_on_screen_unclipped_and_apart_at_any_common_aspect(int width, int height)
    {
        using var run = new HudRun();
        // The rectangles are read straight after the size is set, with no frame in between, so
        // ScreenRect has to follow the new size by itself.
        run.Game.World.Input.ScreenSize = new Vector2(width, height);
        var root = run.UI.gameplay!.Transform;
        var rects = new List<(string Name, Rect Rect)>();
        foreach (var name in Controls)
        {
            var rect = root.FindDeep(name)!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
            // Half a pixel is allowed at the right and bottom, where position and size are added
            // and rounding can tip the sum over; the left and top get no such slack.
            Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.X + rect.Width <= width + 0.5f && rect.Y + rect.Height <= height + 0.5f,
                $"{name} at {rect} leaves the {width} x {height} screen.");
            rects.Add((name, rect));
        }
        // The captions under pause and on the round buttons belong to them and must show too.
        foreach (var hint in new[] { "keyHint", "padHint" })
            foreach (var owner in new[] { "pause", "speedBurst", "torchToggle" })
            {
                var rect = root.FindDeep(owner)!.FindDeep(hint)!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
                Assert.True(rect.Y + rect.Height <= height && rect.X >= 0f && rect.X + rect.Width <= width, $"The {hint} of {owner} at {rect} is clipped.");
            }

        // Starting j at i + 1 visits each pair once, in the order of Controls. The exception below
        // relies on that order: shrineLeftText must stay ahead of gateOpen in the array.
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
            {
                // The counter and the banner take turns in the same place.
                if (rects[i].Name == "shrineLeftText" && rects[j].Name == "gateOpen") continue;
                Assert.False(Overlap(rects[i].Rect, rects[j].Rect), $"{rects[i].Name} {rects[i].Rect} overlaps {rects[j].Name} {rects[j].Rect} at {width} x {height}.");
            }
    }

    /// <summary>
    /// Strict comparisons let rectangles touch: one from 0 to 100 and one starting at 100 do not
    /// overlap, because 100 &lt; 100 is false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}

/*
 * Checks the desktop program's pictures and its handling of screenshot, size and preference-file
 * problems. Tests of a picture get it from Screenshots.Take and read its pixels, while tests of a
 * refusal or failure go through EmberwakeProcess.Run, which gives them the exit code and error
 * text. The private helpers at the end turn a picture into counts or positions of pixels near a
 * colour. Each test works in its own temporary folder.
 */
using System.Collections.Generic;
using Emberwake.Desktop.Sandboxes;
using Emberwake.Desktop.Tests.Support;
using Emberwake.Engine.Maths;
using Xunit;

namespace Emberwake.Desktop.Tests.Window;

public sealed class ScreenshotTests
{
    [DisplayFact]
    public void DemoScreenshotHasTheWindowSizeAndAPicture()
    {
        using var temp = new TempFolder();
        var png = Screenshots.Take(temp);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        var colours = new HashSet<(byte, byte, byte)>();
        // Every fourth pixel both ways is enough to tell a scene from a flat fill: 320 by 180
        // samples at this size.
        for (int y = 0; y < png.Height; y += 4)
            for (int x = 0; x < png.Width; x += 4)
                colours.Add(png[x, y]);
        Assert.True(colours.Count > 200, $"The picture has only {colours.Count} colours: it is flat, not a scene.");
    }

    [DisplayFact]
    public void SizeOptionSetsTheWindowAndScreenshotSize()
    {
        using var temp = new TempFolder();
        var png = Screenshots.Take(temp, "--size", "800x450", "--sandbox", "axes");
        Assert.Equal((800, 450), (png.Width, png.Height));
    }

    [DisplayFact]
    public void WorldAxesMapToScreenDirectionsAndOnlyFrontFacesShow()
    {
        using var temp = new TempFolder();
        var png = Screenshots.Take(temp, "--sandbox", "axes");
        var right = Centroid(png, AxesSandbox.Right);
        var up = Centroid(png, AxesSandbox.Up);
        var ahead = Centroid(png, AxesSandbox.Ahead);
        Assert.True(right.Count > 100, "The +X marker is not drawn.");
        Assert.True(right.X > png.Width / 2f, $"The +X marker is drawn at x = {right.X:F0}, on the left half: the world is mirrored.");
        // Rows count downwards, so higher in the scene means a smaller Y. The count must be
        // checked first: a marker that is not drawn has its centroid at (0, 0), which would pass
        // as above anything lower.
        Assert.True(up.Count > 100 && up.Y < ahead.Y, $"The +Y marker (y = {up.Y:F0}) is not above the one ahead (y = {ahead.Y:F0}).");
        // The middle fifth of the picture: x from 512 to 768 when it is 1280 wide.
        Assert.InRange(ahead.X, png.Width * 0.4f, png.Width * 0.6f);
        // At least a twentieth of the picture, which is 46,080 pixels at 1280x720.
        Assert.True(Centroid(png, AxesSandbox.Floor).Count > png.Width * png.Height / 20, "The floor, seen from above, is culled: the face winding is flipped.");
        Assert.True(Centroid(png, AxesSandbox.Ceiling).Count == 0, "The ceiling, seen from behind, is drawn: back faces are not culled.");
    }

    [DisplayFact]
    public void FrameTimeIsShownInTheTopLeftCornerOnlyWithShowFps()
    {
        using var temp = new TempFolder();
        var plain = Screenshots.Take(temp, "--sandbox", "axes");
        var withFps = Screenshots.Take(temp, "--sandbox", "axes", "--show-fps");
        // The same scene without the option must hold no pixel of the label's colour in that
        // corner; otherwise the count below could come from the scene.
        Assert.Equal(0, LabelPixels(plain));
        Assert.True(LabelPixels(withFps) > 60, "No frame-time label is drawn in the top left corner with --show-fps.");
    }

    [DisplayFact]
    public void A_screenshot_that_cannot_be_written_is_reported_and_the_game_still_quits_normally()
    {
        using var temp = new TempFolder();
        string taken = temp.File("taken");
        // A folder now stands at the very path the screenshot is to be written to, so saving the
        // file fails.
        System.IO.Directory.CreateDirectory(taken);
        var result = EmberwakeProcess.Run(new[] { "--frames", "3", "--screenshot", taken, "--data-dir", temp.File("data"), "--sandbox", "axes" });
        Assert.True(result.ExitCode == Program.ExitScreenshotFailed, result.ToString());
        Assert.Contains("Could not save the screenshot", result.StdErr);
        // The failure must not be reported as a mistake in the command line, which would point the
        // player to the help.
        Assert.DoesNotContain("See --help", result.StdErr);
    }

    [DisplayFact]
    public void A_screenshot_into_a_missing_folder_makes_no_folder_and_exits_3()
    {
        using var temp = new TempFolder();
        string missing = temp.File("missing");
        var result = EmberwakeProcess.Run(new[] { "--frames", "3", "--screenshot", System.IO.Path.Combine(missing, "dir", "x.png"), "--data-dir", temp.File("data"), "--sandbox", "axes" });
        Assert.True(result.ExitCode == Program.ExitScreenshotFailed, result.ToString());
        Assert.Contains("does not exist", result.StdErr);
        // Looking at the upper folder covers both levels, since "dir" could not exist without it.
        Assert.False(System.IO.Directory.Exists(missing), "the screenshot's folders were made");
    }

    [DisplayFact]
    public void A_size_larger_than_the_screen_is_refused_with_the_screen_size_in_the_message()
    {
        using var temp = new TempFolder();
        var result = EmberwakeProcess.Run(new[] { "--size", "8000x8000", "--frames", "1", "--data-dir", temp.File("data") });
        Assert.True(result.ExitCode == Program.ExitBadArguments, result.ToString());
        // The screen's size depends on the machine, so the pattern accepts any numbers.
        Assert.Matches(@"does not fit the screen, which is \d+x\d+", result.StdErr);
    }

    [DisplayFact]
    public void An_unreadable_prefs_file_is_named_in_a_strip_along_the_bottom_of_the_window()
    {
        using var temp = new TempFolder();
        string data = temp.File("data");
        System.IO.Directory.CreateDirectory(data);
        string prefs = System.IO.Path.Combine(data, "prefs.json");
        // Valid, empty preferences, so that the first picture is taken with nothing to warn of.
        System.IO.File.WriteAllText(prefs, "{}");
        PngImage plain = Screenshots.Take(temp, "--sandbox", "axes"), warned;
        // The stream holds the file with FileShare.None for as long as the second picture is being
        // taken, and is disposed before any pixels are counted. Taking the plain picture inside
        // this block would spoil the comparison.
        using (new System.IO.FileStream(prefs, System.IO.FileMode.Open, System.IO.FileAccess.ReadWrite, System.IO.FileShare.None))
            warned = Screenshots.Take(temp, "--sandbox", "axes");

        Assert.Equal(0, StripPixels(plain));
        Assert.True(StripPixels(warned) > 200, "No strip says why nothing is saved.");
    }

    // The data-problem strip's warm ink along the bottom edge.
    private static int StripPixels(PngImage png)
    {
        int n = 0;
        // Only the lowest 30 rows and the left half are searched, so the picture must be at least
        // 30 pixels high.
        for (int y = png.Height - 30; y < png.Height; y++)
            for (int x = 0; x < png.Width / 2; x++)
            {
                var (r, g, b) = png[x, y];
                if (r > 230 && g is > 170 and < 220 && b is > 120 and < 180) n++;
            }
        return n;
    }

    // The label's warm text colour inside its corner box.
    private static int LabelPixels(PngImage png)
    {
        int n = 0;
        // The box spans 188 by 24 pixels, 4,512 in all; the test asks for more than 60 of them in
        // the label's colour.
        for (int y = 8; y < 32; y++)
            for (int x = 8; x < 196; x++)
            {
                var (r, g, b) = png[x, y];
                if (r > 200 && g > 160 && g < 240 && b > 90 && b < 200) n++;
            }
        return n;
    }

    /// <summary>
    /// Averages the positions of all pixels close to the colour. With no match it returns zeros
    /// rather than dividing by zero, so a caller must look at Count before trusting X and Y.
    /// </summary>
    private static (float X, float Y, int Count) Centroid(PngImage png, Color colour)
    {
        // Adding 0.5 before the cast rounds to the nearest byte instead of down: 0.5 becomes 128,
        // not 127.
        var target = (R: (int)(colour.R * 255f + 0.5f), G: (int)(colour.G * 255f + 0.5f), B: (int)(colour.B * 255f + 0.5f));
        // An int could overflow on a large picture: if all of 3840x2160 matched, the x sum would
        // be about 15.9 billion.
        long sx = 0, sy = 0;
        int n = 0;
        for (int y = 0; y < png.Height; y++)
            for (int x = 0; x < png.Width; x++)
            {
                var (r, g, b) = png[x, y];
                // The differences of the three channels may add up to 6 at most: 2, 2 and 2 still
                // match, 3, 2 and 2 do not.
                if (System.Math.Abs(r - target.R) + System.Math.Abs(g - target.G) + System.Math.Abs(b - target.B) > 6) continue;
                sx += x;
                sy += y;
                n++;
            }
        return n == 0 ? (0f, 0f, 0) : (sx / (float)n, sy / (float)n, n);
    }
}

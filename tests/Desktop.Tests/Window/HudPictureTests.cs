using System;
using Emberwake.Desktop.Tests.Support;
using Emberwake.Engine.UI;
using Xunit;
using Xunit.Abstractions;

namespace Emberwake.Desktop.Tests.Window;

/// <summary>
/// The real HUD over stage 1 in a window, at the 1280 x 720 reference and at 4:3: each control
/// shows its own colours inside its own rect, and every rect lies whole on the picture.
/// </summary>
[Collection(ReplayWindowTests.OneNativeWindow)]
public sealed class HudPictureTests(ITestOutputHelper output)
{
    [DisplayFact]
    public void TheHudReadsWholeAtTheReferenceSize() => Check(1280, 720);

    [DisplayFact]
    public void TheHudReadsWholeAtFourToThree() => Check(1024, 768);

    private void Check(int width, int height)
    {
        using var temp = new TempFolder();
        using var game = new GameWindow(temp, width, height, stage: 1);
        game.Seconds(1f);
        game.UI.uiGameplay!.ShrineLeftText(1, 3);
        var png = game.Shot(temp, "hud.png");
        Keep(png, temp.File("hud.png"), width, height);
        Assert.Equal(width, png.Width);
        Assert.Equal(height, png.Height);

        // The health bar is full: its red runs the length of the bar.
        var bar = game.RectOf("health");
        Region(png, bar, "health", p => p.R > 150 && p.R > p.G + 70 && p.R > p.B + 70, atLeast: 0.5);
        // The pause button's bars and its key caps are light on the dark button.
        Region(png, game.RectOf("pause"), "pause", Light, atLeast: 0.01);
        // Captions on the torch and the burst, in amber.
        Region(png, game.RectOf("torchToggle"), "torchToggle", Amber, atLeast: 0.01);
        Region(png, game.RectOf("speedBurst"), "speedBurst", Amber, atLeast: 0.01);
        // Under each control, its key cap and its pad button in light ink.
        foreach (var owner in new[] { "pause", "torchToggle", "speedBurst" })
            foreach (var hint in new[] { "keyHint", "padHint" })
                Region(png, game.RectOf(owner, hint), owner + " " + hint, Light, atLeast: 0.02);
        // The shrine counter's purple ink.
        Region(png, game.RectOf("shrineLeftText"), "shrineLeftText", p => p.B > 170 && p.B > p.G + 40 && p.R > p.G, atLeast: 0.02);
        // The minimap's bronze rim runs just outside the picture of the stage it frames.
        var map = game.RectOf("Minimap");
        Region(png, new Rect(map.X - 5f, map.Y - 5f, map.Width + 10f, map.Height + 10f), "Minimap rim", p => Math.Abs(p.R - 120) < 25 && Math.Abs(p.G - 97) < 25 && Math.Abs(p.B - 61) < 25, atLeast: 0.02);
        // Inside, the stage seen from above: the forest's green.
        Region(png, map, "Minimap", p => p.G > 60 && p.G > p.R + 20 && p.G > p.B + 10, atLeast: 0.05);
        foreach (var name in new[] { "health", "pause", "torchToggle", "speedBurst", "shrineLeftText", "Minimap", "stageText", "gateOpen" })
        {
            var r = game.RectOf(name);
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= width && r.Y + r.Height <= height, $"{name} at {r} is cut off at {width} x {height}.");
        }

        // Cooling down: the torch put out and a burst spent show their countdowns in white.
        var hud = game.UI.uiGameplay!;
        hud.torchToggle!.IsOn = true;
        hud.torchToggle.IsOn = false;
        hud.SpeedBurst();
        game.Seconds(2.5f);
        png = game.Shot(temp, "cooling.png");
        Keep(png, temp.File("cooling.png"), width, height, "cooling");
        Region(png, game.RectOf("cooldownText"), "cooldownText", White, atLeast: 0.01);
        Region(png, game.RectOf("cooldownSpeedBurstText"), "cooldownSpeedBurstText", White, atLeast: 0.01);
    }

    private static bool White((byte R, byte G, byte B) p) => p.R > 230 && p.G > 230 && p.B > 230;

    private static bool Light((byte R, byte G, byte B) p) => p.R > 200 && p.G > 190 && p.B > 170;

    private static bool Amber((byte R, byte G, byte B) p) => p.R > 200 && p.G > 140 && p.G < 225 && p.B < 160 && p.R > p.B + 60;

    /// <summary>Fails unless at least <paramref name="atLeast"/> of the pixels in <paramref name="rect"/> pass <paramref name="test"/>.</summary>
    private static void Region(PngImage png, Rect rect, string name, Func<(byte R, byte G, byte B), bool> test, double atLeast)
    {
        int hits = 0, all = 0;
        for (int y = (int)rect.Y; y < (int)(rect.Y + rect.Height); y++)
            for (int x = (int)rect.X; x < (int)(rect.X + rect.Width); x++)
            {
                if (x < 0 || y < 0 || x >= png.Width || y >= png.Height) continue;
                all++;
                if (test(png[x, y])) hits++;
            }
        Assert.True(all > 0 && hits >= all * atLeast, $"{name} at {rect}: {hits} of {all} pixels look right, wanted {atLeast:P1}.");
    }

    // The pictures are kept for looking at when EMBERWAKE_SHOTS names a folder.
    private void Keep(PngImage png, string path, int width, int height, string what = "hud")
    {
        string? folder = Environment.GetEnvironmentVariable("EMBERWAKE_SHOTS");
        output.WriteLine($"HUD picture {png.Width} x {png.Height}");
        if (folder == null) return;
        System.IO.Directory.CreateDirectory(folder);
        System.IO.File.Copy(path, System.IO.Path.Combine(folder, $"{what}-{width}x{height}.png"), overwrite: true);
    }
}

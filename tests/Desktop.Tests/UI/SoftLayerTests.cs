/*
 * Builds one canvas of soft sprites and flat panels, then has the same painter draw it twice into
 * one native window, with GatherSoftImages first on and then off. Frame makes each drawing and
 * hands back the picture read from disk, and the test compares the two pixel by pixel. Both passes
 * share the world, window and painter, so the flag is the only setting changed between them. A
 * contrast check on the second picture keeps two equally blank pictures from passing.
 */
using System;
using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Desktop.Native;
using Emberwake.Desktop.Tests.Rendering;
using Emberwake.Desktop.Tests.Support;
using Emberwake.Desktop.UI;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;
using Raylib_cs;
using Xunit;
using Xunit.Abstractions;
using Color = Emberwake.Engine.Maths.Color;

namespace Emberwake.Desktop.Tests.UI;

/// <summary>
/// Large soft images gathered into one shaded grid look as they do drawn one by one: the same
/// stack of vignettes, edge glows, a glow strip with a hard edge inside the window and a flat
/// panel between them, drawn both ways in a real window, differs by no more than rounding.
/// </summary>
[Collection(OwnWindow.Name)]
public sealed class SoftLayerTests(ITestOutputHelper output)
{
    private const int Width = 640, Height = 360;

    [DisplayFact]
    public void GatheredSoftImagesMatchTheStackDrawnOneByOne()
    {
        using var temp = new TempFolder();
        using var window = NativeWindow.Open(Width, Height, fullscreen: false);
        using var sprites = SoftSprites.Create();
        using var painter = new UiPainter(sprites);
        var world = TestWorld.Create();
        var root = UiBuilder.Canvas(world, "Stack").GameObject;
        UiBuilder.Panel(root, "Backdrop", UiLayout.Stretch(), new Color(0.25f, 0.35f, 0.45f), catchesPointer: false);
        UiKit.Vignette(root, "Terror", new Color(0.22f, 0f, 0.04f, 0.9f));
        UiBuilder.Sprite(root, "Left", new UiLayout(Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero, new Vector2(220f, 0f)), UiKit.EdgeLeftSprite, new Color(1f, 0.7f, 0.2f, 0.6f));
        // Anchors from 0.2 to 0.8 across and 0.3 to 0.7 down, with no extra size, make this strip
        // 384 x 144 pixels in the 640 x 360 window.
        UiBuilder.Sprite(root, "Strip", new UiLayout(new Vector2(0.2f, 0.3f), new Vector2(0.8f, 0.7f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero), UiKit.EdgeTopSprite, new Color(0.2f, 1f, 0.4f, 0.8f));
        UiBuilder.Panel(root, "Between", UiLayout.Centered(new Vector2(200f, 120f)), new Color(0.9f, 0.9f, 0.2f, 0.7f), catchesPointer: false);
        UiKit.Vignette(root, "Hit", new Color(0.9f, 0.06f, 0.04f, 0.7f));

        painter.GatherSoftImages = true;
        var gathered = Frame(window, painter, world, temp, "gathered.png");
        painter.GatherSoftImages = false;
        var single = Frame(window, painter, world, temp, "one-by-one.png");

        long sum = 0;
        int worst = 0, worstX = 0, worstY = 0;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                var (r1, g1, b1) = gathered[x, y];
                var (r2, g2, b2) = single[x, y];
                // The difference of a pixel is that of its worst channel: (10, 20, 30) against
                // (12, 15, 30) gives 5.
                int d = Math.Max(Math.Abs(r1 - r2), Math.Max(Math.Abs(g1 - g2), Math.Abs(b1 - b2)));
                sum += d;
                if (d > worst) (worst, worstX, worstY) = (d, x, y);
            }
        double mean = sum / (double)(Width * Height);
        output.WriteLine($"mean difference {mean:F2}, worst {worst} at ({worstX}, {worstY}); pictures in {temp.Path}");
        var corner = Screenshots.Mean(single, (4, 4), half: 2);
        // The point (320, 90) lies above the strip, whose top edge is at y 108.
        var centre = Screenshots.Mean(single, (Width / 2, Height / 2 - 90), half: 2);
        Assert.True(Vector3.Distance(corner, centre) > 40f, $"The stack barely shows: corner {corner}, centre {centre}.");
        // The mean catches a slight shift over the whole picture, while the limit on the worst
        // pixel catches a small seam that the mean would hide.
        Assert.True(mean < 3.0, $"Gathered soft images differ from the stack by {mean:F2} on average.");
        Assert.True(worst <= 20, $"Gathered soft images differ from the stack by {worst} at ({worstX}, {worstY}).");
    }

    private static PngImage Frame(NativeWindow window, UiPainter painter, World world, TempFolder temp, string name)
    {
        window.BeginFrame();
        // Translucent images blend with what lies below, so both passes must start from the same
        // black.
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        painter.Draw(world, Width, Height);
        ScreenCapture.SavePng(temp.File(name));
        window.EndFrame();
        return PngImage.Load(temp.File(name));
    }
}

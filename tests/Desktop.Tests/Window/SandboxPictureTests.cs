/*
 * Checks sandbox pictures by counting pixels of a telling colour and comparing brightness between
 * places. Each test takes one picture through Screenshots.Take and measures it with the small
 * helpers at the top or with a loop of its own. Each also demands more than 200 sampled colours,
 * so that a blank or flat picture cannot pass. The pixel limits and the campfire region are fixed
 * numbers, so they depend on the size the pictures are taken at.
 */
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Desktop.Sandboxes;
using Emberwake.Desktop.Tests.Support;
using Xunit;

namespace Emberwake.Desktop.Tests.Window;

/// <summary>What the physics and path-finding sandboxes show a player.</summary>
public sealed class SandboxPictureTests
{
    // The trace colour of rays and paths; fog and blending leave its blue and green high, its red low.
    private static bool IsTrace((byte R, byte G, byte B) c) => c.B > 170 && c.G > 150 && c.R < 140;

    /// <summary>
    /// Green must lead both other channels by more than 15: (40, 60, 44) passes, (40, 60, 45) does
    /// not.
    /// </summary>
    private static bool IsLeafGreen((byte R, byte G, byte B) c) => c.G > c.R + 15 && c.G > c.B + 15;

    private static int Count(PngImage png, System.Func<(byte R, byte G, byte B), bool> test)
    {
        int n = 0;
        for (int y = 0; y < png.Height; y++)
            for (int x = 0; x < png.Width; x++)
                if (test(png[x, y])) n++;
        return n;
    }

    /// <summary>
    /// Looks at every fourth pixel in both directions, a sixteenth of the picture, which is plenty
    /// to tell a scene from a flat fill.
    /// </summary>
    private static int Colours(PngImage png)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (int y = 0; y < png.Height; y += 4)
            for (int x = 0; x < png.Width; x += 4)
                colours.Add(png[x, y]);
        return colours.Count;
    }

    [DisplayFact]
    public void ThePhysicsPenShowsTheRayAndAGlowingPad()
    {
        using var temp = new TempFolder();
        var sandbox = new PhysicsSandbox();
        var png = Screenshots.Take(temp, "--sandbox", sandbox.Name);
        int trace = Count(png, IsTrace);
        Assert.True(trace > 150, $"The ray's line shows in only {trace} pixels.");
        Assert.True(Colours(png) > 200, "The picture is flat, not a scene.");
        var pad = Screenshots.Mean(png, Screenshots.Project(sandbox, Vector3.Zero), half: 10);
        // A point of bare ground 1.2 units in from the pen's edge on the -Z side, averaged with
        // the same half size as the pad so the two compare fairly.
        var ground = Screenshots.Mean(png, Screenshots.Project(sandbox, new Vector3(0f, 0f, -PhysicsSandbox.PenHalfSize + 1.2f)), half: 10);
        Assert.True(pad.X + pad.Y + pad.Z > 2f * (ground.X + ground.Y + ground.Z), $"The trigger pad {pad} does not glow against the ground {ground}.");
    }

    [DisplayFact]
    public void TheMazeShowsItsHedgesAndTheHuntersPath()
    {
        using var temp = new TempFolder();
        var png = Screenshots.Take(temp, "--sandbox", new PathfindingSandbox().Name);
        int trace = Count(png, IsTrace);
        int hedge = Count(png, IsLeafGreen);
        Assert.True(trace > 150, $"The hunter's path shows in only {trace} pixels.");
        // The limit is a tenth of the picture, 92160 pixels at 1280x720.
        Assert.True(hedge > png.Width * png.Height / 10, $"The hedges cover only {hedge} pixels.");
        Assert.True(Colours(png) > 200, "The picture is flat, not a scene.");
    }

    [DisplayFact]
    public void TheMenuShowsItsCampfireThroughTheStagesFogOfWar()
    {
        using var temp = new TempFolder();
        var png = Screenshots.Take(temp, "--sandbox", new ScreensSandbox().Name);
        // The fire burns right of centre; the ground round it, below the flame, is lit (the fog of war would leave it black).
        int lit = 0, all = 0;
        // This region is 580 by 160 pixels, 92800 in all, so more than 30933 of them must be lit.
        // It is given in absolute pixels and has to move if the default window size or the menu's
        // camera changes.
        for (int y = 440; y < 600; y++)
            for (int x = 560; x < 1140; x++)
            {
                var c = png[x, y];
                all++;
                // Lit means brighter than near black and no bluer than red: (12, 11, 10) counts,
                // while a cold (10, 12, 20) does not.
                if (c.R + c.G + c.B > 30 && c.R >= c.B) lit++;
            }
        Assert.True(lit > all / 3, $"Only {lit} of {all} pixels of ground round the campfire are lit: the backdrop is dark.");
        Assert.True(Colours(png) > 200, "The picture is flat, not a scene.");
    }
}

/*
 * Runs one gallery figure at a time in a native window until a leg or wisp swings wide enough,
 * saves that frame, then measures the saved picture. Kinds supplies the names; the test builds the
 * sandbox world, hides the other actors and re-aims the camera at the body every frame. FirstLimb
 * and Pitch decide when to shoot, while Luma and GlowPixels judge the result. World and camera
 * must stay as they were at the shot, because the points measured in the picture are projected
 * through them afterwards.
 */
using System;
using System.Numerics;
using Emberwake.Desktop.Native;
using Emberwake.Desktop.Rendering;
using Emberwake.Desktop.Sandboxes;
using Emberwake.Desktop.Tests.Support;
using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Emberwake.Engine.Rendering;
using Xunit;
using Xunit.Abstractions;

namespace Emberwake.Desktop.Tests.Window;

/// <summary>
/// Each figure of the gallery close up, mid-stride under the night lighting: its body stands apart
/// from the ground and fog behind it, and its eyes (or the bearer's torch) glow in its own colour.
/// </summary>
[Collection(ReplayWindowTests.OneNativeWindow)]
public sealed class FigurePictureTests(ITestOutputHelper output)
{
    private const float Step = 1f / 60f;

    public static TheoryData<string> Kinds()
    {
        var data = new TheoryData<string>();
        foreach (var kind in FiguresSandbox.Kinds) data.Add(kind.Name);
        return data;
    }

    [DisplayTheory]
    [MemberData(nameof(Kinds))]
    public void EachFigureStandsOutMidStrideWithItsGlow(string kind)
    {
        using var temp = new TempFolder();
        using var window = NativeWindow.Open(1280, 720, fullscreen: false);
        // The world advances by the fixed Step on each pass, so the pose in the picture does not
        // depend on how fast frames are really shown.
        window.TargetFps = 100_000;
        using var renderer = new SceneRenderer();
        var world = new World(new WorldOptions { Seed = 1, DataFolder = temp.Path, WallClock = new SimulatedWallClock(SimulatedWallClock.DefaultStart) });
        new FiguresSandbox().Build(world);
        var figure = world.Find(kind + " " + GalleryAct.Walk)!.Transform;
        // Alone in the clearing, so no neighbour stands between it and the close camera.
        var actors = new System.Collections.Generic.List<GalleryActor>();
        world.FindAll(actors);
        foreach (var actor in actors)
            if (actor.Transform != figure) actor.GameObject.SetActive(false);
        var camera = world.Rendering.MainCamera!;
        var leg = FirstLimb(figure);
        float widest = 0f;
        string shot = temp.File("figure.png");
        // At most 240 steps of 1/60 s, or four simulated seconds, to find a wide enough swing.
        for (int frame = 0; frame < 240; frame++)
        {
            world.Step(Step);
            // Close up from ahead of the figure and a little to its side, far enough back for the whole of it.
            var (at, radius) = figure.Find("Body")!.GameObject.GetComponent<MeshRenderer>()!.WorldBounds;
            var facing = figure.Forward + figure.Right * 0.6f + new Vector3(0f, 0.25f, 0f);
            // The distance grows with the bounds: a body of radius 1 is seen from 3.6 units away.
            camera.Transform.Position = at + Vector3.Normalize(facing) * (radius * 2.6f + 1f);
            camera.Transform.LookAt(at);
            float swing = MathF.Abs(Pitch(leg));
            widest = MathF.Max(widest, swing);
            // The first 61 passes, about a second, are never shot, so the figure has time to get
            // going.
            bool midStride = frame > 60 && swing > 12f;
            window.BeginFrame();
            renderer.DrawFrame(world, window.Width, window.Height);
            // Captured after drawing but before EndFrame, while the frame just drawn is still the
            // current one.
            if (midStride) ScreenCapture.SavePng(shot);
            window.EndFrame();
            // Leaving only after EndFrame closes the frame properly, and no further step moves the
            // figure away from its pose in the picture.
            if (midStride) break;
        }
        // The file exists only if some frame passed the mid-stride check, so it doubles as the
        // success flag.
        Assert.True(System.IO.File.Exists(shot), $"The {kind} never reached mid-stride (widest swing {widest:F1} degrees).");
        Keep(shot, kind);
        var png = PngImage.Load(shot);
        var (chest, size) = figure.Find("Body")!.GameObject.GetComponent<MeshRenderer>()!.WorldBounds;
        var size2 = new Vector2(png.Width, png.Height);
        var p = camera.WorldToScreenPoint(chest, size2);
        // The body's radius in pixels, found by projecting a point one radius to the camera's
        // right of the chest.
        float across = MathF.Abs(camera.WorldToScreenPoint(chest + camera.Transform.Right * size, size2).X - p.X);
        var centre = ((int)p.X, (int)p.Y);
        float body = Luma(Screenshots.Mean(png, centre, 8));
        // Both samples lie 1.6 radii out, beyond the bounding sphere: with a radius of 100 pixels,
        // 160 to the left and 160 to the right.
        float side = (Luma(Screenshots.Mean(png, (centre.Item1 - (int)(across * 1.6f), centre.Item2), 8)) + Luma(Screenshots.Mean(png, (centre.Item1 + (int)(across * 1.6f), centre.Item2), 8))) / 2f;
        int glow = GlowPixels(png);
        output.WriteLine($"{kind}: body {body:F1}, beside {side:F1}, glowing pixels {glow}");
        Assert.True(MathF.Abs(body - side) >= 10f, $"The {kind}'s body ({body:F1}) hardly stands out from beside it ({side:F1}).");
        Assert.True(glow >= 20, $"The {kind} shows only {glow} glowing pixels: no eyes or flame to be seen.");
        world.Quit();
    }

    private static Transform FirstLimb(Transform figure)
    {
        var body = figure.Find("Body")!;
        for (int i = 0; i < body.ChildCount; i++)
        {
            var child = body.GetChild(i);
            if (child.GameObject.Name.StartsWith("Leg") || child.GameObject.Name.StartsWith("Wisp")) return child;
        }
        throw new Xunit.Sdk.XunitException($"{figure.GameObject.Name} has no legs or wisps.");
    }

    // Bright pixels, which under the night light only glows make: eyes, their halos, a flame.
    private static int GlowPixels(PngImage png)
    {
        int n = 0;
        // Every second pixel in both directions is read, so a count of 20 stands for roughly 80
        // bright pixels.
        for (int y = 0; y < png.Height; y += 2)
            for (int x = 0; x < png.Width; x += 2)
            {
                var (r, g, b) = png[x, y];
                if (Math.Max(r, Math.Max(g, b)) > 150) n++;
            }
        return n;
    }

    private static float Pitch(Transform limb)
    {
        // Turns the limb's rest direction, straight down, by its local rotation and measures the
        // angle in the YZ plane. An unturned limb gives 0; one pointing to (0, -0.5, 0.87) gives
        // about 60 degrees. The sign tells forward from back, so the caller takes the absolute
        // value.
        var down = Vector3.Transform(-Vector3.UnitY, limb.LocalRotation);
        return MathF.Atan2(down.Z, -down.Y) * 180f / MathF.PI;
    }

    /// <summary>
    /// The weights add up to 1, so a grey of 100 gives 100 and the limits above read as colour
    /// levels.
    /// </summary>
    private static float Luma(Vector3 c) => 0.2126f * c.X + 0.7152f * c.Y + 0.0722f * c.Z;

    private static void Keep(string path, string kind)
    {
        // Without the variable nothing is kept; with it, a later run replaces the picture of the
        // same kind.
        string? folder = Environment.GetEnvironmentVariable("EMBERWAKE_SHOTS");
        if (folder == null) return;
        System.IO.Directory.CreateDirectory(folder);
        System.IO.File.Copy(path, System.IO.Path.Combine(folder, "figure-" + kind.ToLowerInvariant() + ".png"), overwrite: true);
    }
}

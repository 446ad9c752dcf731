/*
 * Checks the renderer's ahead-of-time merging from two sides: its counters tell whether prepared
 * batches were used, and screenshot pixels tell whether the result stands in the right place. Both
 * tests build a world with a hidden stage, announce it, draw two frames and then show it. Frame is
 * the shared path from a world step to a loaded picture, so the order of its calls decides what
 * the counters and pixels reflect.
 */
using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Desktop.Native;
using Emberwake.Desktop.Rendering;
using Emberwake.Desktop.Tests.Support;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;
using Xunit;

namespace Emberwake.Desktop.Tests.Rendering;

/// <summary>
/// A stage announced ahead while hidden has its scenery merged before it shows: the frame that
/// shows it takes those batches instead of merging, draws them where they belong, and after the
/// stage is hidden and shown again it takes the kept batches once more.
/// </summary>
[Collection(OwnWindow.Name)]
public sealed class StaticAheadTests
{
    private const int Width = 640, Height = 360;

    [DisplayFact]
    public void A_stage_announced_ahead_shows_with_the_batches_merged_while_it_was_hidden()
    {
        using var temp = new TempFolder();
        using var window = NativeWindow.Open(Width, Height, fullscreen: false);
        using var renderer = new SceneRenderer();
        var world = TestWorld.Create();
        var cube = Primitives.Get(PrimitiveType.Cube);
        SceneKit.Moon(world, 0.6f);
        SceneKit.Prop(world, "Scenery", cube, new Material("Stone", new Color(0.35f, 0.33f, 0.3f)), new Vector3(-3f, 1f, 8f));
        var stage = world.CreateObject("Stage");
        var red = new Material("Marker", new Color(1f, 0.1f, 0.05f)) { Unlit = true };
        SceneKit.Prop(world, "Block", cube, red, new Vector3(0f, 1.5f, 8f), parent: stage.Transform).Transform.LocalScale = new Vector3(2f, 2f, 0.5f);
        // Shares its mesh and material with the first block but stands 20 units aside and 22
        // further off; the stage is expected to give two batches, the number the counters below
        // are held to.
        SceneKit.Prop(world, "Far Block", cube, red, new Vector3(20f, 1.5f, 30f), parent: stage.Transform);
        stage.SetActive(false);
        var camera = SceneKit.MainCamera(world, new Vector3(0f, 1.5f, 0f), new Vector3(0f, 1.5f, 8f), fogFar: 0.8f, fogFade: 0.5f);
        var block = Pixel(camera.WorldToScreenPoint(new Vector3(0f, 1.5f, 8f), new Vector2(Width, Height)));

        // Announced while inactive and before a frame is drawn; the two frames that follow are the
        // renderer's chance to merge.
        world.Rendering.PrepareAhead(stage);
        var hidden = Frame(window, renderer, world, temp, "hidden.png");
        Frame(window, renderer, world, temp, "hidden2.png");
        Assert.Equal(2, renderer.StaticPreparedAhead);
        // Merging ahead must not make the stage visible: its block's pixel is not red yet.
        Assert.False(Red(Screenshots.Mean(hidden, block)));

        stage.SetActive(true);
        var shown = Frame(window, renderer, world, temp, "shown.png");
        Assert.Equal(2, renderer.StaticTakenAhead);
        Assert.True(Red(Screenshots.Mean(shown, block)), $"The stage's block is not drawn: {Screenshots.Mean(shown, block)}.");

        stage.SetActive(false);
        Frame(window, renderer, world, temp, "hidden-again.png");
        // Still 2 after hiding again: the batches were kept, not prepared a second time.
        Assert.Equal(2, renderer.StaticPreparedAhead);
        stage.SetActive(true);
        var again = Frame(window, renderer, world, temp, "again.png");
        // The counter runs on over the renderer's life: 2 from the first showing plus 2 from this
        // one.
        Assert.Equal(4, renderer.StaticTakenAhead);
        Assert.True(Red(Screenshots.Mean(again, block)), $"The stage's block is not drawn when shown again: {Screenshots.Mean(again, block)}.");
    }

    [DisplayFact]
    public void A_stage_that_moved_after_it_was_prepared_is_merged_where_it_stands()
    {
        using var temp = new TempFolder();
        using var window = NativeWindow.Open(Width, Height, fullscreen: false);
        using var renderer = new SceneRenderer();
        var world = TestWorld.Create();
        SceneKit.Moon(world, 0.6f);
        var stage = world.CreateObject("Stage");
        var red = new Material("Marker", new Color(1f, 0.1f, 0.05f)) { Unlit = true };
        SceneKit.Prop(world, "Block", Primitives.Get(PrimitiveType.Cube), red, new Vector3(-4f, 1.5f, 8f), parent: stage.Transform).Transform.LocalScale = new Vector3(2f, 2f, 0.5f);
        stage.SetActive(false);
        var camera = SceneKit.MainCamera(world, new Vector3(0f, 1.5f, 0f), new Vector3(0f, 1.5f, 8f), fogFar: 0.8f, fogFade: 0.5f);
        world.Rendering.PrepareAhead(stage);
        Frame(window, renderer, world, temp, "hidden.png");
        Frame(window, renderer, world, temp, "hidden2.png");

        // The block was prepared at x = -4; moving the stage by 4 brings it to x = 0, the point
        // sampled below. Batches merged before the move would draw it at the old place.
        stage.Transform.Position = new Vector3(4f, 0f, 0f);
        stage.SetActive(true);
        var shown = Frame(window, renderer, world, temp, "shown.png");

        // Zero taken shows that the outdated batches were passed over; the pixel check then shows
        // that the block was still drawn.
        Assert.Equal(0, renderer.StaticTakenAhead);
        var at = Pixel(camera.WorldToScreenPoint(new Vector3(0f, 1.5f, 8f), new Vector2(Width, Height)));
        Assert.True(Red(Screenshots.Mean(shown, at)), $"The moved block is not drawn where it stands: {Screenshots.Mean(shown, at)}.");
    }

    /// <summary>
    /// Judges bytes from 0 to 255 and leaves blue out: a mean of (120, 50) in red and green passes,
    /// while (120, 70) fails because 120 is not above 140.
    /// </summary>
    private static bool Red(Vector3 rgb) => rgb.X > 90f && rgb.X > 2f * rgb.Y;

    private static (int X, int Y) Pixel(Vector3 screen) => ((int)screen.X, (int)screen.Y);

    /// <summary>
    /// Steps the world before drawing, so a change made by the test reaches the picture, and saves
    /// between the draw and EndFrame, while the frame is still open.
    /// </summary>
    private static PngImage Frame(NativeWindow window, SceneRenderer renderer, World world, TempFolder temp, string name)
    {
        world.Step(1f / 60f);
        window.BeginFrame();
        renderer.DrawFrame(world, Width, Height);
        ScreenCapture.SavePng(temp.File(name));
        window.EndFrame();
        return PngImage.Load(temp.File(name));
    }
}

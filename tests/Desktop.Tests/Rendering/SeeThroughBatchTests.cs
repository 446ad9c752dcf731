/*
 * Renders one small scene three times, with the wall solid, see-through and solid again, and
 * compares both the renderer's counters and the pixels of the saved frames. Frame produces each
 * picture, Pixel turns a projected point into the place to sample, and Red tells the marker from
 * stone. The counters are read right after the frame they describe, since the next frame may
 * change them.
 */
using System.Numerics;
using Emberwake.Content.CameraRig;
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
/// A wall merged into a static batch with its neighbour turns see-through and back in a real
/// window: the batch is not merged again, the marker behind the wall shows only while it is
/// see-through, and the neighbour sharing its batch stays drawn throughout.
/// </summary>
[Collection(OwnWindow.Name)]
public sealed class SeeThroughBatchTests
{
    private const int Width = 640, Height = 360;

    [DisplayFact]
    public void AStaticWallTurnsSeeThroughAndBackWithoutMergingItsBatchAgain()
    {
        using var temp = new TempFolder();
        // Locals declared with using are disposed in reverse order, so the renderer is released
        // while its window still exists, and the folder goes last.
        using var window = NativeWindow.Open(Width, Height, fullscreen: false);
        using var renderer = new SceneRenderer();
        var world = TestWorld.Create();
        var cube = Primitives.Get(PrimitiveType.Cube);
        var stone = new Material("Wall", new Color(0.35f, 0.33f, 0.3f));
        SceneKit.Moon(world, 0.6f);
        var wall = SceneKit.Prop(world, "Wall", cube, stone, new Vector3(-1.2f, 1.5f, 5f));
        wall.Transform.LocalScale = new Vector3(2f, 3f, 0.4f);
        SceneKit.Prop(world, "Neighbour", cube, stone, new Vector3(1.2f, 1.5f, 5f)).Transform.LocalScale = new Vector3(2f, 3f, 0.4f);
        // The marker is not static, so it stays out of the batches, and it is unlit, so its red
        // does not depend on the moon. It spans x = -3 to 3 at z = 9 and therefore lies behind
        // both walls.
        SceneKit.Prop(world, "Marker", cube, new Material("Marker", new Color(1f, 0.1f, 0.05f)) { Unlit = true }, new Vector3(0f, 1.5f, 9f), isStatic: false)
            .Transform.LocalScale = new Vector3(6f, 2f, 0.5f);
        var camera = SceneKit.MainCamera(world, new Vector3(0f, 1.5f, 0f), new Vector3(0f, 1.5f, 9f), fogFar: 0.5f, fogFade: 0.5f);
        var size = new Vector2(Width, Height);
        // The line from the camera through the wall's centre reaches x = -2.16 at z = 9, which is
        // on the marker. The neighbour's line reaches 2.16, so if the neighbour vanished its pixel
        // would turn red too. Both points serve all three frames because the camera is not moved.
        var behindWall = Pixel(camera.WorldToScreenPoint(new Vector3(-1.2f, 1.5f, 5f), size));
        var neighbour = Pixel(camera.WorldToScreenPoint(new Vector3(1.2f, 1.5f, 5f), size));

        var solid = Frame(window, renderer, world, temp, "solid.png");
        // Taken after the first frame as the baseline: neither material swap may raise it.
        int merges = renderer.StaticMerges;
        Assert.True(merges > 0, "The walls were never merged into a batch.");
        wall.Material = SeeThrough.Transparent(stone);
        var clear = Frame(window, renderer, world, temp, "clear.png");
        Assert.Equal(1, renderer.StaticApart);
        // Puts back the very instance the neighbour uses, so the wall can rejoin its batch.
        wall.Material = stone;
        var again = Frame(window, renderer, world, temp, "again.png");
        Assert.Equal(0, renderer.StaticApart);
        Assert.True(renderer.StaticMerges == merges, $"A material swap merged {renderer.StaticMerges - merges} static groups again.");

        Assert.False(Red(Screenshots.Mean(solid, behindWall)), $"The marker shows through the solid wall: {Screenshots.Mean(solid, behindWall)}.");
        Assert.True(Red(Screenshots.Mean(clear, behindWall)), $"The marker does not show through the see-through wall: {Screenshots.Mean(clear, behindWall)}.");
        Assert.False(Red(Screenshots.Mean(again, behindWall)), $"The wall stayed see-through after its material came back: {Screenshots.Mean(again, behindWall)}.");
        foreach (var (name, png) in new[] { ("solid", solid), ("see-through", clear), ("solid again", again) })
        {
            var n = Screenshots.Mean(png, neighbour);
            // Not being red excludes the marker showing through, and the minimum of 15 excludes a
            // black, undrawn pixel.
            Assert.True(!Red(n) && n.X > 15f, $"The wall's batch neighbour is not drawn as stone in the {name} frame: {n}.");
        }
    }

    /// <summary>
    /// The marker's red is ten times its green, while the stone's two channels are nearly equal, so
    /// a factor of two separates them even when the marker is seen through the wall.
    /// </summary>
    private static bool Red(Vector3 rgb) => rgb.X > 90f && rgb.X > 2f * rgb.Y;

    private static (int X, int Y) Pixel(Vector3 screen) => ((int)screen.X, (int)screen.Y);

    /// <summary>
    /// Steps the world first so that changes made by the test are in the picture. The capture has
    /// to come after the draw and before EndFrame, while the finished frame is still there to read.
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

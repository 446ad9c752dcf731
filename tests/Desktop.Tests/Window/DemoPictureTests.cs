using Emberwake.Content.Parts;
using System.Numerics;
using Emberwake.Desktop.Rendering;
using Emberwake.Desktop.Sandboxes;
using Emberwake.Desktop.Tests.Support;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;
using Xunit;

namespace Emberwake.Desktop.Tests.Window;

/// <summary>What the demo looks like in a real window: the minimap in its corner and the controls where the canvas puts them.</summary>
public sealed class DemoPictureTests
{
    [DisplayFact]
    public void TheMinimapIsTopRightAndTheControlsAreWhereTheCanvasPutsThem()
    {
        using var temp = new TempFolder();
        var png = Screenshots.Take(temp, "--sandbox", "demo");
        var world = TestWorld.Create();
        world.Input.ScreenSize = new Vector2(png.Width, png.Height);
        new DemoSandbox().Build(world);

        // The HUD's minimap frame places the map's picture.
        var box = world.Find("Minimap")!.GetComponent<RectTransform>()!.ScreenRect;
        var (inside, outside) = Screenshots.CountColour(png, Palette.Torch, box);
        Assert.True(inside > 20, $"The bearer's icon is missing from the minimap ({inside} pixels).");
        Assert.True(outside < inside, "Minimap icons leak into the main view.");

        var stick = world.FindFirst<VirtualJoystick>()!;
        var zone = stick.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        var handle = Screenshots.Mean(png, Pixel(stick.BaseCenter(zone)));
        var beside = Screenshots.Mean(png, Pixel(stick.BaseCenter(zone) + new Vector2(stick.Radius * 1.5f, 0f)));
        Assert.True(handle.X > 120f && handle.X > beside.X + 60f, $"No joystick handle at its rest place: {handle} there, {beside} beside it.");

        foreach (var (name, colour) in new[] { ("Torch Button", PlayHud.TorchButton), ("Burst Button", PlayHud.BurstButton) })
        {
            var rect = world.Find(name)!.GetComponent<RectTransform>()!.ScreenRect;
            // Above the caption, inside the round face.
            var face = Screenshots.Mean(png, Pixel(rect.Center - new Vector2(0f, rect.Height * 0.3f)), half: 3);
            var expected = new Vector3(colour.R, colour.G, colour.B) * 255f;
            Assert.True(Vector3.Distance(face, expected) < 45f, $"The {name} shows {face}, not its colour {expected}.");
        }
    }

    [DisplayFact]
    public void TheDistanceBeyondTheFogIsTheFogsColourWhateverTheFogOfWarSays()
    {
        // Unexplored ground far off is culled past the fog; had the fog of war darkened it below
        // the fog colour, the culling edge would show as a band across the top of the view.
        using var temp = new TempFolder();
        var png = Screenshots.Take(temp, "--sandbox", "demo");
        // The fog as graded, darkened towards the top edge by the night's vignette.
        var graded = ColorGrade.Apply(new Vector3(Palette.Fog.R, Palette.Fog.G, Palette.Fog.B), ColorGrade.Exposure(NightSky.Grade, 1f), NightSky.Grade.Knee) * 255f;
        for (int y = 4; y < 80; y += 12)
        {
            int x = png.Width / 2 - 120;
            var fog = graded * Vignette.Shade(x, y, png.Width, png.Height, 1f);
            var far = Screenshots.Mean(png, (x, y), half: 4);
            Assert.True(Vector3.Distance(far, fog) < 6f, $"Row {y} of the far distance is {far}, not the fog's {fog}.");
        }
    }

    private static (int X, int Y) Pixel(Vector2 p) => ((int)p.X, (int)p.Y);
}

/*
 * Judges the renderer by the pixels of screenshots taken of sandbox scenes. Two tests project
 * known world points of a sandbox into the picture and compare the mean colours found there. The
 * minimap test counts pixels by colour instead, and learns where the map lies from a second build
 * of the same scene in a test world. Colour limits are on the 0 to 255 scale, so palette values,
 * which run from 0 to 1, are multiplied by 255 before they are compared.
 */
using Emberwake.Content.Parts;
using System.Numerics;
using Emberwake.Desktop.Sandboxes;
using Emberwake.Desktop.Tests.Support;
using Emberwake.Engine.Core;
using Xunit;

namespace Emberwake.Desktop.Tests.Window;

/// <summary>What the renderer's features look like in a real window.</summary>
public sealed class RenderingPictureTests
{
    private static float Brightness(Vector3 rgb) => (rgb.X + rgb.Y + rgb.Z) / 3f;

    [DisplayFact]
    public void TheTorchLightsTheGroundWarmlyAndTheFogSwallowsTheDistance()
    {
        using var temp = new TempFolder();
        var sandbox = new LightsFogSandbox();
        var png = Screenshots.Take(temp, "--sandbox", sandbox.Name);
        // Beside the torch post, and far down the clearing's axis in the fog.
        var near = Screenshots.Mean(png, Screenshots.Project(sandbox, LightsFogSandbox.TorchSpot + new Vector3(1.2f, 0f, -0.5f)));
        var far = Screenshots.Mean(png, Screenshots.Project(sandbox, LightsFogSandbox.TorchSpot + new Vector3(0f, 0f, 34f)));
        // The night's fog is a shade above black (blue-grey), so the torch stands out by warmth as much as by light.
        Assert.True(Brightness(near) > 1.25f * Brightness(far), $"Near the torch {near} is not much brighter than the fog {far}.");
        Assert.True(near.X > near.Z * 1.5f, $"The torch light {near} is not warm.");
        Assert.True(far.Z > far.X * 1.4f, $"The fogged distance {far} is not the cool night.");
        Assert.True(Brightness(far) < 60f, $"The fogged distance {far} is not dark.");
        // Only the blue channel is compared: the fog's blue times the night grade's blue gain,
        // brought to the 0 to 255 scale, with 12 levels of slack.
        Assert.True(System.Math.Abs(far.Z - Palette.Fog.B * NightSky.Grade.Gain.B * 255f) < 12f, $"The distance {far} is not the fog's colour.");
    }

    [DisplayFact]
    public void TheMinimapShowsTheSceneryAndThePlayerIconInItsCorner()
    {
        using var temp = new TempFolder();
        var png = Screenshots.Take(temp, "--sandbox", "forest");
        // The picture does not say where the minimap is, so the scene is built again here just to
        // read its cameras. The camera that draws to a texture is taken as the minimap's; if
        // several did, the last would win.
        var world = TestWorld.Create();
        new ForestStageSandbox().Build(world);
        Vector4? rect = null;
        foreach (var c in world.Rendering.Cameras)
            if (c.TargetTexture != null) rect = c.ScreenRect;
        Assert.NotNull(rect);
        // The rectangle holds fractions of the picture: X and Y its corner, Z its width, W its
        // height. In a picture 1280 wide, an X of 0.75 gives x0 = 960. The far edges x1 and y1 are
        // exclusive.
        int x0 = (int)(rect!.Value.X * png.Width), y0 = (int)(rect.Value.Y * png.Height);
        int x1 = x0 + (int)(rect.Value.Z * png.Width), y1 = y0 + (int)(rect.Value.W * png.Height);
        int icon = 0, leaves = 0, outsideIcon = 0;
        var torch = (R: (int)(Palette.Torch.R * 255f + 0.5f), G: (int)(Palette.Torch.G * 255f + 0.5f), B: (int)(Palette.Torch.B * 255f + 0.5f));
        for (int y = 0; y < png.Height; y++)
            for (int x = 0; x < png.Width; x++)
            {
                var (r, g, b) = png[x, y];
                bool inside = x >= x0 && x < x1 && y >= y0 && y < y1;
                // The three channel differences are added up, so being off by 3 in each (9) still
                // matches, while 4, 3 and 3 (10) does not.
                bool isIcon = System.Math.Abs(r - torch.R) + System.Math.Abs(g - torch.G) + System.Math.Abs(b - torch.B) < 10;
                if (inside && isIcon) icon++;
                if (!inside && isIcon) outsideIcon++;
                if (inside && g > r + 15 && g > b + 15) leaves++;
            }
        Assert.True(icon > 20, $"The player's icon is missing from the minimap ({icon} pixels).");
        Assert.True(leaves > 500, $"The minimap shows no tree crowns ({leaves} green pixels): its scenery layer is not drawn.");
        // A relative check, since a few pixels of the main view may happen to have the torch's
        // colour.
        Assert.True(outsideIcon < icon, "Minimap icons leak into the main view.");
    }

    [DisplayFact]
    public void ASeeThroughWallShowsWhatIsBehindItAndAStoneWallDoesNot()
    {
        using var temp = new TempFolder();
        var sandbox = new SeeThroughSandbox();
        var png = Screenshots.Take(temp, "--sandbox", sandbox.Name);
        // The two points differ only in the sign of x, so a difference in colour comes from the
        // wall in front.
        var behindGlass = Screenshots.Mean(png, Screenshots.Project(sandbox, new Vector3(1f, 1.2f, 8.75f)));
        var behindStone = Screenshots.Mean(png, Screenshots.Project(sandbox, new Vector3(-1f, 1.2f, 8.75f)));
        Assert.True(behindGlass.X > 100f && behindGlass.X > 2.5f * behindGlass.Y, $"The marker does not show through the see-through wall: {behindGlass}.");
        // The added 20 keeps near-black pixels from failing on ratio alone: with green at 5 the
        // limit for red is 30, not 10.
        Assert.True(behindStone.X < 2f * behindStone.Y + 20f, $"The marker shows through the stone wall: {behindStone}.");
        Assert.True(behindGlass.X < 250f, $"The see-through wall does not tint what is behind it: {behindGlass}.");
    }
}

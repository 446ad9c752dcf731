/*
 * Photographs the lit-shrine sandbox, then builds the same sandbox in a headless world to learn
 * where flame, crystal and beam should appear. Their world positions are projected through that
 * world's main camera at the picture's size, and Count tallies pixels of the right colour around
 * each. The check holds only while both worlds agree on camera and poses.
 */
using System.Numerics;
using Emberwake.Desktop.Sandboxes;
using Emberwake.Desktop.Tests.Support;
using Emberwake.Engine.Core;
using Xunit;

namespace Emberwake.Desktop.Tests.Window;

/// <summary>The lit torch beside a lit shrine: warm round the flame, purple at the crystal and along the beam to the gate.</summary>
public sealed class LitShrinePictureTests
{
    [DisplayFact]
    public void TheTorchShowsWarmAndTheShrineAndItsBeamShowPurple()
    {
        using var temp = new TempFolder();
        var png = Screenshots.Take(temp, "--sandbox", "lit-shrine");
        var world = TestWorld.Create();
        world.Input.ScreenSize = new Vector2(png.Width, png.Height);
        new LitShrineSandbox().Build(world);
        // The torch burns in a raised hand: let the arm come up as it has in the screenshot's frames.
        new Emberwake.Engine.Hosting.HeadlessHost(world).RunGameSeconds(1f);
        var cam = world.Rendering.MainCamera!;
        var screen = new Vector2(png.Width, png.Height);
        (int, int) At(Vector3 p)
        {
            var s = cam.WorldToScreenPoint(p, screen);
            return ((int)s.X, (int)s.Y);
        }

        var flame = world.FindFirst<TorchLife>()!.fireParticle!.Transform.Position;
        var crystal = DemoStage.ShrinePoint + new Vector3(0f, 1.5f, 0f);
        var jewel = world.FindFirst<Gate>()!.jewel!.Position;
        // Three tenths of the way to the gate's jewel, so the sample falls on the beam between its
        // ends.
        var alongBeam = Vector3.Lerp(DemoStage.ShrinePoint + new Vector3(0f, 1.9f, 0f), jewel, 0.3f);

        Assert.True(Count(png, At(flame), IsWarm) > 25, "No warm torch fire where the torch is.");
        Assert.True(Count(png, At(crystal), IsPurple) > 40, "No purple light at the lit shrine.");
        Assert.True(Count(png, At(alongBeam), IsPurple) > 10, "No purple beam on its way to the gate.");
    }

    private static bool IsWarm(int r, int g, int b) => r > 170 && r > g + 30 && g > b + 20;

    /// <summary>
    /// The green limit scales with blue: (120, 60, 160) passes, while a pale (200, 200, 255) fails
    /// because 200 is above 191.
    /// </summary>
    private static bool IsPurple(int r, int g, int b) => b > 120 && r > 80 && g < b * 0.75f;

    /// <summary>
    /// The default half of 30 covers 61 x 61 pixels. Those off the picture are skipped, so a point
    /// far outside it counts 0 and fails the assertion.
    /// </summary>
    private static int Count(PngImage png, (int X, int Y) at, System.Func<int, int, int, bool> kind, int half = 30)
    {
        int n = 0;
        for (int y = at.Y - half; y <= at.Y + half; y++)
            for (int x = at.X - half; x <= at.X + half; x++)
            {
                if (x < 0 || y < 0 || x >= png.Width || y >= png.Height) continue;
                var (r, g, b) = png[x, y];
                if (kind(r, g, b)) n++;
            }
        return n;
    }
}

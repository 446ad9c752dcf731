using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Emberwake.Desktop.Sandboxes;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.UI;
using Xunit;

namespace Emberwake.Desktop.Tests.Support;

/// <summary>Screenshots of the real game window, and where world points land on them.</summary>
public static class Screenshots
{
    public const int Frames = 60;

    /// <summary>Runs the game for <see cref="Frames"/> frames with the extra arguments and reads the last frame.</summary>
    public static PngImage Take(TempFolder temp, params string[] extra) => Take(temp, Frames, extra);

    /// <summary>Runs the game for <paramref name="frames"/> frames with the extra arguments and reads the last frame.</summary>
    public static PngImage Take(TempFolder temp, int frames, params string[] extra)
    {
        string shot = temp.File("shot.png");
        var args = new List<string> { "--frames", frames.ToString(), "--screenshot", shot, "--data-dir", temp.File("data") };
        args.AddRange(extra);
        var result = EmberwakeProcess.Run(args);
        Assert.True(result.ExitCode == 0, $"The game failed: {result}");
        Assert.True(File.Exists(shot), $"No screenshot was written. {result}");
        return PngImage.Load(shot);
    }

    /// <summary>The pixel where a world point shows through the sandbox's main camera as it stands after building.</summary>
    public static (int X, int Y) Project(ISandbox sandbox, Vector3 world, int width = 1280, int height = 720)
    {
        var w = TestWorld.Create();
        sandbox.Build(w);
        var p = w.Rendering.MainCamera!.WorldToScreenPoint(world, new Vector2(width, height));
        return ((int)p.X, (int)p.Y);
    }

    /// <summary>Mean red, green and blue of a square of pixels around a point.</summary>
    public static Vector3 Mean(PngImage png, (int X, int Y) at, int half = 6)
    {
        var sum = Vector3.Zero;
        int n = 0;
        for (int y = at.Y - half; y <= at.Y + half; y++)
            for (int x = at.X - half; x <= at.X + half; x++)
            {
                if (x < 0 || y < 0 || x >= png.Width || y >= png.Height) continue;
                var (r, g, b) = png[x, y];
                sum += new Vector3(r, g, b);
                n++;
            }
        return n == 0 ? Vector3.Zero : sum / n;
    }

    /// <summary>Pixels within a few steps of <paramref name="colour"/>, inside <paramref name="box"/> and outside it.</summary>
    public static (int Inside, int Outside) CountColour(PngImage png, Color colour, Rect box)
    {
        var target = (R: (int)(colour.R * 255f + 0.5f), G: (int)(colour.G * 255f + 0.5f), B: (int)(colour.B * 255f + 0.5f));
        int inside = 0, outside = 0;
        for (int y = 0; y < png.Height; y++)
            for (int x = 0; x < png.Width; x++)
            {
                var (r, g, b) = png[x, y];
                if (System.Math.Abs(r - target.R) + System.Math.Abs(g - target.G) + System.Math.Abs(b - target.B) >= 10) continue;
                if (box.Contains(new Vector2(x, y))) inside++;
                else outside++;
            }
        return (inside, outside);
    }
}

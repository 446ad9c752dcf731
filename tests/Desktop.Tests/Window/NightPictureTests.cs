using System;
using System.Numerics;
using Emberwake.Desktop.Tests.Support;
using Xunit;
using Xunit.Abstractions;

namespace Emberwake.Desktop.Tests.Window;

/// <summary>
/// The night as a new player sees it at 1280 x 720, a few seconds into a stage with the torch
/// out: dark but readable (a level well above black, a spread of values, true blacks kept, cool
/// rather than warm) and the player's figure standing apart from what surrounds it; with the
/// torch lit, the ground about it warm against the cool night. The 3D view is measured alone.
/// </summary>
[Collection(ReplayWindowTests.OneNativeWindow)]
public sealed class NightPictureTests(ITestOutputHelper output)
{
    [DisplayTheory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(15)]
    [InlineData(20)]
    [InlineData(25)]
    public void TheNightReadsWithTheTorchOutAndTurnsWarmWhenItIsLit(int stage)
    {
        using var temp = new TempFolder();
        using var game = new GameWindow(temp, 1280, 720, stage);
        game.Seconds(3f);
        var dark = game.Shot(temp, "dark.png", withInterface: false);
        Keep(game, temp, $"stage{stage}-torch-out");
        var (mean, spread, blacks, red, blue) = Measure(dark);
        var at = ResourceManager.Instance!.player!.Transform.Position;
        float figure = FigureContrast(dark, game, at);
        output.WriteLine($"stage {stage} torch out: mean {mean:F1}, spread {spread:F1}, blacks {blacks:P1}, red {red:F1}, blue {blue:F1}, figure {figure:F1}");

        Assert.InRange(mean, 25.0, 80.0);
        Assert.True(spread >= 18.0, $"The picture is flat: spread {spread:F1}.");
        Assert.True(blacks >= 0.05, $"Only {blacks:P1} of the picture is near black: the shadows are washed out.");
        Assert.True(blue > red, $"The night is not cool: red {red:F1}, blue {blue:F1}.");
        Assert.True(figure >= 10f, $"The player's figure is only {figure:F1} levels apart from its surroundings.");

        ResourceManager.Instance!.playerTorch!.EnableTorch();
        game.Seconds(3f);
        var lit = game.Shot(temp, "lit.png", withInterface: false);
        Keep(game, temp, $"stage{stage}-torch-lit");
        float warmth = GroundWarmth(lit, game, ResourceManager.Instance!.player!.Transform.Position);
        output.WriteLine($"stage {stage} torch lit: red over blue near the torch {warmth:F2}");
        Assert.True(warmth >= 1.2f, $"The ground by the lit torch is not warm: red over blue {warmth:F2}.");
    }

    [DisplayFact]
    public void BrightnessLiftsTheWorldButLeavesTheHudAsItIs()
    {
        using var temp = new TempFolder();
        using var game = new GameWindow(temp, 1280, 720, stage: 1);
        game.Seconds(1f);
        var plain = game.Shot(temp, "plain.png");
        game.World.Rendering.Brightness = 1.4f;
        var bright = game.Shot(temp, "bright.png");
        var health = game.RectOf("health");
        var bar = ((int)health.Center.X, (int)health.Center.Y);
        var (before, after) = (Screenshots.Mean(plain, (640, 600), half: 60), Screenshots.Mean(bright, (640, 600), half: 60));
        output.WriteLine($"world {before} -> {after}, health bar {Screenshots.Mean(plain, bar, 2)} -> {Screenshots.Mean(bright, bar, 2)}");
        Assert.True(Lum(after) > Lum(before) * 1.2f, $"Brightness 1.4 left the world at {after} (was {before}).");
        Assert.True(Vector3.Distance(Screenshots.Mean(plain, bar, 2), Screenshots.Mean(bright, bar, 2)) < 3f, "Brightness changed the HUD's health bar.");
    }

    private static float Luma(byte r, byte g, byte b) => 0.2126f * r + 0.7152f * g + 0.0722f * b;

    private static (double Mean, double Spread, double Blacks, double Red, double Blue) Measure(PngImage png)
    {
        double sum = 0, squares = 0, red = 0, blue = 0;
        int blacks = 0, n = png.Width * png.Height;
        for (int y = 0; y < png.Height; y++)
            for (int x = 0; x < png.Width; x++)
            {
                var (r, g, b) = png[x, y];
                double l = Luma(r, g, b);
                sum += l;
                squares += l * l;
                red += r;
                blue += b;
                if (l < 8) blacks++;
            }
        double mean = sum / n;
        return (mean, Math.Sqrt(Math.Max(0, squares / n - mean * mean)), blacks / (double)n, red / n, blue / n);
    }

    /// <summary>Luminance of the figure's torso against the mean of what lies left and right of it at the same height.</summary>
    private static float FigureContrast(PngImage png, GameWindow game, Vector3 feet)
    {
        var camera = game.World.Rendering.MainCamera!;
        var size = new Vector2(png.Width, png.Height);
        var low = camera.WorldToScreenPoint(feet + new Vector3(0f, 0.2f, 0f), size);
        var high = camera.WorldToScreenPoint(feet + new Vector3(0f, 1.4f, 0f), size);
        float tall = MathF.Abs(low.Y - high.Y);
        var torso = ((int)((low.X + high.X) / 2f), (int)((low.Y + high.Y) / 2f));
        int half = Math.Max(2, (int)(tall * 0.08f));
        float body = Lum(Screenshots.Mean(png, torso, half));
        int away = (int)(tall * 0.6f);
        float around = (Lum(Screenshots.Mean(png, (torso.Item1 - away, torso.Item2), half)) + Lum(Screenshots.Mean(png, (torso.Item1 + away, torso.Item2), half))) / 2f;
        return MathF.Abs(body - around);
    }

    /// <summary>Red over blue of the ground seen 1.5 to 2.5 units round the player, where the torch light falls.</summary>
    private static float GroundWarmth(PngImage png, GameWindow game, Vector3 feet)
    {
        var camera = game.World.Rendering.MainCamera!;
        var size = new Vector2(png.Width, png.Height);
        float red = 0f, blue = 0f;
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            for (float d = 1.5f; d <= 2.5f; d += 0.5f)
            {
                var p = camera.WorldToScreenPoint(feet + new Vector3(MathF.Sin(a) * d, 0.02f, MathF.Cos(a) * d), size);
                if (p.X < 0 || p.Y < 0 || p.X >= png.Width || p.Y >= png.Height) continue;
                var c = Screenshots.Mean(png, ((int)p.X, (int)p.Y), 2);
                red += c.X;
                blue += c.Z;
            }
        }
        return red / MathF.Max(1f, blue);
    }

    private static float Lum(Vector3 c) => Luma((byte)c.X, (byte)c.Y, (byte)c.Z);

    /// <summary>With EMBERWAKE_SHOTS set, the picture as a player sees it (the HUD on top) is kept there for looking at.</summary>
    private static void Keep(GameWindow game, TempFolder temp, string what)
    {
        string? folder = Environment.GetEnvironmentVariable("EMBERWAKE_SHOTS");
        if (folder == null) return;
        game.Shot(temp, "kept.png");
        System.IO.Directory.CreateDirectory(folder);
        System.IO.File.Copy(temp.File("kept.png"), System.IO.Path.Combine(folder, what + ".png"), overwrite: true);
    }
}

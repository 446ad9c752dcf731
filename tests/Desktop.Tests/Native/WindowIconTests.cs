/*
 * Samples the generated icon at a few relative positions and checks opacity, colour order and
 * brightness there, so the drawing may change in detail as long as its overall look holds.
 */
using Emberwake.Desktop.Native;
using Raylib_cs;
using Xunit;

namespace Emberwake.Desktop.Tests.Native;

public sealed class WindowIconTests
{
    /// <summary>
    /// Takes fractions of the width and height, with v growing downward, and both must stay below
    /// 1. The pixels lie row by row: at a size of 64, (0.5, 0.9) is column 32 of row 57, index
    /// 3680.
    /// </summary>
    private static Color At(Color[] pixels, float u, float v) =>
        pixels[(int)(v * WindowIcon.Size) * WindowIcon.Size + (int)(u * WindowIcon.Size)];

    /// <summary>
    /// A plain sum from 0 to 765 that leaves alpha out.
    /// </summary>
    private static int Brightness(Color c) => c.R + c.G + c.B;

    [Fact]
    public void The_icon_is_a_warm_flame_hottest_at_its_heart_over_a_handle_on_a_clear_ground()
    {
        var pixels = WindowIcon.Pixels();
        Assert.Equal(WindowIcon.Size * WindowIcon.Size, pixels.Length);

        foreach (var (u, v) in new[] { (0.02f, 0.02f), (0.98f, 0.02f), (0.02f, 0.98f), (0.98f, 0.98f), (0.5f, 0.01f) })
            Assert.Equal(0, At(pixels, u, v).A);

        var heart = At(pixels, 0.5f, 0.5f);
        var rim = At(pixels, 0.3f, 0.5f);
        var tip = At(pixels, 0.5f, 0.12f);
        foreach (var flame in new[] { heart, rim, tip })
        {
            Assert.Equal(255, flame.A);
            Assert.True(flame.R >= flame.G && flame.G >= flame.B, $"flame colour {flame.R},{flame.G},{flame.B} is not warm");
        }
        Assert.True(Brightness(heart) > Brightness(rim) + 100);
        Assert.True(Brightness(heart) > Brightness(tip) + 100);

        var handle = At(pixels, 0.5f, 0.9f);
        Assert.Equal(255, handle.A);
        Assert.True(Brightness(handle) < Brightness(rim) / 2);
    }
}

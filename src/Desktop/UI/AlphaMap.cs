using System;

namespace Emberwake.Desktop.UI;

/// <summary>
/// The alpha of a white sprite kept in memory, sampled as the GPU samples the texture
/// (bilinear between texel centres, clamped at the edges), so the UI can shade with it on the CPU.
/// </summary>
internal sealed class AlphaMap(int width, int height, byte[] alpha)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Alpha (0..1) at <paramref name="u"/>, <paramref name="v"/> in 0..1, v down from the top row.</summary>
    public float Sample(float u, float v)
    {
        float x = Math.Clamp(u * Width - 0.5f, 0f, Width - 1f), y = Math.Clamp(v * Height - 0.5f, 0f, Height - 1f);
        int x0 = (int)x, y0 = (int)y;
        int x1 = Math.Min(x0 + 1, Width - 1), y1 = Math.Min(y0 + 1, Height - 1);
        float fx = x - x0, fy = y - y0;
        float top = At(x0, y0) + (At(x1, y0) - At(x0, y0)) * fx;
        float bottom = At(x0, y1) + (At(x1, y1) - At(x0, y1)) * fx;
        return (top + (bottom - top) * fy) / 255f;
    }

    private float At(int x, int y) => alpha[y * Width + x];
}

using System;
using Emberwake.Content.Parts;
using Raylib_cs;

namespace Emberwake.Desktop.UI;

/// <summary>
/// The soft white textures the screens tint: a screen-edge vignette, a round glow and four edge
/// glows, drawn pixel by pixel once when the window opens, so no image files are needed. Each
/// keeps its alpha in memory too, for the HUD's <see cref="SoftLayer"/>.
/// </summary>
public static class SoftSprites
{
    private const int Size = 128;

    public static UiSprites Create()
    {
        var sprites = new UiSprites();
        Add(sprites, UiKit.VignetteSprite, Paint((x, y) => Smooth(0.55f, 1.05f, MathF.Sqrt(x * x + y * y) / MathF.Sqrt(2f) * 1.25f)));
        Add(sprites, UiKit.GlowSprite, Paint((x, y) => Square(1f - Math.Clamp(MathF.Sqrt(x * x + y * y), 0f, 1f))));
        Add(sprites, UiKit.EdgeLeftSprite, Paint((x, _) => Square((1f - x) * 0.5f)));
        Add(sprites, UiKit.EdgeRightSprite, Paint((x, _) => Square((1f + x) * 0.5f)));
        Add(sprites, UiKit.EdgeTopSprite, Paint((_, y) => Square((1f - y) * 0.5f)));
        Add(sprites, UiKit.EdgeBottomSprite, Paint((_, y) => Square((1f + y) * 0.5f)));
        return sprites;
    }

    private static void Add(UiSprites sprites, string key, (Texture2D Texture, AlphaMap Alpha) painted) => sprites.Add(key, painted.Texture, painted.Alpha);

    /// <summary>A white texture whose alpha is <paramref name="alpha"/> of the pixel's centre in -1..1 on both axes (+y down).</summary>
    private static (Texture2D, AlphaMap) Paint(Func<float, float, float> alpha)
    {
        var image = Raylib.GenImageColor(Size, Size, new Color(255, 255, 255, 0));
        var alphas = new byte[Size * Size];
        for (int py = 0; py < Size; py++)
            for (int px = 0; px < Size; px++)
            {
                float x = (px + 0.5f) / Size * 2f - 1f, y = (py + 0.5f) / Size * 2f - 1f;
                byte a = (byte)(Math.Clamp(alpha(x, y), 0f, 1f) * 255f);
                alphas[py * Size + px] = a;
                Raylib.ImageDrawPixel(ref image, px, py, new Color((byte)255, (byte)255, (byte)255, a));
            }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return (texture, new AlphaMap(Size, Size, alphas));
    }

    private static float Square(float v) => v * v;

    private static float Smooth(float from, float to, float v)
    {
        float t = Math.Clamp((v - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}

using System;
using Emberwake.Content.Parts;
using Raylib_cs;

namespace Emberwake.Desktop.Native;

/// <summary>
/// The window's icon, painted in code from the game's own look: the torch's flame (the palette's
/// flame and torch colours, white-hot at its core) over a short wooden handle, on a clear ground.
/// </summary>
public static class WindowIcon
{
    public const int Size = 64;

    private static readonly Color Handle = new(92, 62, 38, 255);

    /// <summary>The icon's pixels, row by row from the top, RGBA.</summary>
    public static Color[] Pixels()
    {
        var pixels = new Color[Size * Size];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                pixels[y * Size + x] = At((x + 0.5f) / Size, (y + 0.5f) / Size);
        return pixels;
    }

    /// <summary>Gives the open window the icon.</summary>
    public static unsafe void Apply()
    {
        var pixels = Pixels();
        var image = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        fixed (Color* source = pixels)
            Buffer.MemoryCopy(source, image.Data, Size * Size * sizeof(Color), Size * Size * sizeof(Color));
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    // The drop's tip, widest point and bottom, down from the top, and its half width there.
    private const float Tip = 0.06f, Belly = 0.52f, Bottom = 0.7f, Width = 0.25f;

    // u right, v down, both 0..1.
    private static Color At(float u, float v)
    {
        float half = v < Tip || v > Bottom ? 0f
            : v <= Belly ? Width * MathF.Pow((v - Tip) / (Belly - Tip), 0.7f)
            : Width * MathF.Sqrt(1f - Square((v - Belly) / (Bottom - Belly)));
        float across = half > 0f ? MathF.Abs(u - 0.5f) / half : 1f;
        if (across >= 1f)
            return v > 0.62f && MathF.Abs(u - 0.5f) < 0.06f + (v - 0.62f) * 0.08f ? Handle : new Color(0, 0, 0, 0);
        // Hottest low in the drop, cooling to the rim and the tip.
        float height = v <= Belly ? (v - Tip) / (Belly - Tip) : 1f - 0.4f * (v - Belly) / (Bottom - Belly);
        float t = (1f - across) * height;
        var rim = Palette.Flame;
        var glow = Palette.Torch;
        float heat = MathF.Min(1f, t * 1.8f);
        float white = MathF.Max(0f, t * 2.2f - 1.2f);
        byte alpha = (byte)(255f * MathF.Min(1f, (1f - across) * 5f));
        return new Color(Channel(rim.R, glow.R, heat, white), Channel(rim.G, glow.G, heat, white), Channel(rim.B, glow.B, heat, white), alpha);
    }

    private static float Square(float x) => x * x;

    private static byte Channel(float rim, float glow, float heat, float white)
    {
        float c = rim + (glow - rim) * heat;
        return (byte)(255f * (c + (1f - c) * white));
    }
}

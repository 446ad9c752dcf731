using System;

namespace Emberwake.Engine.Maths;

/// <summary>
/// Smooth 2D gradient noise in [0, 1]: nearby points give nearby values, and each row (a fixed y)
/// wanders on its own. The same point always gives the same value.
/// </summary>
public static class Perlin
{
    private static readonly byte[] Permutation = MakePermutation();

    public static float Noise(float x, float y)
    {
        int xi = (int)MathF.Floor(x), yi = (int)MathF.Floor(y);
        float xf = x - xi, yf = y - yi;
        int x0 = xi & 255, y0 = yi & 255;
        float u = Fade(xf), v = Fade(yf);
        float a = Lerp(Gradient(Hash(x0, y0), xf, yf), Gradient(Hash(x0 + 1, y0), xf - 1f, yf), u);
        float b = Lerp(Gradient(Hash(x0, y0 + 1), xf, yf - 1f), Gradient(Hash(x0 + 1, y0 + 1), xf - 1f, yf - 1f), u);
        // The raw value lies within ±√½; spread it over [0, 1].
        return Math.Clamp(0.5f + Lerp(a, b, v) * 0.7071f, 0f, 1f);
    }

    private static int Hash(int x, int y) => Permutation[(Permutation[x & 255] + y) & 255];

    private static float Gradient(int hash, float x, float y) => (hash & 3) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        _ => -x - y,
    };

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    // A fixed shuffle of 0..255 (a small linear congruential generator), the same in every process.
    private static byte[] MakePermutation()
    {
        var p = new byte[256];
        for (int i = 0; i < 256; i++) p[i] = (byte)i;
        uint state = 2463534242u;
        for (int i = 255; i > 0; i--)
        {
            state = state * 1664525u + 1013904223u;
            int j = (int)(state % (uint)(i + 1));
            (p[i], p[j]) = (p[j], p[i]);
        }
        return p;
    }
}

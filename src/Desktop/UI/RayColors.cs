using System;

namespace Emberwake.Desktop.UI;

/// <summary>Engine colours (float channels) to Raylib's bytes, with an extra alpha factor.</summary>
internal static class RayColors
{
    public static Raylib_cs.Color From(Engine.Maths.Color c, float alpha = 1f) => new(
        Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}

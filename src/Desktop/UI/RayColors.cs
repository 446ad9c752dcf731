using System;

namespace Emberwake.Desktop.UI;

/// <summary>
/// The one conversion of engine colours (float channels, 0 to 1) to the native library's bytes,
/// used by the interface, the scene and the mesh vertex colours alike: each channel is clamped
/// and rounded half up, so one colour gives the same bytes wherever it is drawn.
/// </summary>
internal static class RayColors
{
    public static Raylib_cs.Color From(Engine.Maths.Color c, float alpha = 1f) => new(
        Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A * alpha));

    public static byte Channel(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}

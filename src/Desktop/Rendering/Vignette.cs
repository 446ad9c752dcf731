using System;
using Raylib_cs;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// Darkens the edges of the 3D view towards black, so the eye settles on the middle where the
/// player stands and the picture keeps true blacks however light the fog is. Drawn as rings of
/// vertex colours over the finished view, leaving the middle untouched: only the edge pixels
/// are blended, which keeps it cheap under software GL.
/// </summary>
internal static class Vignette
{
    private const int Segments = 24;

    // Radii of the rings as a share of the ellipse inscribed in the view (the corners lie at 1.41), and how dark each is.
    private static readonly float[] Radii = { 0.62f, 0.98f, 1.28f, 1.5f };
    private static readonly byte[] Alphas = { 0, 140, 252, 252 };

    /// <summary>How much of a pixel's colour the vignette of <paramref name="strength"/> leaves, 0..1, between the rings' corners.</summary>
    public static float Shade(float x, float y, int width, int height, float strength)
    {
        float cx = width * 0.5f, cy = height * 0.5f;
        float r = MathF.Sqrt((x - cx) * (x - cx) / (cx * cx) + (y - cy) * (y - cy) / (cy * cy));
        float alpha = Alphas[^1];
        for (int ring = 0; ring + 1 < Radii.Length; ring++)
            if (r < Radii[ring + 1])
            {
                float t = Math.Clamp((r - Radii[ring]) / (Radii[ring + 1] - Radii[ring]), 0f, 1f);
                alpha = Alphas[ring] + (Alphas[ring + 1] - Alphas[ring]) * t;
                break;
            }
        return 1f - alpha * strength / 255f;
    }

    public static void Draw(int width, int height, float strength)
    {
        float cx = width * 0.5f, cy = height * 0.5f;
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        for (int ring = 0; ring + 1 < Radii.Length; ring++)
            for (int s = 0; s < Segments; s++)
            {
                float a0 = s * MathF.Tau / Segments, a1 = (s + 1) * MathF.Tau / Segments;
                byte inner = (byte)(Alphas[ring] * strength), outer = (byte)(Alphas[ring + 1] * strength);
                Corner(cx, cy, a0, Radii[ring], inner);
                Corner(cx, cy, a1, Radii[ring + 1], outer);
                Corner(cx, cy, a1, Radii[ring], inner);
                Corner(cx, cy, a0, Radii[ring], inner);
                Corner(cx, cy, a0, Radii[ring + 1], outer);
                Corner(cx, cy, a1, Radii[ring + 1], outer);
            }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Corner(float cx, float cy, float angle, float radius, byte alpha)
    {
        Rlgl.Color4ub(0, 0, 0, alpha);
        Rlgl.Vertex2f(cx + MathF.Cos(angle) * radius * cx, cy + MathF.Sin(angle) * radius * cy);
    }
}

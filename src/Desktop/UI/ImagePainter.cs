using System;
using System.Numerics;
using Emberwake.Engine.UI;
using Raylib_cs;
using Rect = Emberwake.Engine.UI.Rect;
using Image = Emberwake.Engine.UI.Image;

namespace Emberwake.Desktop.UI;

/// <summary>Draws an <see cref="Image"/>: flat or textured, rounded, and cut by its fill method.</summary>
internal static unsafe class ImagePainter
{
    private const int RadialSteps = 96;

    public static void Draw(Image image, Rect rect, float scale, Raylib_cs.Color color, Texture2D? texture)
    {
        if (color.A == 0 || rect.Width <= 0f || rect.Height <= 0f) return;
        float fill = image.FillMethod == FillMethod.None ? 1f : image.FillAmount;
        if (fill <= 0f) return;
        if (image.FillMethod == FillMethod.Radial && fill < 1f)
        {
            DrawRadial(rect, fill, color, texture);
            return;
        }
        var (shown, source) = Cut(rect, image.FillMethod, fill);
        if (texture is Texture2D tex)
        {
            var src = new Rectangle(source.X * tex.Width, source.Y * tex.Height, source.Width * tex.Width, source.Height * tex.Height);
            Raylib.DrawTexturePro(tex, src, ToRay(shown), Vector2.Zero, 0f, color);
        }
        else if (image.CornerRadius > 0f)
        {
            float roundness = MathF.Min(1f, image.CornerRadius * scale * 2f / MathF.Max(1f, MathF.Min(shown.Width, shown.Height)));
            Raylib.DrawRectangleRounded(ToRay(shown), roundness, 8, color);
        }
        else
        {
            Raylib.DrawRectangleRec(ToRay(shown), color);
        }
    }

    public static Rectangle ToRay(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>The visible part of a linear fill, and the same part of the texture in 0..1 coordinates.</summary>
    private static (Rect shown, Rect source) Cut(Rect rect, FillMethod method, float fill) => method switch
    {
        FillMethod.Horizontal => (rect with { Width = rect.Width * fill }, new Rect(0f, 0f, fill, 1f)),
        FillMethod.Vertical => (new Rect(rect.X, rect.YMax - rect.Height * fill, rect.Width, rect.Height * fill), new Rect(0f, 1f - fill, 1f, fill)),
        _ => (rect, new Rect(0f, 0f, 1f, 1f)),
    };

    /// <summary>A pie of the rect from twelve o'clock clockwise, as a triangle fan out to the rect's edge.</summary>
    private static void DrawRadial(Rect rect, float fill, Raylib_cs.Color color, Texture2D? texture)
    {
        int steps = Math.Max(2, (int)MathF.Ceiling(RadialSteps * fill));
        // Raylib wants counter-clockwise fans on screen, so the points run from the end of the sweep back to twelve.
        Vector2* points = stackalloc Vector2[steps + 2];
        var c = rect.Center;
        points[0] = c;
        for (int i = 0; i <= steps; i++)
        {
            float angle = fill * MathF.Tau * (steps - i) / steps;
            points[i + 1] = EdgePoint(rect, c, angle);
        }
        if (texture is not Texture2D tex)
        {
            Raylib.DrawTriangleFan(points, steps + 2, color);
            return;
        }
        // Textured triangles go through the quad batch as Raylib's own texture drawing does, each
        // triangle a quad whose last corner repeats its third.
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 1; i <= steps; i++)
        {
            Vertex(rect, points[0]);
            Vertex(rect, points[i]);
            Vertex(rect, points[i + 1]);
            Vertex(rect, points[i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Rect rect, Vector2 p)
    {
        Rlgl.TexCoord2f((p.X - rect.X) / rect.Width, (p.Y - rect.Y) / rect.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> (clockwise from up) leaves the rect.</summary>
    private static Vector2 EdgePoint(Rect rect, Vector2 c, float angle)
    {
        var dir = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        float tx = MathF.Abs(dir.X) > 1e-6f ? rect.Width * 0.5f / MathF.Abs(dir.X) : float.MaxValue;
        float ty = MathF.Abs(dir.Y) > 1e-6f ? rect.Height * 0.5f / MathF.Abs(dir.Y) : float.MaxValue;
        return c + dir * MathF.Min(tx, ty);
    }
}

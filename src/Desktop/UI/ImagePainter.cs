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
            float radius = MathF.Min(image.CornerRadius * scale, MathF.Min(rect.Width, rect.Height) * 0.5f);
            DrawRadial(rect, MathF.Max(0f, radius), fill, color, texture);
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

    /// <summary>A pie of the rect from twelve o'clock clockwise, as a triangle fan out to the rect's rounded edge.</summary>
    private static void DrawRadial(Rect rect, float cornerRadius, float fill, Raylib_cs.Color color, Texture2D? texture)
    {
        int steps = Math.Max(2, (int)MathF.Ceiling(RadialSteps * fill));
        // Raylib wants counter-clockwise fans on screen, so the points run from the end of the sweep back to twelve.
        Vector2* points = stackalloc Vector2[steps + 2];
        var c = rect.Center;
        points[0] = c;
        for (int i = 0; i <= steps; i++)
        {
            float angle = fill * MathF.Tau * (steps - i) / steps;
            points[i + 1] = EdgePoint(rect, cornerRadius, c, angle);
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

    /// <summary>
    /// Where a ray from the centre at <paramref name="angle"/> (clockwise from up) leaves the rect
    /// whose corners are rounded by <paramref name="cornerRadius"/> pixels (at most half its shorter side).
    /// </summary>
    internal static Vector2 EdgePoint(Rect rect, float cornerRadius, Vector2 c, float angle)
    {
        var dir = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        float hw = rect.Width * 0.5f, hh = rect.Height * 0.5f;
        float tx = MathF.Abs(dir.X) > 1e-6f ? hw / MathF.Abs(dir.X) : float.MaxValue;
        float ty = MathF.Abs(dir.Y) > 1e-6f ? hh / MathF.Abs(dir.Y) : float.MaxValue;
        var offset = dir * MathF.Min(tx, ty);
        float innerX = hw - cornerRadius, innerY = hh - cornerRadius;
        if (cornerRadius <= 0f || MathF.Abs(offset.X) <= innerX || MathF.Abs(offset.Y) <= innerY) return c + offset;
        // The ray leaves through a rounded corner: meet that corner's circle (the far root).
        var k = new Vector2(MathF.CopySign(innerX, offset.X), MathF.CopySign(innerY, offset.Y));
        float along = Vector2.Dot(dir, k);
        float t = along + MathF.Sqrt(MathF.Max(0f, along * along - k.LengthSquared() + cornerRadius * cornerRadius));
        return c + dir * t;
    }
}

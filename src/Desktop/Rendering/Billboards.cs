using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Desktop.UI;
using Emberwake.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Emberwake.Engine.Rendering.Camera;
using EngineColor = Emberwake.Engine.Maths.Color;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// Line renderers and sprites: flat bands and soft discs turned towards the camera, glowing in their
/// own colour and fading into the distance fog. Drawn after the surfaces, blended, without depth writes.
/// </summary>
internal static class Billboards
{
    private const int DiscSegments = 14;

    // Share of a round sprite's radius, or of a band's half width, drawn in full colour before it fades.
    private const float Core = 0.4f;

    public static void Draw(RenderScene scene, EngineCamera camera, ViewUniforms view)
    {
        IReadOnlyList<LineRenderer> lines = scene.Lines;
        IReadOnlyList<Sprite> sprites = scene.Sprites;
        if (lines.Count == 0 && sprites.Count == 0) return;
        // One bit per layer: an object on layer 3 is drawn when the bit of value 8 is set.
        int mask = camera.CullingMask;
        // Sprites share the camera's own axes, so they lie parallel to the view plane, while a
        // line's bands are turned to the eye one segment at a time.
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < lines.Count; i++)
            if ((mask & (1 << lines[i].GameObject.Layer)) != 0) Line(lines[i], view);
        for (int i = 0; i < sprites.Count; i++)
            if ((mask & (1 << sprites[i].GameObject.Layer)) != 0) Disc(sprites[i], right, up, view);
        Rlgl.End();
        // Rlgl only collects vertices until a flush. Restoring the state first would draw these
        // triangles with depth writes and culling on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Line(LineRenderer line, ViewUniforms view)
    {
        float half = line.Width * 0.5f;
        for (int p = 1; p < line.PositionCount; p++)
        {
            var a = line.WorldPoint(p - 1);
            var b = line.WorldPoint(p);
            var side = Vector3.Cross(b - a, view.Eye - (a + b) * 0.5f);
            if (side.LengthSquared() < 1e-12f) continue;
            side = Vector3.Normalize(side) * half;
            var ca = Fogged(line.Color, a, view);
            var cb = Fogged(line.Color, b, view);
            // A glowing core with soft edges fading out to the band's full width.
            var core = side * Core;
            var ea = new Color(ca.R, ca.G, ca.B, (byte)0);
            var eb = new Color(cb.R, cb.G, cb.B, (byte)0);
            Band(a - core, a + core, b + core, b - core, ca, ca, cb, cb);
            Band(a + core, a + side, b + side, b + core, ca, ea, eb, cb);
            Band(a - side, a - core, b - core, b - side, ea, ca, cb, eb);
        }
    }

    private static void Disc(Sprite sprite, Vector3 right, Vector3 up, ViewUniforms view)
    {
        var center = sprite.Transform.Position;
        var scale = sprite.Transform.LossyScale;
        var rx = right * (sprite.Size.X * 0.5f * scale.X);
        var ry = up * (sprite.Size.Y * 0.5f * scale.Y);
        var c = Fogged(sprite.Color, center, view);
        if (!sprite.Round)
        {
            Vertex(center - rx - ry, c); Vertex(center + rx - ry, c); Vertex(center + rx + ry, c);
            Vertex(center - rx - ry, c); Vertex(center + rx + ry, c); Vertex(center - rx + ry, c);
            return;
        }
        // A soft glow, never a hard disc: full colour out to the core's edge, fading to nothing at the rim.
        var rim = new Color(c.R, c.G, c.B, (byte)0);
        for (int s = 0; s < DiscSegments; s++)
        {
            float a0 = s * MathF.Tau / DiscSegments, a1 = (s + 1) * MathF.Tau / DiscSegments;
            var e0 = rx * MathF.Cos(a0) + ry * MathF.Sin(a0);
            var e1 = rx * MathF.Cos(a1) + ry * MathF.Sin(a1);
            Vertex(center, c);
            Vertex(center + e0 * Core, c);
            Vertex(center + e1 * Core, c);
            Vertex(center + e0 * Core, c); Vertex(center + e0, rim); Vertex(center + e1, rim);
            Vertex(center + e0 * Core, c); Vertex(center + e1, rim); Vertex(center + e1 * Core, c);
        }
    }

    /// <summary>Glows fade into the fog more slowly than lit surfaces, as in the effect shader, and are graded alike.</summary>
    internal static Color Fogged(EngineColor c, Vector3 at, ViewUniforms view)
    {
        float d = Vector3.Distance(view.Eye, at);
        float t = Math.Clamp((d - view.FogRange.X) / MathF.Max(1e-3f, view.FogRange.Y - view.FogRange.X), 0f, 1f);
        float fog = t * t * (3f - 2f * t);
        fog *= fog * 0.6f;
        var f = view.FogColor;
        var g = ColorGrade.Apply(new Vector3(c.R + (f.X - c.R) * fog, c.G + (f.Y - c.G) * fog, c.B + (f.Z - c.B) * fog), view.Exposure, view.Knee);
        return RayColors.From(new EngineColor(g.X, g.Y, g.Z, c.A));
    }

    // The quad p0-p1-p2-p3 with a colour at each corner, as two triangles.
    private static void Band(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Color c0, Color c1, Color c2, Color c3)
    {
        Vertex(p0, c0); Vertex(p1, c1); Vertex(p2, c2);
        Vertex(p0, c0); Vertex(p2, c2); Vertex(p3, c3);
    }

    private static void Vertex(Vector3 p, Color c)
    {
        // Rlgl gives a vertex the colour current at that time, so the colour has to be set first.
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}

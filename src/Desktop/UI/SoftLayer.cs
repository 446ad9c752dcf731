using System;
using System.Collections.Generic;
using Raylib_cs;
using Rect = Emberwake.Engine.UI.Rect;

namespace Emberwake.Desktop.UI;

/// <summary>
/// PERF: under software GL a window-sized blended texture costs about as much as the whole 3D
/// view, and the HUD stacks several vignettes. A run of large images of soft sprites (smooth
/// white gradients stretched many times over) is gathered instead and drawn as one shaded grid:
/// at each grid point the images are blended on the CPU, in order, from their alpha maps, and
/// the grid is drawn once with premultiplied colours, leaving out the cells nothing covers. Grid
/// lines run along every image's edges, so edges stay where they were; between lines the colour
/// is interpolated over at most <see cref="Step"/> pixels, finer than the gradients change.
/// </summary>
internal sealed class SoftLayer
{
    /// <summary>Widest cell of the grid, in pixels.</summary>
    public const float Step = 32f;

    // Smaller images are cheap enough drawn directly.
    private const float LeastShareOfWindow = 1f / 16f;

    private readonly List<Layer> _layers = new();
    private readonly List<float> _xs = new(), _ys = new();
    private float[] _cover = Array.Empty<float>();

    /// <summary>Images gathered and not drawn yet.</summary>
    public bool Open => _layers.Count > 0;

    /// <summary>Whether an image over <paramref name="rect"/> is large enough to be worth gathering.</summary>
    public static bool Takes(Rect rect, int screenWidth, int screenHeight) =>
        rect.Width * rect.Height >= LeastShareOfWindow * screenWidth * screenHeight;

    /// <summary>Gathers an image of the white soft sprite <paramref name="alpha"/> tinted by <paramref name="color"/>.</summary>
    public void Add(Rect rect, AlphaMap alpha, Color color)
    {
        if (color.A == 0 || rect.Width <= 0f || rect.Height <= 0f) return;
        _layers.Add(new Layer(rect, alpha, color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f));
    }

    /// <summary>Draws what was gathered, in the order it came, and forgets it.</summary>
    public void Close(int screenWidth, int screenHeight)
    {
        if (_layers.Count == 0) return;
        Lines(_xs, screenWidth, horizontal: true);
        Lines(_ys, screenHeight, horizontal: false);
        int columns = _xs.Count, rows = _ys.Count, points = columns * rows;
        if (_cover.Length < points * _layers.Count) _cover = new float[points * _layers.Count];
        for (int k = 0; k < _layers.Count; k++) Cover(k, columns, rows);

        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        for (int j = 0; j + 1 < rows; j++)
            for (int i = 0; i + 1 < columns; i++)
            {
                if (_xs[i + 1] <= _xs[i] || _ys[j + 1] <= _ys[j]) continue;
                // Grid lines run along every edge, so each cell lies wholly inside or outside each image.
                float cx = (_xs[i] + _xs[i + 1]) * 0.5f, cy = (_ys[j] + _ys[j + 1]) * 0.5f;
                int at = j * columns + i;
                var topLeft = Blend(at, cx, cy, points);
                var bottomLeft = Blend(at + columns, cx, cy, points);
                var bottomRight = Blend(at + columns + 1, cx, cy, points);
                var topRight = Blend(at + 1, cx, cy, points);
                if (topLeft.Empty && bottomLeft.Empty && bottomRight.Empty && topRight.Empty) continue;
                // Counter-clockwise on screen, as Raylib's own quads.
                Corner(topLeft, _xs[i], _ys[j]);
                Corner(bottomLeft, _xs[i], _ys[j + 1]);
                Corner(bottomRight, _xs[i + 1], _ys[j + 1]);
                Corner(topRight, _xs[i + 1], _ys[j]);
            }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        _layers.Clear();
    }

    /// <summary>How much of each grid point image <paramref name="k"/> covers, were the point inside it.</summary>
    private void Cover(int k, int columns, int rows)
    {
        var l = _layers[k];
        var rect = l.Rect;
        int offset = k * columns * rows;
        for (int j = 0; j < rows; j++)
        {
            float v = Math.Clamp((_ys[j] - rect.Y) / rect.Height, 0f, 1f);
            for (int i = 0; i < columns; i++)
                _cover[offset + j * columns + i] = l.A * l.Alpha.Sample(Math.Clamp((_xs[i] - rect.X) / rect.Width, 0f, 1f), v);
        }
    }

    /// <summary>The images over a cell centred at (<paramref name="cx"/>, <paramref name="cy"/>) blended over nothing at one of its corners, as drawing them in turn would.</summary>
    private Premultiplied Blend(int point, float cx, float cy, int points)
    {
        float r = 0f, g = 0f, b = 0f, a = 0f;
        for (int k = 0; k < _layers.Count; k++)
        {
            var l = _layers[k];
            if (!l.Rect.Contains(new System.Numerics.Vector2(cx, cy))) continue;
            float cover = _cover[k * points + point], keep = 1f - cover;
            r = r * keep + l.R * cover;
            g = g * keep + l.G * cover;
            b = b * keep + l.B * cover;
            a = a * keep + cover;
        }
        return new Premultiplied(r, g, b, a);
    }

    private static void Corner(Premultiplied p, float x, float y)
    {
        Rlgl.Color4ub(Byte(p.R), Byte(p.G), Byte(p.B), Byte(p.A));
        Rlgl.Vertex2f(x, y);
    }

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    /// <summary>Grid lines across the window: every gathered edge, with more between them at most <see cref="Step"/> apart.</summary>
    private void Lines(List<float> lines, int size, bool horizontal)
    {
        lines.Clear();
        lines.Add(0f);
        lines.Add(size);
        for (int k = 0; k < _layers.Count; k++)
        {
            var rect = _layers[k].Rect;
            lines.Add(Math.Clamp(horizontal ? rect.X : rect.Y, 0f, size));
            lines.Add(Math.Clamp(horizontal ? rect.XMax : rect.YMax, 0f, size));
        }
        lines.Sort();
        int edges = lines.Count;
        for (int k = 0; k + 1 < edges; k++)
        {
            float from = lines[k], gap = lines[k + 1] - from;
            int parts = (int)MathF.Ceiling(gap / Step);
            for (int p = 1; p < parts; p++) lines.Add(from + gap * p / parts);
        }
        lines.Sort();
    }

    private readonly record struct Layer(Rect Rect, AlphaMap Alpha, float R, float G, float B, float A);

    private readonly record struct Premultiplied(float R, float G, float B, float A)
    {
        public bool Empty => A < 0.5f / 255f;
    }
}

/*
 * Places each line of a finished TextLayout from the rect's alignment and hands it to the font as
 * a slice of the text. Line widths and heights are scaled here, while the rect must already be in
 * pixels.
 */
using System;
using Emberwake.Engine.UI;
using System.Numerics;
using Rect = Emberwake.Engine.UI.Rect;

namespace Emberwake.Desktop.UI;

/// <summary>Draws laid-out lines inside a rect by their alignment; layout is in canvas units, drawing in pixels.</summary>
internal static class TextPainter
{
    public static void Draw(UiFont font, string text, TextLayout layout, float fontSize, Rect rect, float scale,
        HorizontalAlignment alignment, VerticalAlignment verticalAlignment, Raylib_cs.Color color)
    {
        if (color.A == 0) return;
        float lineHeight = layout.LineHeight * scale;
        float height = layout.Lines.Count * lineHeight;
        // Nothing is clipped: 60 pixels of text in the middle of a 40 pixel rect start 10 above it
        // and end 10 below.
        float y = verticalAlignment switch
        {
            VerticalAlignment.Middle => rect.Y + (rect.Height - height) * 0.5f,
            VerticalAlignment.Bottom => rect.YMax - height,
            _ => rect.Y,
        };
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            float width = line.Width * scale;
            float x = alignment switch
            {
                HorizontalAlignment.Center => rect.X + (rect.Width - width) * 0.5f,
                HorizontalAlignment.Right => rect.XMax - width,
                _ => rect.X,
            };
            // Start and Length index into the string the layout was built from, so the caller must
            // pass that same text.
            font.Draw(text.AsSpan(line.Start, line.Length), new Vector2(x, y + i * lineHeight), fontSize * scale, color);
        }
    }
}

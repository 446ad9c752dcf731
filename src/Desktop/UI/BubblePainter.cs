/*
 * Measures a bubble's wrapped text in canvas units, scales the result to pixels, then paints box,
 * tail and text in that order so the text lands on top. One TextLayout serves every bubble, so
 * each Draw rebuilds it and must finish with its lines before the next call.
 */
using System;
using System.Numerics;
using Emberwake.Engine.UI;
using Raylib_cs;
using Rect = Emberwake.Engine.UI.Rect;

namespace Emberwake.Desktop.UI;

/// <summary>Draws speech bubbles: a box of wrapped text above the point its tail touches, kept on screen.</summary>
internal sealed class BubblePainter
{
    /// <summary>
    /// Canvas units, for a window 720 high: at 1080 pixels the scale is 1.5, so the padding becomes
    /// 18 pixels.
    /// </summary>
    private const float Padding = 12f, Tail = 16f, ReferenceHeight = 720f;
    private readonly TextLayout _layout = new();

    public void Draw(SpeechBubble bubble, UiFont font, Vector2 screen)
    {
        if (!bubble.TryGetScreenPoint(screen, out var tip)) return;
        float s = screen.Y / ReferenceHeight;
        _layout.Build(bubble.Content ?? "", bubble.FontSize, bubble.MaxWidth, wrap: true, font);
        float textWidth = 0f;
        foreach (var line in _layout.Lines) textWidth = MathF.Max(textWidth, line.Width);

        float w = (textWidth + Padding * 2f) * s, h = (_layout.Height + Padding * 2f) * s;
        // Centred on the tip, then pushed inside the window. The inner Max matters because
        // Math.Clamp throws when its upper bound is below its lower; a box wider than the window
        // starts at 0 and runs off the right.
        float x = Math.Clamp(tip.X - w * 0.5f, 0f, MathF.Max(0f, screen.X - w));
        float y = Math.Clamp(tip.Y - Tail * s - h, 0f, MathF.Max(0f, screen.Y - h));
        var box = new Rect(x, y, w, h);
        var fill = RayColors.From(bubble.Background);
        var ink = RayColors.From(bubble.Color);
        // The tail's base reaches 8 units to each side, so stopping 12 from the box's ends leaves
        // it 4 to spare.
        var tailTop = new Vector2(Math.Clamp(tip.X, x + 12f * s, x + w - 12f * s), box.YMax);

        switch (bubble.Style)
        {
            case SpeechBubbleStyle.Thought:
                Raylib.DrawRectangleRounded(ImagePainter.ToRay(box), 0.9f, 12, fill);
                Raylib.DrawCircleV(Vector2.Lerp(tailTop, tip, 0.35f) + new Vector2(0f, 4f * s), 6f * s, fill);
                Raylib.DrawCircleV(Vector2.Lerp(tailTop, tip, 0.85f), 3.5f * s, fill);
                break;
            case SpeechBubbleStyle.Shout:
                Raylib.DrawRectangleRec(ImagePainter.ToRay(box), fill);
                Raylib.DrawRectangleLinesEx(ImagePainter.ToRay(box), 3f * s, ink);
                DrawTail(tailTop, tip, s, ink);
                break;
            default:
                Raylib.DrawRectangleRounded(ImagePainter.ToRay(box), 0.35f, 8, fill);
                DrawTail(tailTop, tip, s, fill);
                break;
        }
        var textRect = new Rect(x + Padding * s, y + Padding * s, w - Padding * 2f * s, h - Padding * 2f * s);
        TextPainter.Draw(font, bubble.Content ?? "", _layout, bubble.FontSize, textRect, s, HorizontalAlignment.Center, VerticalAlignment.Top, ink);
    }

    private static void DrawTail(Vector2 top, Vector2 tip, float s, Raylib_cs.Color color)
    {
        // Counter-clockwise on screen, as Raylib expects.
        Raylib.DrawTriangle(top + new Vector2(-8f * s, 0f), tip, top + new Vector2(8f * s, 0f), color);
    }
}

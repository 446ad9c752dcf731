using System;
using System.Collections.Generic;

namespace Emberwake.Engine.UI;

/// <summary>
/// Breaks a text into lines that fit a width: greedily by words, by characters for a word wider
/// than the whole line, and always at '\n'. Spaces at a break are dropped. The line list is reused,
/// so laying out again allocates nothing once it has grown.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> _lines = new();

    public IReadOnlyList<TextLine> Lines => _lines;
    public float LineHeight { get; private set; }
    public float Height => _lines.Count * LineHeight;

    /// <summary>Lays out <paramref name="text"/>; a <paramref name="maxWidth"/> of infinity (or <paramref name="wrap"/> false) breaks only at newlines.</summary>
    public void Build(string text, float fontSize, float maxWidth, bool wrap, ITextMeasurer measurer)
    {
        _lines.Clear();
        LineHeight = measurer.LineHeight(fontSize);
        float width = wrap ? maxWidth : float.PositiveInfinity;
        int start = 0;
        while (true)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            WrapParagraph(text, start, end, fontSize, width, measurer);
            if (end >= text.Length) break;
            start = end + 1;
        }
    }

    private void WrapParagraph(string text, int start, int end, float fontSize, float width, ITextMeasurer m)
    {
        int lineStart = start;
        int lastFit = -1; // end of the last word that still fitted on the current line
        int pos = start;
        while (pos < end)
        {
            int wordEnd = pos;
            while (wordEnd < end && text[wordEnd] != ' ') wordEnd++;
            if (m.MeasureWidth(text.AsSpan(lineStart, wordEnd - lineStart), fontSize) <= width)
            {
                lastFit = wordEnd;
                pos = wordEnd + 1;
                continue;
            }
            if (lastFit > lineStart)
            {
                Emit(text, lineStart, lastFit, fontSize, m);
                lineStart = SkipSpaces(text, lastFit, end);
            }
            else
            {
                int cut = LongestFit(text, lineStart, wordEnd, fontSize, width, m);
                Emit(text, lineStart, cut, fontSize, m);
                lineStart = SkipSpaces(text, cut, end);
            }
            pos = lineStart;
            lastFit = -1;
        }
        // An empty paragraph still takes a line; spaces left after the last break do not.
        if (lineStart < end || lineStart == start) Emit(text, lineStart, TrimEnd(text, lineStart, end), fontSize, m);
    }

    /// <summary>End of the longest run from <paramref name="from"/> that fits; at least one character so layout always advances.</summary>
    private static int LongestFit(string text, int from, int to, float fontSize, float width, ITextMeasurer m)
    {
        int cut = from + 1;
        while (cut < to && m.MeasureWidth(text.AsSpan(from, cut + 1 - from), fontSize) <= width) cut++;
        return cut;
    }

    private static int SkipSpaces(string text, int from, int end)
    {
        while (from < end && text[from] == ' ') from++;
        return from;
    }

    private static int TrimEnd(string text, int from, int end)
    {
        while (end > from && text[end - 1] == ' ') end--;
        return end;
    }

    private void Emit(string text, int start, int end, float fontSize, ITextMeasurer m)
    {
        end = TrimEnd(text, start, end);
        _lines.Add(new TextLine(start, end - start, m.MeasureWidth(text.AsSpan(start, end - start), fontSize)));
    }
}

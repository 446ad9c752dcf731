/*
 * Checks how text is split into lines, by running TextLayout directly with an approximate measurer
 * and, in the last test, through a label in a UI. A layout stores each line as a start and a
 * length in the source text, so the Lines helper cuts the strings out for comparison. Characters
 * dropped at a break belong to no line.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.UI;
using Xunit;

namespace Emberwake.Engine.Tests.UI;

public class TextLayoutTests
{
    private const string Sentence = "Light every shrine before the monsters find you in the dark forest";
    private static readonly ApproximateTextMeasurer Measurer = ApproximateTextMeasurer.Instance;

    private static List<string> Lines(string text, TextLayout layout)
    {
        var lines = new List<string>();
        foreach (var line in layout.Lines) lines.Add(text.Substring(line.Start, line.Length));
        return lines;
    }

    [Theory]
    [InlineData(80f)]
    [InlineData(150f)]
    [InlineData(300f)]
    [InlineData(1000f)]
    public void Every_line_fits_the_width_and_no_character_is_lost(float width)
    {
        var layout = new TextLayout();
        layout.Build(Sentence, 20f, width, wrap: true, Measurer);

        foreach (var line in layout.Lines)
        {
            Assert.True(line.Width <= width, $"a line of {line.Width} is wider than {width}");
            Assert.Equal(Measurer.MeasureWidth(Sentence.AsSpan(line.Start, line.Length), 20f), line.Width, 3);
        }
        // Breaks drop only spaces, whether they fall between words or inside a word too long for the line.
        Assert.Equal(Sentence.Replace(" ", ""), string.Concat(Lines(Sentence, layout)).Replace(" ", ""));
        // Each line is 24 units high at font size 20, which is 1.2 times the size.
        Assert.Equal(layout.Lines.Count * 24f, layout.Height, 3);
    }

    [Fact]
    public void Lines_break_greedily_at_spaces()
    {
        // 10 px per letter, 6 px per space at size 20 with 0.5 / 0.3 ems.
        var measurer = new ApproximateTextMeasurer { CharacterWidth = 0.5f, SpaceWidth = 0.3f };
        var layout = new TextLayout();
        // "aaa bbb" takes 66 px and fits in 70, while adding " ccc" would make 102. "ccc dddd"
        // would need 76, so the last word gets its own line.
        layout.Build("aaa bbb ccc dddd", 20f, 70f, wrap: true, measurer);
        Assert.Equal(new[] { "aaa bbb", "ccc", "dddd" }, Lines("aaa bbb ccc dddd", layout));
    }

    [Fact]
    public void A_word_wider_than_the_line_is_cut_by_characters()
    {
        var layout = new TextLayout();
        const string word = "Unbreakablewordthatgoesonandon";
        layout.Build(word, 20f, 60f, wrap: true, Measurer);
        Assert.True(layout.Lines.Count > 1);
        // The word has no spaces to drop, so the pieces must join to exactly the same text.
        Assert.Equal(word, string.Concat(Lines(word, layout)));
        foreach (var line in layout.Lines) Assert.True(line.Width <= 60f);
    }

    [Fact]
    public void Newlines_always_break_and_blank_lines_are_kept()
    {
        var layout = new TextLayout();
        const string text = "one\n\ntwo three";
        // Without wrapping and with no width limit, only the newlines can break the text; the two
        // in a row give an empty line.
        layout.Build(text, 20f, float.PositiveInfinity, wrap: false, Measurer);
        Assert.Equal(new[] { "one", "", "two three" }, Lines(text, layout));
    }

    [Fact]
    public void A_label_wraps_inside_its_rect_width_in_canvas_units_at_any_window_size()
    {
        foreach (var height in new[] { 720f, 1080f })
        {
            // The windows are 1280x720 and 1920x1080. The label is 200 canvas units wide in both,
            // so the limit on its lines must not grow with the pixels.
            var ui = new UiHarness(height * 16f / 9f, height);
            var label = UiBuilder.Label(ui.Root, "Hint", UiLayout.Centered(new Vector2(200, 300)), Sentence, fontSize: 24f);
            var layout = label.GetLayout();
            Assert.True(layout.Lines.Count >= 3);
            foreach (var line in layout.Lines) Assert.True(line.Width <= 200f);
        }
    }
}

using System;
using System.IO;
using System.Numerics;
using System.Text;
using Emberwake.Engine.UI;
using Raylib_cs;

namespace Emberwake.Desktop.UI;

/// <summary>
/// The UI's TrueType font (the system's DejaVu Sans when present, else Raylib's built-in font),
/// measuring for the engine's text layout and drawing slices of strings without allocating.
/// Needs an open window; unloads the font it loaded on Dispose.
/// </summary>
public sealed unsafe class UiFont : ITextMeasurer, IDisposable
{
    public const string DefaultPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const int BakeSize = 64;
    private const float LineSpacing = 1.2f;
    private const int FullBlock = 0x2588;

    private readonly bool _owned;
    private byte[] _utf8 = new byte[256];
    private bool _disposed;

    public UiFont(string? path = DefaultPath)
    {
        if (path != null && File.Exists(path))
        {
            var codepoints = Codepoints();
            Font = Raylib.LoadFontEx(path, BakeSize, codepoints, codepoints.Length);
            _owned = Raylib.IsFontValid(Font);
        }
        if (!_owned) Font = Raylib.GetFontDefault();
        Raylib.SetTextureFilter(Font.Texture, TextureFilter.Bilinear);
        if (_owned && Raylib.GetGlyphInfo(Font, FullBlock).Value == FullBlock)
        {
            var glyph = Raylib.GetGlyphAtlasRec(Font, FullBlock);
            // The middle of the solid glyph, far enough from its edge that filtering reads only opaque white.
            if (glyph.Width >= 8f && glyph.Height >= 8f) Solid = new Rectangle(glyph.X + glyph.Width * 0.5f - 1f, glyph.Y + glyph.Height * 0.5f - 1f, 2f, 2f);
        }
    }

    public Font Font { get; }

    /// <summary>
    /// An opaque white patch of the font's atlas, when it has one: shapes drawn from it share the
    /// text's texture, so a panel and its caption go to the GPU in one batch.
    /// </summary>
    public Rectangle? Solid { get; }

    /// <summary>True when the TrueType file loaded; false on the built-in fallback.</summary>
    public bool IsTrueType => _owned;

    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        if (text.IsEmpty) return 0f;
        fixed (byte* p = Encode(text)) return Raylib.MeasureTextEx(Font, (sbyte*)p, fontSize, Spacing(fontSize)).X;
    }

    /// <summary>Draws <paramref name="text"/> with its top-left corner at <paramref name="position"/>, in pixels.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 position, float fontSize, Raylib_cs.Color color)
    {
        if (text.IsEmpty) return;
        // The glyphs sit in the middle of the taller line box.
        position.Y += fontSize * (LineSpacing - 1f) * 0.5f;
        fixed (byte* p = Encode(text)) Raylib.DrawTextEx(Font, (sbyte*)p, position, fontSize, Spacing(fontSize), color);
    }

    // The built-in bitmap font needs a gap between glyphs; TrueType advances already include it.
    private float Spacing(float fontSize) => _owned ? 0f : fontSize / 10f;

    /// <summary>The text as null-terminated UTF-8 in a reused buffer.</summary>
    private byte[] Encode(ReadOnlySpan<char> text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < needed) _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[n] = 0;
        return _utf8;
    }

    /// <summary>Printable Latin-1, the typographic dashes, quotes and ellipsis dialogue texts use, the arrows of threat captions and the full block (<see cref="Solid"/>).</summary>
    private static int[] Codepoints()
    {
        var list = new System.Collections.Generic.List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, FullBlock });
        for (int c = 0x2190; c <= 0x2199; c++) list.Add(c);
        return list.ToArray();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_owned) Raylib.UnloadFont(Font);
    }
}

/*
 * Adds up unscaled frame times in Draw and, once half a second has gathered, has Write rebuild the
 * label bytes, which are drawn unchanged in the frames between.
 */
using Emberwake.Desktop.Hosting;
using Emberwake.Engine.Core;
using Raylib_cs;

namespace Emberwake.Desktop.Native;

/// <summary>The frame time and rate in the top left corner (--show-fps), averaged over half a second.</summary>
public sealed unsafe class FrameTimePainter : IOverlayPainter
{
    private const float Window = 0.5f;

    // PERF: the label is written into a fixed byte buffer so that drawing it allocates nothing.
    private readonly sbyte[] _text = new sbyte[48];
    private float _sum;
    private int _frames;

    /// <summary>
    /// Fills the buffer before the first Draw, so the opening half second reads 0.0 ms and 0 fps.
    /// </summary>
    public FrameTimePainter() => Write(0f);

    public int Order => 1000;

    public void Draw(World world, int screenWidth, int screenHeight)
    {
        _sum += world.Clock.UnscaledDeltaTime;
        _frames++;
        if (_sum >= Window)
        {
            Write(_sum / _frames);
            _sum = 0f;
            _frames = 0;
        }
        Raylib.DrawRectangle(6, 6, 190, 26, new Color(0, 0, 0, 160));
        fixed (sbyte* p = _text) Raylib.DrawText(p, 12, 10, 20, new Color(255, 214, 150, 255));
    }

    private void Write(float seconds)
    {
        int n = 0;
        // Tenths of a millisecond, rounded to nearest: 1/60 s gives 167, split into "16", "." and
        // "7", and the rate below comes to 60.
        int tenths = (int)(seconds * 10000f + 0.5f);
        n = Number(tenths / 10, n);
        _text[n++] = (sbyte)'.';
        _text[n++] = (sbyte)('0' + tenths % 10);
        n = Text(" ms  ", n);
        n = Number(seconds > 0f ? (int)(1f / seconds + 0.5f) : 0, n);
        n = Text(" fps", n);
        // The native text call stops at this zero, which also cuts off what a longer earlier label
        // left behind.
        _text[n] = 0;
    }

    private int Number(int value, int at)
    {
        // Recursion writes the higher digits first, so 16 puts '1' at the given index and '6'
        // after it.
        if (value >= 10) at = Number(value / 10, at);
        _text[at] = (sbyte)('0' + value % 10);
        return at + 1;
    }

    private int Text(string s, int at)
    {
        foreach (char c in s) _text[at++] = (sbyte)c;
        return at;
    }

    public void Dispose() { }
}

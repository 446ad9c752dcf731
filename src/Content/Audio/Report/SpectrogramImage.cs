using System;
using Emberwake.Engine.Audio.Analysis;

namespace Emberwake.Content.Audio.Report;

/// <summary>
/// Paints a spectrum as a picture: time left to right (<see cref="MinWidth"/> to <see cref="MaxWidth"/>
/// columns, each the loudest of the frames it covers; a short clip's frames are widened), frequency bottom to top on a log scale from 30 Hz to
/// 20 kHz, level from -90 dBFS (black) through violet and orange to 0 dBFS (pale yellow).
/// </summary>
public static class SpectrogramImage
{
    public const int MinWidth = 64;
    public const int MaxWidth = 480;
    public const int Height = 160;
    public const double LowHz = 30;
    public const double HighHz = 20000;
    public const double FloorDb = -90;

    public static void Write(string path, Spectrum spectrum)
    {
        int width = Math.Clamp(spectrum.FrameCount, MinWidth, MaxWidth);
        var rgb = new byte[width * Height * 3];
        var column = new double[Height];
        for (int x = 0; x < width; x++)
        {
            int from = x * spectrum.FrameCount / width, to = Math.Max(from + 1, (x + 1) * spectrum.FrameCount / width);
            Array.Fill(column, 0);
            for (int f = from; f < to; f++)
            {
                var frame = spectrum.Frame(f);
                for (int y = 0; y < Height; y++) column[y] = Math.Max(column[y], frame[BinOfRow(spectrum, y)]);
            }
            for (int y = 0; y < Height; y++)
            {
                double db = column[y] > 0 ? 20 * Math.Log10(column[y]) : FloorDb;
                var (r, g, b) = Colour(Math.Clamp(1 - db / FloorDb, 0, 1));
                int at = ((Height - 1 - y) * width + x) * 3;
                rgb[at] = r;
                rgb[at + 1] = g;
                rgb[at + 2] = b;
            }
        }
        PngFile.Write(path, width, Height, rgb);
    }

    private static int BinOfRow(Spectrum spectrum, int row)
    {
        double hz = LowHz * Math.Pow(HighHz / LowHz, row / (double)(Height - 1));
        return Math.Clamp((int)Math.Round(hz * Spectrum.FrameSize / spectrum.SampleRate), 1, Spectrum.Bins - 1);
    }

    // Black, violet, orange, pale yellow: loud parts stand out, quiet ones stay visible.
    private static readonly double[] Stops = { 0, 0, 0, 90, 20, 130, 235, 110, 40, 255, 250, 190 };

    private static (byte, byte, byte) Colour(double t)
    {
        double at = t * 3;
        int i = Math.Min(2, (int)at);
        double f = at - i;
        return (Blend(i, 0, f), Blend(i, 1, f), Blend(i, 2, f));
    }

    private static byte Blend(int stop, int channel, double f)
    {
        double a = Stops[stop * 3 + channel], b = Stops[(stop + 1) * 3 + channel];
        return (byte)(a + (b - a) * f);
    }
}

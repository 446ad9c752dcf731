using System;
using System.Globalization;

namespace Emberwake.Desktop.Hosting;

/// <summary>Turns the command line into <see cref="HostOptions"/>; bad input is an <see cref="ArgumentException"/> that says what is wrong.</summary>
public static class HostOptionsParser
{
    public const string Usage =
        """
        Usage: Emberwake [options]
          --windowed             run in a window (the default)
          --fullscreen           run full screen
          --size WxH             window size in pixels (default 1280x720)
          --data-dir DIR         keep saves and logs in DIR
          --reset                move the data folder aside (DIR.old-<time>) and start fresh
          --frames N             run N frames, then exit
          --screenshot FILE      with --frames: save the last frame as a PNG file
          --headless             with --frames: run without a window
          --show-fps             show the frame time
          --sandbox NAME         open a sandbox scene; --sandbox list names them
          --seed N               seed of the world's random numbers (default 1)
          --help                 show this text
        """;

    public static HostOptions Parse(string[] args)
    {
        var o = new HostOptions();
        bool windowed = false;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            switch (a)
            {
                case "--help" or "-h": o = o with { Help = true }; break;
                case "--windowed": windowed = true; break;
                case "--fullscreen": o = o with { Fullscreen = true }; break;
                case "--size":
                    var (w, h) = ParseSize(Value(args, ref i));
                    o = o with { Width = w, Height = h };
                    break;
                case "--data-dir": o = o with { DataDir = Value(args, ref i) }; break;
                case "--reset": o = o with { Reset = true }; break;
                case "--frames": o = o with { Frames = ParseInt(a, Value(args, ref i), 1) }; break;
                case "--screenshot": o = o with { Screenshot = Value(args, ref i) }; break;
                case "--headless": o = o with { Headless = true }; break;
                case "--show-fps": o = o with { ShowFps = true }; break;
                case "--sandbox":
                    string name = Value(args, ref i);
                    o = name == "list" ? o with { ListSandboxes = true } : o with { Sandbox = name };
                    break;
                case "--seed": o = o with { Seed = ParseInt(a, Value(args, ref i), int.MinValue) }; break;
                default: throw new ArgumentException($"unknown option '{a}'.");
            }
        }
        if (windowed && o.Fullscreen) throw new ArgumentException("--windowed and --fullscreen exclude each other.");
        if (o.Screenshot != null && o.Frames == null) throw new ArgumentException("--screenshot needs --frames N.");
        if (o.Headless && o.Frames == null) throw new ArgumentException("--headless needs --frames N.");
        if (o.Headless && o.Screenshot != null) throw new ArgumentException("--headless draws nothing, so it cannot take a --screenshot.");
        return o;
    }

    private static string Value(string[] args, ref int i)
    {
        if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new ArgumentException($"{args[i]} needs a value.");
        return args[++i];
    }

    private static int ParseInt(string option, string text, int min)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) || v < min)
            throw new ArgumentException(min == int.MinValue
                ? $"{option} needs a whole number, not '{text}'."
                : $"{option} needs a whole number of at least {min}, not '{text}'.");
        return v;
    }

    private static (int, int) ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 64 and <= 16384 && h is >= 64 and <= 16384)
            return (w, h);
        throw new ArgumentException($"--size needs WIDTHxHEIGHT in pixels, each 64 to 16384 (like 1280x720), not '{text}'.");
    }
}

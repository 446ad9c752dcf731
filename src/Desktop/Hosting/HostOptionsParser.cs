/*
 * Reads the arguments from left to right into an immutable options record, replacing it with a
 * changed copy for each option recognised. Parse splits off a value written after "=", or lets
 * NextValue take the following argument and move the loop index past it, and the small parsers
 * then check the text. Rules about combinations run only after the loop, so the order in which
 * options are typed does not affect them. The first problem found throws, and no partly filled
 * options are returned.
 */
using System;
using System.Globalization;

namespace Emberwake.Desktop.Hosting;

/// <summary>
/// Turns the command line into <see cref="HostOptions"/>; bad input is an <see cref="ArgumentException"/>
/// that says what is wrong. An option's value follows it as the next argument or after "=" in the
/// same one (--data-dir DIR or --data-dir=DIR).
/// </summary>
public static class HostOptionsParser
{
    /// <summary>The largest window side the renderer takes: its off-screen targets are textures of the window's size.</summary>
    public const int MaxSide = 8192;

    public const int MinSide = 64;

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
          --headless             with --frames or --replay: run without a window
          --show-fps             show the frame time
          --verbose              write debug lines to the console and the log file (F3 toggles them)
          --draw-every-frame     never idle: draw menus, pauses and an unfocused window at full rate
          --stage N              start stage N (1 to 25) of the saved chapter once the menu is reached
          --screen NAME          open a menu screen (chapters, upgrades, settings) once the menu is reached
          --sandbox NAME         open a sandbox scene instead of the game; --sandbox list names them
          --seed N               seed of the world's random numbers (default 1)
          --record FILE          write the session's input, frame times and state hashes to FILE
          --replay FILE          play a recording back (its seed, stage and saved data come with it)
          --help                 show this text
        """;

    public static HostOptions Parse(string[] args)
    {
        // Repeating an option overwrites its earlier value, so "--seed 1 --seed 2" ends with 2.
        var o = new HostOptions();
        // Kept outside the options because windowed is the default; it serves only to detect a
        // clash with --fullscreen.
        bool windowed = false;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? inline = null;
            int eq = a.IndexOf('=', StringComparison.Ordinal);
            // Only the first "=" splits, so "--data-dir=a=b" gives the value "a=b". With eq > 2
            // the name has at least one character after the dashes: "--=x" stays whole and ends up
            // as an unknown option.
            if (a.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = a[(eq + 1)..];
                a = a[..eq];
            }
            // Runs only when a case asks for it, so a plain flag never consumes the next argument.
            // "--seed=" yields an empty string rather than null, which keeps it from falling
            // through to the next argument.
            string Value() => inline ?? NextValue(args, ref i);
            switch (a)
            {
                // Help does not end the parse: a bad argument or a forbidden combination elsewhere
                // on the line still throws.
                case "--help" or "-h": o = o with { Help = true }; break;
                case "--windowed": windowed = true; break;
                case "--fullscreen": o = o with { Fullscreen = true }; break;
                case "--size":
                    var (w, h) = ParseSize(Value());
                    o = o with { Width = w, Height = h };
                    break;
                case "--data-dir":
                    string dir = Value();
                    if (string.IsNullOrWhiteSpace(dir)) throw new ArgumentException("--data-dir needs a folder, not an empty name.");
                    o = o with { DataDir = dir };
                    break;
                case "--reset": o = o with { Reset = true }; break;
                case "--frames": o = o with { Frames = ParseInt(a, Value(), 1) }; break;
                case "--screenshot": o = o with { Screenshot = Value() }; break;
                case "--headless": o = o with { Headless = true }; break;
                case "--show-fps": o = o with { ShowFps = true }; break;
                case "--verbose": o = o with { Verbose = true }; break;
                case "--draw-every-frame": o = o with { DrawEveryFrame = true }; break;
                case "--sandbox":
                    string name = Value();
                    // The match is case-sensitive; a name other than "list" is passed on unchecked
                    // here.
                    o = name == "list" ? o with { ListSandboxes = true } : o with { Sandbox = name };
                    break;
                case "--stage":
                    int stage = ParseInt(a, Value(), 1);
                    // ParseInt has already refused values below 1, so only the upper bound is
                    // left. The checks after the loop rely on this when they read Stage > 0 as "a
                    // stage was given".
                    if (stage > Const.MAX_STAGE) throw new ArgumentException($"--stage needs a stage number from 1 to {Const.MAX_STAGE}, not {stage}.");
                    o = o with { Stage = stage };
                    break;
                case "--screen": o = o with { Screen = ParseScreen(Value()) }; break;
                // A minimum of int.MinValue admits negative seeds and also selects the error text
                // that mentions no lower limit.
                case "--seed": o = o with { Seed = ParseInt(a, Value(), int.MinValue) }; break;
                case "--record": o = o with { Record = FileValue(a, Value()) }; break;
                case "--replay": o = o with { Replay = FileValue(a, Value()) }; break;
                default: throw new ArgumentException($"unknown option '{a}'.");
            }
            // Catches "--reset=yes", whose flag case never looked at the inline text. It comes
            // after the switch so that a misspelt option is reported as unknown instead.
            if (inline != null && !TakesValue(a)) throw new ArgumentException($"{a} takes no value, not '{inline}'.");
        }
        if (windowed && o.Fullscreen) throw new ArgumentException("--windowed and --fullscreen exclude each other.");
        // Together with CheckReplay, which refuses --frames, this also rules out a screenshot of a
        // replay.
        if (o.Screenshot != null && o.Frames == null) throw new ArgumentException("--screenshot needs --frames N.");
        if (o.Headless && o.Frames == null && o.Replay == null) throw new ArgumentException("--headless needs --frames N or --replay FILE.");
        if (o.Replay != null) CheckReplay(o, args);
        // A recording keeps the stage it starts but not a screen opened by shortcut, so it could not replay one.
        if (o.Record != null && o.Screen != null) throw new ArgumentException("--screen cannot go with --record.");
        if (o.Stage > 0 && o.Sandbox != null) throw new ArgumentException("--stage starts a stage of the game, so it cannot go with --sandbox.");
        if (o.Screen != null && o.Sandbox != null) throw new ArgumentException("--screen opens a screen of the game, so it cannot go with --sandbox.");
        if (o.Screen != null && o.Stage > 0) throw new ArgumentException("--screen and --stage exclude each other.");
        if (o.Headless && o.Screenshot != null) throw new ArgumentException("--headless draws nothing, so it cannot take a --screenshot.");
        return o;
    }

    /// <summary>
    /// Must list the same options whose cases call Value(); one missing here would work as "--name
    /// value" but be refused as "--name=value".
    /// </summary>
    private static bool TakesValue(string option) =>
        option is "--size" or "--data-dir" or "--frames" or "--screenshot" or "--sandbox" or "--stage" or "--screen" or "--seed" or "--record" or "--replay";

    private static Enums.UISTATE ParseScreen(string name) => name switch
    {
        "chapters" => Enums.UISTATE.CHAPTERSELECT,
        "upgrades" => Enums.UISTATE.RESEARCH,
        "settings" => Enums.UISTATE.SETTINGS,
        _ => throw new ArgumentException($"--screen names chapters, upgrades or settings, not '{name}'."),
    };

    private static string FileValue(string option, string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new ArgumentException($"{option} needs a file name, not an empty one.") : text;

    /// <summary>A replay takes its seed, stage, scene, data and length from the recording, so those options would be ignored.</summary>
    private static void CheckReplay(HostOptions o, string[] args)
    {
        if (o.Record != null) throw new ArgumentException("--replay and --record exclude each other.");
        foreach (string arg in args)
        {
            // Cutting at "=" makes "--seed=5" match as "--seed". A value is not mistaken for an
            // option, since NextValue refuses separate values that begin with "--".
            string name = arg.Split('=', 2)[0];
            if (name is "--seed" or "--stage" or "--screen" or "--sandbox" or "--data-dir" or "--reset" or "--frames")
                throw new ArgumentException($"{name} cannot go with --replay: the recording says what the run starts with and how long it lasts.");
        }
    }

    private static string NextValue(string[] args, ref int i)
    {
        // A following argument that starts with "--" counts as the next option, so "--record
        // --headless" reports a missing value. A single dash is accepted, which lets "--seed -5"
        // through; a value that really begins with "--" has to use the "=" form.
        if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new ArgumentException($"{args[i]} needs a value.");
        return args[++i];
    }

    private static int ParseInt(string option, string text, int min)
    {
        // Text that is empty, contains spaces or separators, or overflows an int fails TryParse
        // and gets the same message as a number below min: "--frames 0" fails because 0 < 1.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) || v < min)
            throw new ArgumentException(min == int.MinValue
                ? $"{option} needs a whole number, not '{text}'."
                : $"{option} needs a whole number of at least {min}, not '{text}'.");
        return v;
    }

    private static (int, int) ParseSize(string text)
    {
        // "1280x720" splits into two parts; "1280x" leaves an empty second part that does not
        // parse, and "1x2x3" has one part too many. NumberStyles.None refuses signs and spaces,
        // and both limits are inclusive, so 64x8192 passes.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= MinSide and <= MaxSide && h is >= MinSide and <= MaxSide)
            return (w, h);
        throw new ArgumentException($"--size needs WIDTHxHEIGHT in pixels, each {MinSide} to {MaxSide} (like 1280x720), not '{text}'.");
    }
}

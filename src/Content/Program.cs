using System;
using Emberwake.Content.Audio.Report;
using Emberwake.Content.Checking;

namespace Emberwake.Content;

/// <summary>
/// The content checker: "check" runs both parts, "check stages" only the stage files, "check paths"
/// only the registered resource paths. One line per stage; exit code 1 on any problem, 2 on bad arguments.
/// "sounds DIR" writes every synthesized clip to DIR as WAV and spectrogram and prints its measures.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "sounds") return Sounds(args[1]);
        string part = args.Length switch
        {
            1 when args[0] == "check" => "all",
            2 when args[0] == "check" && args[1] is "stages" or "paths" => args[1],
            _ => "",
        };
        if (part.Length == 0)
        {
            Console.Error.WriteLine("usage: check [stages|paths] | sounds DIR");
            return 2;
        }
        bool ok = true;
        if (part is "all" or "stages") ok &= CheckStages();
        if (part is "all" or "paths") ok &= CheckPaths();
        return ok ? 0 : 1;
    }

    private static int Sounds(string folder)
    {
        try
        {
            // The first look at the clips makes them all, cold, as the game's first world does.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            int count = Audio.GameAudio.Catalogue.Count;
            double made = clock.Elapsed.TotalMilliseconds;
            Console.Write(SoundReport.Write(folder));
            Console.WriteLine($"Synthesized and mastered {count} clips in {made:0} ms (cold, on the thread pool).");
            Console.WriteLine($"Wrote a WAV and a spectrogram of every clip, and report.md, to {System.IO.Path.GetFullPath(folder)}");
            return 0;
        }
        catch (Exception e) when (e is System.IO.IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Cannot write the sound report to \"{folder}\": {e.Message}");
            return 1;
        }
    }

    private static bool CheckStages()
    {
        Console.WriteLine("Stages:");
        bool ok = true;
        foreach (var report in ContentCheck.Stages())
        {
            Console.WriteLine($"  {(report.Ok ? "ok  " : "FAIL")} {report.File}: {report.Summary}");
            foreach (var problem in report.Problems) Console.WriteLine("       " + problem);
            ok &= report.Ok;
        }
        return ok;
    }

    private static bool CheckPaths()
    {
        var missing = ContentCheck.MissingPaths();
        Console.WriteLine(missing.Count == 0 ? "Registered paths: every path the code loads is registered." : $"Registered paths: {missing.Count} not registered:");
        foreach (var path in missing) Console.WriteLine("  missing \"" + path + "\"");
        return missing.Count == 0;
    }
}

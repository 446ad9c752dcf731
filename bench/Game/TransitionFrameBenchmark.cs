using System;
using System.IO;
using Emberwake.Engine.Core;

namespace Emberwake.Bench.Game;

/// <summary>
/// Every frame's work time, headless on the real clock at 120 frames a second, through the
/// stretches where stages are built (<see cref="TransitionTour"/>), each summarised with median,
/// p99, max and the frames over twice the median, with the log lines of those frames.
/// Run: dotnet run -c Release --project bench -- game transitions [runs]; drawn in a window: add --window.
/// </summary>
public static class TransitionFrameBenchmark
{
    public static int Run(string[] args)
    {
        int runs = args.Length > 2 && int.TryParse(args[2], out int n) && n > 0 ? n : 3;
        if (Array.IndexOf(args, "--window") >= 0) return Drawing.TransitionRow.Run(runs);
        Console.WriteLine($"transition frames, headless, real-time clock, 120 fps pacing, {runs} runs");
        for (int i = 0; i < runs; i++) RunOnce(i);
        return 0;
    }

    private static void RunOnce(int seed)
    {
        string folder = Path.Combine(Path.GetTempPath(), "emberwake-bench", Guid.NewGuid().ToString("N"));
        try
        {
            var timeline = new FrameTimeline();
            var world = BenchGame.Open(seed + 1, folder, timeline);
            var pacer = new Pacer(world, timeline);
            Console.WriteLine($"  run {seed + 1}");

            TransitionTour.Run(timeline, pacer.Frame, line => Console.WriteLine("    " + line));
            world.Quit();
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}

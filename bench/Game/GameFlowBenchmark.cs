using System;
using System.Diagnostics;
using System.IO;
using Emberwake.Engine.Core;

namespace Emberwake.Bench.Game;

/// <summary>
/// The real game on the headless host with a real-time clock, paced at 120 frames a second: boot
/// to the interactive menu, the start of a stage (run start to the first frame of play) with its
/// allocations, and the allocations of a steady frame of a stage in play. Content the game does not
/// register yet is filled in with the test kit's stand-ins.
/// Run: dotnet run -c Release --project bench -- game [runs]; frame times through the transitions: game transitions [runs]
/// </summary>
public static class GameFlowBenchmark
{
    private const double FrameSeconds = Pacer.FrameSeconds;
    private const int SteadyFrames = 1200;

    public static int Run(string[] args)
    {
        if (args.Length > 1 && args[1] == "transitions") return TransitionFrameBenchmark.Run(args);
        int runs = args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : 5;
        Console.WriteLine($"game flow, headless, real-time clock, {runs} runs");
        for (int i = 0; i < runs; i++) Console.WriteLine("  " + RunOnce(i));
        return 0;
    }

    private static string RunOnce(int seed)
    {
        string folder = Path.Combine(Path.GetTempPath(), "emberwake-bench", Guid.NewGuid().ToString("N"));
        try
        {
            var world = BenchGame.Open(seed + 1, folder);
            var pacer = new Pacer(world);

            double boot = pacer.RunUntil(() => UIManager.Instance!.bootComplete);
            var gm = GameManager.Instance!;

            long before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.StartNew();
            var routine = gm.StartRoutine(gm._StartGame(0));
            pacer.RunUntil(() => routine.IsDone);
            pacer.Frame();
            double stageStart = start.Elapsed.TotalSeconds;
            long stageBytes = GC.GetAllocatedBytesForCurrentThread() - before;

            // Past the delayed rescan and the tiered compilation of the frame's code.
            for (int f = 0; f < 600; f++) world.Step((float)FrameSeconds);
            before = GC.GetAllocatedBytesForCurrentThread();
            for (int f = 0; f < SteadyFrames; f++) world.Step((float)FrameSeconds);
            double steadyBytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)SteadyFrames;

            world.Quit();
            return $"boot to menu {boot:F3} s   stage start {stageStart * 1000:F1} ms, {stageBytes / 1024.0:F1} KiB   steady frame {steadyBytes:F0} B";
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}

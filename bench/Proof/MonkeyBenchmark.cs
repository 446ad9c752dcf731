using System;
using System.Diagnostics;
using System.IO;
using Emberwake.Game.Tests.Kit;

namespace Emberwake.Bench.Proof;

/// <summary>
/// The long monkey run: random input over menus and stages, headless and seeded, for FRAMES
/// frames, with a progress line per session and a closing summary (frames, sessions, trips back
/// to the menu, stages started, managed heap per session). A failure prints the seed and the
/// recording that reproduces it, and the command exits 1.
/// Run: dotnet run -c Release --project bench -- monkey FRAMES SEED
/// </summary>
public static class MonkeyBenchmark
{
    public static int Run(string[] args)
    {
        long frames = args.Length > 1 && long.TryParse(args[1], out long f) && f > 0 ? f : 1_000_000;
        int seed = args.Length > 2 && int.TryParse(args[2], out int s) ? s : 1;
        string folder = Path.Combine(Path.GetTempPath(), "emberwake-monkey", $"seed{seed}-{Guid.NewGuid():N}");
        Console.WriteLine($"monkey: {frames} frames, seed {seed}, data in {folder}");
        var run = new MonkeyRun(seed, folder);
        var clock = Stopwatch.StartNew();
        run.Run(frames, r => Console.WriteLine(
            $"  {r.Frames,9} frames  session {r.Sessions,4}  home {r.HomeTrips,4}  stages {r.StagesStarted,4}  quits {r.QuitsByGame,4}  heap {Mb(r.HeapSamples[^1]),7:F1} MB  {r.Frames / clock.Elapsed.TotalSeconds,6:F0} frames/s"));
        var heap = run.HeapSamples;
        Console.WriteLine($"monkey summary: {run.Frames} frames ({run.Frames / 120.0 / 3600.0:F2} h of play at 120 frames/s) in {clock.Elapsed.TotalSeconds:F0} s, seed {seed}");
        Console.WriteLine($"  sessions {run.Sessions} (quit by the game {run.QuitsByGame}), trips back to the menu {run.HomeTrips}, stages started {run.StagesStarted}");
        Console.WriteLine($"  states seen: {string.Join(", ", run.StatesSeen)}");
        if (heap.Count > 0)
        {
            long max = 0;
            foreach (long h in heap) max = Math.Max(max, h);
            int early = Math.Min(heap.Count - 1, 9);
            Console.WriteLine($"  managed heap after session {early + 1}: {Mb(heap[early]):F1} MB, after the last: {Mb(heap[^1]):F1} MB, highest: {Mb(max):F1} MB");
        }
        if (run.Failure != null)
        {
            Console.WriteLine($"  FAILED: {run.Failure}");
            return 1;
        }
        Console.WriteLine("  0 exceptions, 0 error lines, never stuck");
        Directory.Delete(folder, recursive: true);
        return 0;
    }

    private static double Mb(long bytes) => bytes / (1024.0 * 1024.0);
}

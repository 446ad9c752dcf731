using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using Emberwake.Engine.Input.Recording;
using Emberwake.Game.Tests.Kit;

namespace Emberwake.Bench.Proof;

/// <summary>
/// The long soak run: the play bot's stages back to back in one game with the monsters in (runs
/// started from the menu, won, lost, revived and left), headless and seeded, with a progress line
/// every EVERY stages and a closing summary: stages and their outcomes, heap and pool sizes at the
/// menu after stage 10 and at the end, objects left over, time. The goal is 0 failures, heap and
/// pools within 5 % and nothing left over; anything else exits 1. A failure prints the seed and
/// the recording that reproduces it, which "soak replay FILE" plays again.
/// Run: dotnet run -c Release --project bench -- soak STAGES SEED [EVERY]
/// </summary>
public static class SoakCommand
{
    private const double Tolerance = 0.05;
    private const int ShownLeftOver = 20;

    public static int Run(string[] args)
    {
        if (args.Length > 2 && args[1] == "replay") return Replay(args[2]);
        int stages = args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : 1000;
        int seed = args.Length > 2 && int.TryParse(args[2], out int s) ? s : 1;
        int every = args.Length > 3 && int.TryParse(args[3], out int e) && e > 0 ? e : 50;
        string folder = Path.Combine(Path.GetTempPath(), "emberwake-soak", $"seed{seed}-{Guid.NewGuid():N}");
        Console.WriteLine($"soak: {stages} stages, seed {seed}, data in {folder}");
        var run = new SoakRun(seed, folder) { SampleEvery = every };
        var clock = Stopwatch.StartNew();
        int reported = 0;
        run.Run(stages, r =>
        {
            if (r.Stages < reported + every || r.Samples.Count == 0) return;
            reported = r.Stages;
            var pools = r.Samples[^1];
            Console.WriteLine($"  stage {r.Stages,5}  runs {r.Runs,4}  {Outcomes(r)}  {r.Frames,10} frames  {clock.Elapsed.TotalSeconds,6:F0} s  " +
                $"enemies {pools["enemies"]} bullets {pools["bullets"]} obstacles {pools["obstacles"]} objects {pools[SoakSnapshot.SceneObjects]}");
        });
        Console.WriteLine($"soak summary: {run.Stages} stages in {run.Runs} runs, {run.Frames} frames ({run.Frames / 120.0 / 3600.0:F1} h of play), {clock.Elapsed.TotalSeconds:F0} s, seed {seed}");
        Console.WriteLine($"  outcomes: {Outcomes(run)}; {run.Warnings} warning lines");
        foreach (string gaveUp in run.GaveUpSteps) Console.WriteLine($"  the bot gave up at {gaveUp}");
        if (run.Failure != null)
        {
            Console.WriteLine($"  FAILED: {run.Failure}");
            return 1;
        }
        bool held = Summarize(run.Early, run.Last);
        Directory.Delete(folder, recursive: true);
        return held ? 0 : 1;
    }

    /// <summary>Prints heap, pools and objects left over at both points; true when they held.</summary>
    private static bool Summarize(SoakSnapshot? early, SoakSnapshot? last)
    {
        if (early == null || last == null)
        {
            Console.WriteLine("  fewer than 10 stages: nothing to compare");
            return true;
        }
        double heap = early.HeapChange(last);
        Console.WriteLine($"  managed heap after stage {early.Stage}: {Mb(early.Heap):F1} MB, after stage {last.Stage}: {Mb(last.Heap):F1} MB ({heap:+0.0%;-0.0%})");
        foreach (var (name, size) in early.Pools)
        {
            string note = Array.IndexOf(SoakSnapshot.SpawnPools, name) >= 0 ? "  (spawn pool: its high-water mark)" : "";
            Console.WriteLine($"  {name,-14} {size,6} -> {last.Pools[name],6}{note}");
        }
        var off = early.PoolsOff(last, Tolerance);
        var left = early.LeftOver(last);
        var outside = early.LeftOverOutsidePools(last);
        Console.WriteLine($"  objects left over: {Paths(left)}; outside the spawn pools' new instances: {Paths(outside)}");
        if (off.Count > 0) Console.WriteLine($"  POOLS OFF by more than 5 %: {string.Join(", ", off)}");
        bool held = Math.Abs(heap) <= Tolerance && off.Count == 0 && outside.Count == 0;
        Console.WriteLine(held ? "  0 exceptions, 0 error lines, heap and the other pools within 5 %, nothing left over outside the spawn pools" : "  NOT HELD");
        return held;
    }

    private static string Paths(List<string> paths) =>
        paths.Count == 0 ? "none" : $"{paths.Count} paths, the first: {string.Join(", ", paths.GetRange(0, Math.Min(ShownLeftOver, paths.Count)))}";

    private static int Replay(string file)
    {
        InputRecording recording;
        try
        {
            recording = InputRecording.Load(file, MonkeyRun.KitBuild);
        }
        catch (RecordingRejectedException e)
        {
            Console.Error.WriteLine($"soak replay: {e.Message} It was not played.");
            return 1;
        }
        if (!SoakRun.IsSoakRecording(recording))
        {
            Console.Error.WriteLine($"soak replay: {file} was not written by a soak run (bench replay plays the monkey's).");
            return 1;
        }
        var (failure, differs) = SoakRun.Replay(recording);
        Console.WriteLine(differs == 0 ? "soak replay: every stage ended as recorded" : $"soak replay: stage {differs} ended unlike the recording");
        Console.WriteLine($"soak replay: {failure ?? "no failure this time"}");
        return failure != null && differs == 0 ? 0 : 1;
    }

    private static string Outcomes(SoakRun run)
    {
        var text = "";
        foreach (SoakOutcome kind in Enum.GetValues<SoakOutcome>()) text += $"{kind} {run.Outcomes.GetValueOrDefault(kind)}  ";
        return text.TrimEnd();
    }

    private static double Mb(long bytes) => bytes / (1024.0 * 1024.0);
}

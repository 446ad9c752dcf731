using System;
using System.Diagnostics;
using System.IO;
using Emberwake.Engine.Tests.Prefs;

namespace Emberwake.Bench.Proof;

/// <summary>
/// The long save-under-kill run: the save writer is killed with SIGKILL ROUNDS times at random
/// moments; after each kill the file must parse, hold every acknowledged write and leave no
/// temporary file once the store opens. Prints a progress line every 50 kills and a summary.
/// Run: dotnet run -c Release --project bench -- kills ROUNDS SEED
/// </summary>
public static class KillsCommand
{
    public static int Run(string[] args)
    {
        int rounds = args.Length > 1 && int.TryParse(args[1], out int r) && r > 0 ? r : 200;
        int seed = args.Length > 2 && int.TryParse(args[2], out int s) ? s : 1;
        string folder = Path.Combine(Path.GetTempPath(), "emberwake-kills", Guid.NewGuid().ToString("N"));
        var killer = new SaveKiller(folder, seed);
        var clock = Stopwatch.StartNew();
        Console.WriteLine($"kills: {rounds} rounds, seed {seed}, data in {folder}");
        for (int i = 0; i < rounds; i++)
        {
            if (killer.Round() is { } problem)
            {
                Console.WriteLine($"  FAILED after {killer.Kills} kills (seed {seed}): {problem}; the folder is kept");
                return 1;
            }
            if (killer.Kills % 50 == 0) Console.WriteLine($"  {killer.Kills,5} kills, {killer.KilledMidWrite} mid-write, {clock.Elapsed.TotalSeconds:F0} s");
        }
        Console.WriteLine($"kills summary: {killer.Kills} kills survived ({killer.KilledMidWrite} caught a write half-way) in {clock.Elapsed.TotalSeconds:F0} s: the file always parsed, no acknowledged write was lost, no temporary file was left");
        Directory.Delete(folder, recursive: true);
        return 0;
    }
}

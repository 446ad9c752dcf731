using System.Diagnostics;

namespace Emberwake.Bench.Ai;

/// <summary>
/// Headless frames of the monster arena (<see cref="MonsterChase"/>) with 6, 20, 50 and 100
/// monsters on the chase: mean, median, p99 and max of each frame's time, and the cost per monster
/// over the empty arena, so a cost that grows faster than the crowd shows at once.
/// Run: dotnet run -c Release --project bench -- monsters [frames] [crowd ...] (by default 0, 6, 20, 50 and 100)
/// </summary>
public static class MonsterCrowdCommand
{
    private static readonly int[] DefaultCrowds = { 0, 6, 20, 50, 100 };
    private const int WarmUpFrames = 2400;

    public static int Run(string[] args)
    {
        int frames = args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : 2400;
        var crowds = args.Length > 2 ? Array.ConvertAll(args[2..], int.Parse) : DefaultCrowds;
        Console.WriteLine($"monster arena, headless, 1/120 s frames, {frames} frames each after {WarmUpFrames} of warm-up");
        double empty = 0;
        foreach (int crowd in crowds)
        {
            var chase = new MonsterChase(crowd);
            chase.Frames(WarmUpFrames);
            var times = new double[frames];
            int leastEngaged = crowd;
            for (int i = 0; i < frames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                chase.World.Step(MonsterChase.Step);
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                leastEngaged = Math.Min(leastEngaged, chase.Engaged());
            }
            chase.World.Quit();
            double mean = times.Average();
            Array.Sort(times);
            if (crowd == 0) empty = mean;
            string perMonster = crowd == 0 ? "" : $"  {(mean - empty) * 1000 / crowd:F1} us a monster";
            Console.WriteLine($"  {crowd,3} monsters: mean {mean:F3} ms  p50 {times[frames / 2]:F3} ms  p99 {times[Math.Min(frames - 1, (int)(frames * 0.99))]:F3} ms  max {times[^1]:F2} ms" +
                $"{perMonster}  (at least {leastEngaged} engaged throughout)");
        }
        return 0;
    }
}

using BenchmarkDotNet.Attributes;

namespace Emberwake.Bench.Ai;

/// <summary>
/// One headless frame of the monster arena (<see cref="MonsterChase"/>): with 0 monsters (the empty
/// stage) and with 6 (two each of stalker, hunter and spitter) on the chase. Setup refuses to
/// measure unless every monster stays engaged through a whole check stretch after the warm-up
/// and shots are flying. Crowds up to 100 are the <see cref="MonsterCrowdCommand"/>'s rows.
/// <see cref="Watched"/> adds what watches the monsters in a run: the perception log recording the
/// chase and the HUD's threat markers placing a badge over each hunter.
/// </summary>
[MemoryDiagnoser]
public class MonstersFrameBenchmark
{
    private MonsterChase _chase = null!;

    [Params(0, 6)]
    public int Monsters { get; set; }

    [Params(false, true)]
    public bool Watched { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _chase = new MonsterChase(Monsters);
        if (Watched) Watch(_chase.World);
        // Warm up: every kind has noticed the player, leapt and spat, and the pools and lists have grown.
        _chase.Frames(2400);
        if (Monsters == 0) return;
        var (leastEngaged, shots) = _chase.Check(240);
        Console.WriteLine($"// at least {leastEngaged} of {Monsters} monsters engaged through the check, shots in flight: {shots}");
        if (leastEngaged < Monsters || !shots)
            throw new InvalidOperationException("The monsters are not all hunting with shots flying; the frame would not measure a chase.");
    }

    private static void Watch(Emberwake.Engine.Core.World world)
    {
        world.CreateObject("PerceptionLog").AddComponent<PerceptionLog>();
        var hud = Emberwake.Engine.UI.UiBuilder.Screen(world, "Hud").GameObject;
        Emberwake.Content.Look.Screens.HudParts.Markers(hud);
        world.Add(hud);
        // The log records while a run plays, and the markers project through the run's camera; the arena is a run.
        GameManager.Instance!.isGameStarted = true;
        var resources = ResourceManager.Instance!;
        resources.mainCam ??= world.Rendering.MainCamera;
    }

    /// <summary>A 1/120 s frame, the game's target rate.</summary>
    [Benchmark]
    public void Frame() => _chase.World.Step(MonsterChase.Step);

    /// <summary>Says whether the chase outlived the measured frames, which run for hours of game time.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        if (Monsters > 0) Console.WriteLine($"// {_chase.Engaged()} of {Monsters} monsters engaged after the run, shots in flight: {MonsterChase.ShotInFlight()}");
        if (Watched) Console.WriteLine($"// perception log entries: {PerceptionLog.Current?.EventCount}, samples: {PerceptionLog.Current?.SampleTotal}, markers shown: {_chase.World.FindFirst<ThreatMarkers>()?.Shown}");
    }
}

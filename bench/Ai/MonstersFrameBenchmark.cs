using System.Numerics;
using BenchmarkDotNet.Attributes;
using Emberwake.Desktop.Sandboxes;
using Emberwake.Engine.Core;

namespace Emberwake.Bench.Ai;

/// <summary>
/// One headless frame of the monster arena: with 0 monsters (the empty stage) and with 6 (two each
/// of stalker, hunter and spitter) hunting a player who circles with the torch lit, projectiles in
/// flight. The player cannot be hurt, so the chase never ends.
/// </summary>
/// <remarks>
/// The player's loop keeps to the open half of the arena, clear of both inner walls, so no wall
/// ever hides it for the 3 s that would let a monster give up; the monsters start around the loop
/// facing the player, inside their cones. Setup refuses to measure unless every monster stays
/// engaged through a whole check stretch after the warm-up and shots are flying.
/// </remarks>
[MemoryDiagnoser]
public class MonstersFrameBenchmark
{
    private const float Step = 1f / 120f;
    private static readonly Vector3 LoopCenter = new(3f, 0f, -5f);
    private const float LoopRadius = 4f;
    private const float SpawnRadius = 4.5f;

    private World _world = null!;
    private readonly List<MonsterAI> _monsters = new();

    [Params(0, 6)]
    public int Monsters { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { Seed = 3 });
        _world.MakeCurrent();
        new MonstersSandbox().Build(_world);
        MonsterSpawnKeys? spawner = null;
        foreach (var root in _world.Roots)
        {
            if (root.GetComponent<MonsterAI>() != null) root.SetActive(false);
            spawner ??= root.GetComponent<MonsterSpawnKeys>();
        }
        var player = ResourceManager.Instance!.player!;
        var circle = player.AddComponent<Wanderer>();
        circle.Center = LoopCenter;
        circle.Radius = LoopRadius;
        // The first frame starts the player's grace routine, which would make it mortal 3 s later.
        _world.Step(Step);
        var life = player.GetComponent<PlayerLife>()!;
        life.StopAllRoutines();
        life.isInvisible = true;
        player.GetComponent<TorchLife>()!.isOn = true;

        int[] kinds = { 0, 1, 3 };
        for (int i = 0; i < Monsters; i++)
        {
            var go = spawner!.Spawn(kinds[i % 3]);
            float a = 0.5f + i * MathF.Tau / Monsters;
            go.Transform.Position = LoopCenter + new Vector3(SpawnRadius * MathF.Cos(a), 0f, SpawnRadius * MathF.Sin(a));
            var at = player.Transform.Position;
            go.Transform.LookAt(new Vector3(at.X, 0f, at.Z));
            _monsters.Add(go.GetComponent<MonsterAI>()!);
        }
        // Warm up: every kind has noticed the player, leapt and spat, and the pools and lists have grown.
        for (int i = 0; i < 2400; i++) _world.Step(Step);
        CheckTheChase();
    }

    /// <summary>A 1/120 s frame, the game's target rate.</summary>
    [Benchmark]
    public void Frame() => _world.Step(Step);

    /// <summary>Says whether the chase outlived the measured frames, which run for hours of game time.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        if (Monsters > 0) Console.WriteLine($"// {Engaged()} of {Monsters} monsters engaged after the run, shots in flight: {ShotInFlight()}");
    }

    // Two seconds of frames in which no monster is on patrol, and at least one shot flies.
    private void CheckTheChase()
    {
        if (Monsters == 0) return;
        int leastEngaged = Monsters;
        bool shots = false;
        for (int i = 0; i < 240; i++)
        {
            _world.Step(Step);
            leastEngaged = Math.Min(leastEngaged, Engaged());
            shots |= ShotInFlight();
        }
        Console.WriteLine($"// at least {leastEngaged} of {Monsters} monsters engaged through the check, shots in flight: {shots}");
        if (leastEngaged < Monsters || !shots)
            throw new InvalidOperationException("The monsters are not all hunting with shots flying; the frame would not measure a chase.");
    }

    private int Engaged()
    {
        int engaged = 0;
        foreach (var m in _monsters)
            if (m.state != Enums.AI_STATE.PATROL) engaged++;
        return engaged;
    }

    private static bool ShotInFlight()
    {
        foreach (var shot in ResourceManager.Instance!.bulletDict[1])
            if (shot.ActiveInHierarchy) return true;
        return false;
    }
}

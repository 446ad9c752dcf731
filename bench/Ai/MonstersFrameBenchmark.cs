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
[MemoryDiagnoser]
public class MonstersFrameBenchmark
{
    private World _world = null!;

    [Params(0, 6)]
    public int Monsters { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { Seed = 3 });
        _world.MakeCurrent();
        new MonstersSandbox().Build(_world);
        var resources = ResourceManager.Instance!;
        MonsterSpawnKeys? spawner = null;
        foreach (var root in _world.Roots)
        {
            if (root.GetComponent<MonsterAI>() != null) root.SetActive(false);
            spawner ??= root.GetComponent<MonsterSpawnKeys>();
        }
        var player = resources.player!;
        player.GetComponent<PlayerLife>()!.isInvisible = true;
        player.GetComponent<TorchLife>()!.isOn = true;
        var circle = player.AddComponent<Wanderer>();
        circle.Center = Vector3.Zero;
        circle.Radius = 5f;
        int[] kinds = { 0, 1, 3 };
        for (int i = 0; i < Monsters; i++)
        {
            var go = spawner!.Spawn(kinds[i % 3]);
            float a = i * 1.05f;
            go.Transform.Position = new Vector3(6f * System.MathF.Cos(a), 0f, 6f * System.MathF.Sin(a));
        }
        // Warm up: every kind has noticed the player, leapt and spat, and the lists have grown.
        for (int i = 0; i < 1200; i++) _world.Step(1f / 120f);
        int engaged = 0;
        foreach (var root in _world.Roots)
            if (root.ActiveSelf && root.GetComponent<MonsterAI>() is { } monster && monster.state != Enums.AI_STATE.PATROL) engaged++;
        System.Console.WriteLine($"// {engaged} of {Monsters} monsters engaged after the warm-up");
        if (engaged < Monsters) throw new System.InvalidOperationException("The monsters are not all hunting; the frame would not measure a chase.");
    }

    /// <summary>A 1/120 s frame, the game's target rate.</summary>
    [Benchmark]
    public void Frame() => _world.Step(1f / 120f);
}

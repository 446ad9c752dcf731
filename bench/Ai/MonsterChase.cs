using System.Numerics;
using Emberwake.Desktop.Sandboxes;
using Emberwake.Engine.Core;

namespace Emberwake.Bench.Ai;

/// <summary>
/// The monster arena with <c>monsters</c> monsters (stalker, hunter and spitter in turn) hunting a
/// player who circles with the torch lit, projectiles in flight. The player's life never runs out,
/// so the chase never ends.
/// </summary>
/// <remarks>
/// The player's loop keeps to the open half of the arena, clear of both inner walls, so no wall
/// ever hides it for the 3 s that would let a monster give up; the monsters start spread over a
/// disc around the loop facing the player, inside their cones.
/// </remarks>
internal sealed class MonsterChase
{
    public const float Step = 1f / 120f;
    private static readonly Vector3 LoopCenter = new(3f, 0f, -5f);
    private const float LoopRadius = 4f;
    private const float SpawnRadius = 4.5f;
    private static readonly int[] Kinds = { 0, 1, 3 };

    private readonly List<MonsterAI> _monsters = new();

    public MonsterChase(int monsters)
    {
        World = new World(new WorldOptions { Seed = 3 });
        World.MakeCurrent();
        new MonstersSandbox().Build(World);
        MonsterSpawnKeys? spawner = null;
        foreach (var root in World.Roots)
        {
            if (root.GetComponent<MonsterAI>() != null) root.SetActive(false);
            spawner ??= root.GetComponent<MonsterSpawnKeys>();
        }
        var player = ResourceManager.Instance!.player!;
        var circle = player.AddComponent<Wanderer>();
        circle.Center = LoopCenter;
        circle.Radius = LoopRadius;
        World.Step(Step);
        // A life that never runs out: the blows land, paced by the hit grace, and keep the monsters
        // fighting (beside a player no blow can reach they give up and walk back to their patrols).
        var life = player.GetComponent<PlayerLife>()!;
        life.maxLife = life.curLife = 1e9f;
        player.GetComponent<TorchLife>()!.isOn = true;

        for (int i = 0; i < monsters; i++)
        {
            var go = spawner!.Spawn(Kinds[i % Kinds.Length]);
            go.Transform.Position = LoopCenter + Spread(i, monsters);
            var at = player.Transform.Position;
            go.Transform.LookAt(new Vector3(at.X, 0f, at.Z));
            _monsters.Add(go.GetComponent<MonsterAI>()!);
        }
    }

    public World World { get; }

    public int Monsters => _monsters.Count;

    /// <summary>
    /// Up to six on the ring the first benchmark used; a crowd fills rings a unit apart around it,
    /// each starting a little turned, so no two monsters start on the same spot.
    /// </summary>
    private static Vector3 Spread(int i, int count)
    {
        const int PerRing = 12;
        int ring = i / PerRing;
        float radius = SpawnRadius + (ring % 2 == 0 ? ring / 2 : -(ring + 1) / 2) * 1f;
        int onRing = Math.Min(PerRing, count - ring * PerRing);
        float a = 0.5f + ring * 0.37f + (i % PerRing) * MathF.Tau / onRing;
        return new Vector3(radius * MathF.Cos(a), 0f, radius * MathF.Sin(a));
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) World.Step(Step);
    }

    /// <summary>Monsters off patrol (chasing, searching, attacking).</summary>
    public int Engaged()
    {
        int engaged = 0;
        foreach (var m in _monsters)
            if (m.state != Enums.AI_STATE.PATROL) engaged++;
        return engaged;
    }

    public static bool ShotInFlight()
    {
        foreach (var shot in ResourceManager.Instance!.bulletDict[1])
            if (shot.ActiveInHierarchy) return true;
        return false;
    }

    /// <summary>The fewest monsters engaged through <paramref name="frames"/> frames, and whether any shot flew.</summary>
    public (int LeastEngaged, bool Shots) Check(int frames)
    {
        int leastEngaged = Monsters;
        bool shots = false;
        for (int i = 0; i < frames; i++)
        {
            World.Step(Step);
            leastEngaged = Math.Min(leastEngaged, Engaged());
            shots |= ShotInFlight();
        }
        return (leastEngaged, shots);
    }
}

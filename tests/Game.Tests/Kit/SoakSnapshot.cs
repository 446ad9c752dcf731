using System;
using System.Collections.Generic;
using Emberwake.Engine.Core;

namespace Emberwake.Game.Tests.Kit;

/// <summary>
/// What a long run must not grow, taken at the menu: the managed heap after a full collection,
/// the size of every pool the game keeps, and the scene's objects by path (active or not, with
/// how many share a path).
/// </summary>
public sealed class SoakSnapshot
{
    public int Stage { get; private init; }
    public long Heap { get; private init; }
    public SortedDictionary<string, int> Pools { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, int> Objects { get; } = new(StringComparer.Ordinal);
    private readonly List<string> _poolHolders = new();

    public static SoakSnapshot Take(TestGame game, int stage)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var snapshot = new SoakSnapshot { Stage = stage, Heap = GC.GetTotalMemory(forceFullCollection: true) };
        var world = game.World;
        var rm = GameBoot.Resources(game);
        var pools = snapshot.Pools;
        foreach (var holder in new[] { rm.enemyParent, rm.bulletParent, rm.obstacleParent, rm.trapParent, rm.particleParent })
            if (holder != null) snapshot._poolHolders.Add(PathOf(holder.Transform));
        pools["enemies"] = Keyed(rm.enemyDict);
        pools["obstacles"] = Keyed(rm.obstacleDict);
        pools["bullets"] = Sum(rm.bulletDict);
        pools["mud"] = rm.mudQueue.Count;
        pools["scenery"] = Present(rm.ground) + Present(rm.environment) + Present(rm.border);
        pools["treasure"] = rm.treasureChest != null ? 1 : 0;
        pools["particles"] = (rm.particleParent?.Transform.ChildCount ?? 0) + (ParticleManager.Instance?.QueuedCount ?? 0);
        pools["audio sources"] = world.Audio.Sources.Count;
        int count = 0;
        foreach (var root in world.Roots) count += snapshot.Walk(root.Transform, "");
        pools[SceneObjects] = count;
        return snapshot;
    }

    /// <summary>
    /// The pools that grow with demand: a stage start or a fight asks for so many of a kind (the kinds
    /// drawn at random), and a pool grows only when every instance is in use, so their sizes are the
    /// high-water marks of what the stages asked for, not leaks; their new instances are told apart
    /// by <see cref="LeftOverOutsidePools"/>.
    /// </summary>
    public static readonly string[] SpawnPools = ["enemies", "bullets", "obstacles", "mud", "particles"];

    /// <summary>
    /// The pools other than <see cref="SpawnPools"/> of <paramref name="later"/> more than
    /// <paramref name="tolerance"/> (a fraction) away from this snapshot's, as "name a -> b". The
    /// scene's object count is no pool: it is judged path by path.
    /// </summary>
    public List<string> PoolsOff(SoakSnapshot later, double tolerance)
    {
        var off = new List<string>();
        foreach (var (name, size) in Pools)
        {
            if (name == SceneObjects || Array.IndexOf(SpawnPools, name) >= 0) continue;
            int now = later.Pools[name];
            if (Math.Abs(now - size) > tolerance * Math.Max(size, 1)) off.Add($"{name} {size} -> {now}");
        }
        return off;
    }

    public const string SceneObjects = "scene objects";

    /// <summary>Paths that <paramref name="later"/> holds more often than this snapshot, as "path (+n)".</summary>
    public List<string> LeftOver(SoakSnapshot later)
    {
        var extra = new List<string>();
        foreach (var (path, n) in later.Objects)
        {
            int before = Objects.GetValueOrDefault(path);
            if (n > before) extra.Add($"{path} (+{n - before})");
        }
        extra.Sort(StringComparer.Ordinal);
        return extra;
    }

    /// <summary>
    /// <see cref="LeftOver"/> less the instances the spawn pools grew by and the root markers ("D",
    /// "P1"...) each new monster instance makes once: what stays when a pool's high-water mark rises.
    /// </summary>
    public List<string> LeftOverOutsidePools(SoakSnapshot later)
    {
        var outside = new List<string>();
        foreach (string path in LeftOver(later))
            if (!IsPoolInstance(path) && !IsMonsterMarker(path)) outside.Add(path);
        return outside;
    }

    /// <summary>Heap change from this snapshot to <paramref name="later"/>, as a fraction.</summary>
    public double HeapChange(SoakSnapshot later) => (later.Heap - Heap) / (double)Heap;

    private bool IsPoolInstance(string path)
    {
        foreach (string holder in _poolHolders)
            if (path.StartsWith(holder + "/", StringComparison.Ordinal)) return true;
        return false;
    }

    private static bool IsMonsterMarker(string path)
    {
        string name = path[..path.IndexOf(' ')];
        if (name.Contains('/')) return false;
        return name == "D" || (name.Length > 1 && name[0] == 'P' && int.TryParse(name.AsSpan(1), out _));
    }

    private int Walk(Transform t, string parent)
    {
        string path = parent.Length == 0 ? t.GameObject.Name : parent + "/" + t.GameObject.Name;
        Objects[path] = Objects.GetValueOrDefault(path) + 1;
        int count = 1;
        for (int i = 0; i < t.ChildCount; i++) count += Walk(t.GetChild(i), path);
        return count;
    }

    private static string PathOf(Transform t) => t.Parent == null ? t.GameObject.Name : PathOf(t.Parent) + "/" + t.GameObject.Name;

    private static int Keyed(Dictionary<int, Dictionary<int, Queue<GameObject>>> pools)
    {
        int n = 0;
        foreach (var chapter in pools.Values) n += Sum(chapter);
        return n;
    }

    private static int Sum(Dictionary<int, Queue<GameObject>> pools)
    {
        int n = 0;
        foreach (var queue in pools.Values) n += queue.Count;
        return n;
    }

    private static int Present(GameObject?[] objects)
    {
        int n = 0;
        foreach (var o in objects) if (o != null) n++;
        return n;
    }
}

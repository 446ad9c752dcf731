using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Rendering;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// PERF: merging a whole stage's scenery in the frame that first shows it made that frame many
/// times a normal one. Trees the game announces ahead (<see cref="RenderScene.Ahead"/>: a stage
/// built hidden, the chapter's scenery) are units of their own: their renderers are grouped apart
/// from everything else's, so the groups they will make when shown are known while they are still
/// hidden, and are merged then, a few a frame. Showing the unit takes each prepared batch whose
/// members and poses are still the same; hiding it keeps its batches for the next time it shows.
/// </summary>
internal sealed partial class StaticBatcher
{
    /// <summary>
    /// Triangles merged ahead in one frame (a group at least): a stage's scenery spreads over a few
    /// seconds of play at about a millisecond a frame under software GL.
    /// </summary>
    private const int AheadTrianglesPerFrame = 8_000;

    private readonly HashSet<GameObject> _units = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GroupKey, Ahead> _ahead = new();
    private readonly Queue<(GroupKey Key, Ahead Group)> _toMerge = new();
    private readonly List<MeshRenderer> _found = new();
    private int _unitsSeen;

    /// <summary>Batches merged ahead and kept so far (merged while hidden or kept on hiding), for tests.</summary>
    public int PreparedAhead => _ahead.Count;

    /// <summary>Groups that took a batch prepared ahead instead of merging, for tests.</summary>
    public int TakenAhead { get; private set; }

    /// <summary>A group as it will be when its unit shows: its members' placements and poses, and its batch once merged.</summary>
    private sealed class Ahead
    {
        public readonly List<MeshRenderer> Members = new();
        public readonly Dictionary<MeshRenderer, Placement> Placements = new(ReferenceEqualityComparer.Instance);
        public readonly Dictionary<MeshRenderer, Matrix4x4> Poses = new(ReferenceEqualityComparer.Instance);
        public readonly Dictionary<MeshRenderer, TriangleRange> Ranges = new(ReferenceEqualityComparer.Instance);
        public StaticBatch? Batch;
        public bool Merged;
    }

    /// <summary>The nearest ancestor (or the object itself) announced ahead, or null.</summary>
    private GameObject? UnitOf(MeshRenderer r)
    {
        if (_units.Count == 0) return null;
        for (var t = r.Transform; t != null; t = t.Parent)
            if (_units.Contains(t.GameObject)) return t.GameObject;
        return null;
    }

    private void PrepareAhead(RenderScene scene)
    {
        var ahead = scene.Ahead;
        while (_unitsSeen < ahead.Count)
        {
            var unit = ahead[_unitsSeen++];
            if (unit.IsDestroyed || !_units.Add(unit)) continue;
            Collect(unit);
        }
        for (int budget = AheadTrianglesPerFrame; budget > 0 && _toMerge.Count > 0;)
        {
            var (key, group) = _toMerge.Dequeue();
            if (!_ahead.TryGetValue(key, out var current) || current != group) continue;
            group.Batch = Merge(key, group.Members, group.Placements, group.Ranges);
            group.Merged = true;
            // An empty cell costs its scan of the members, not nothing.
            budget -= Math.Max(group.Batch?.Mesh.TriangleCount ?? 0, 500);
        }
    }

    /// <summary>Groups the unit's static renderers as they will be once it shows: those enabled under active objects below it.</summary>
    private void Collect(GameObject unit)
    {
        _found.Clear();
        unit.GetComponentsInChildren(_found, includeInactive: true);
        foreach (var r in _found)
        {
            if (!r.Static || r.Mesh == null || r.Material == null || !r.Enabled || !ShownWith(r, unit) || UnitOf(r) != unit) continue;
            var placement = Place(r, r.Material, r.Mesh);
            for (int x = 0; x < placement.CellsX; x++)
                for (int z = 0; z < placement.CellsZ; z++)
                {
                    var key = placement.Cell(x, z);
                    if (_groups.ContainsKey(key)) continue;
                    if (!_ahead.TryGetValue(key, out var group) || group.Merged)
                    {
                        if (group != null) group.Batch?.Mesh.Dispose();
                        _ahead[key] = group = new Ahead();
                        _toMerge.Enqueue((key, group));
                    }
                    group.Members.Add(r);
                    group.Placements[r] = placement;
                    group.Poses[r] = r.Transform.LocalToWorld;
                }
        }
        _found.Clear();
    }

    private static bool ShownWith(MeshRenderer r, GameObject unit)
    {
        for (var t = r.Transform; t != null && t.GameObject != unit; t = t.Parent)
            if (!t.GameObject.ActiveSelf) return false;
        return true;
    }

    /// <summary>Gives the group the batch prepared for exactly its members where they stand now; false (and the stale batch dropped) otherwise.</summary>
    private bool TakeAhead(Group group)
    {
        if (group.Key.Unit == null || !_ahead.Remove(group.Key, out var ahead)) return false;
        bool same = ahead.Merged && ahead.Members.Count == group.Members.Count;
        for (int i = 0; same && i < group.Members.Count; i++)
        {
            var r = group.Members[i];
            same = ahead.Poses.TryGetValue(r, out var pose) && pose == r.Transform.LocalToWorld && ahead.Placements[r].SameCells(_placed[r]);
        }
        if (!same)
        {
            ahead.Batch?.Mesh.Dispose();
            return false;
        }
        group.Batch = ahead.Batch;
        foreach (var (r, range) in ahead.Ranges) group.Ranges[r] = range;
        TakenAhead++;
        return true;
    }

    /// <summary>Keeps the batch of a unit's group whose members all left (the unit hidden), shown whole again.</summary>
    private void KeepAhead(Group group)
    {
        foreach (var r in group.Hidden)
            if (group.Ranges.TryGetValue(r, out var range) && range.Count > 0) group.Batch!.Mesh.SetHidden(range.First, range.Count, false);
        group.Hidden.Clear();
        if (_ahead.Remove(group.Key, out var stale)) stale.Batch?.Mesh.Dispose();
        var kept = new Ahead { Batch = group.Batch, Merged = true };
        foreach (var (r, (placement, pose)) in group.Placed!)
        {
            kept.Members.Add(r);
            kept.Placements[r] = placement;
            kept.Poses[r] = pose;
        }
        foreach (var (r, range) in group.Ranges) kept.Ranges[r] = range;
        _ahead[group.Key] = kept;
    }

    private Dictionary<MeshRenderer, (Placement, Matrix4x4)> Snapshot(List<MeshRenderer> members)
    {
        var placed = new Dictionary<MeshRenderer, (Placement, Matrix4x4)>(members.Count, ReferenceEqualityComparer.Instance);
        foreach (var r in members) placed[r] = (_placed[r], r.Transform.LocalToWorld);
        return placed;
    }

    private void ClearAhead()
    {
        foreach (var group in _ahead.Values) group.Batch?.Mesh.Dispose();
        _ahead.Clear();
        _toMerge.Clear();
        _units.Clear();
        _unitsSeen = 0;
    }
}

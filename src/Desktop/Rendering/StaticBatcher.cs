using System;
using System.Collections.Generic;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// PERF: draw calls are what a frame costs under software GL, so static scenery is merged into
/// a few large meshes, one per material, layer and ground cell (cells keep frustum culling
/// useful). When the set of static renderers changes (a wall swaps to its see-through material)
/// only the groups that gained or lost a renderer are merged again.
/// </summary>
internal sealed class StaticBatcher : IDisposable
{
    private const float CellSize = 12f;

    private readonly Dictionary<GroupKey, Group> _groups = new();
    private readonly Dictionary<MeshRenderer, Placement> _placed = new(ReferenceEqualityComparer.Instance);
    private readonly List<Group> _dirty = new();
    private readonly List<MeshRenderer> _gone = new();
    private readonly List<StaticBatch> _batches = new();
    private int _version = -1, _stamp;
    private RenderScene? _scene;

    public IReadOnlyList<StaticBatch> Batches => _batches;

    /// <summary>Groups merged again by the last refresh that changed anything.</summary>
    public int LastRebuilt { get; private set; }

    public void Refresh(RenderScene scene)
    {
        if (scene == _scene && scene.StaticVersion == _version) return;
        if (scene != _scene) Clear();
        _scene = scene;
        _version = scene.StaticVersion;
        _stamp++;
        foreach (var r in scene.StaticRenderers)
        {
            if (r.Mesh == null || r.Material == null) continue;
            var key = new GroupKey(r.Material, r.GameObject.Layer, Cell(r.WorldBounds.Center.X), Cell(r.WorldBounds.Center.Z));
            if (_placed.TryGetValue(r, out var was) && was.Key == key && was.Mesh == r.Mesh)
            {
                _placed[r] = was with { Stamp = _stamp };
                continue;
            }
            if (was.Group != null) Leave(r, was.Group);
            if (!_groups.TryGetValue(key, out var group)) _groups.Add(key, group = new Group(key));
            group.Members.Add(r);
            MarkDirty(group);
            _placed[r] = new Placement(key, r.Mesh, group, _stamp);
        }
        foreach (var (r, placement) in _placed)
            if (placement.Stamp != _stamp) _gone.Add(r);
        foreach (var r in _gone)
        {
            Leave(r, _placed[r].Group!);
            _placed.Remove(r);
        }
        _gone.Clear();
        Rebuild();
    }

    private void Leave(MeshRenderer r, Group group)
    {
        group.Members.Remove(r);
        MarkDirty(group);
    }

    private void MarkDirty(Group group)
    {
        if (group.Dirty) return;
        group.Dirty = true;
        _dirty.Add(group);
    }

    private void Rebuild()
    {
        LastRebuilt = _dirty.Count;
        foreach (var group in _dirty)
        {
            group.Dirty = false;
            group.Batch?.Mesh.Dispose();
            group.Batch = null;
            if (group.Members.Count == 0)
            {
                _groups.Remove(group.Key);
                continue;
            }
            var b = new MeshBuilder();
            foreach (var r in group.Members)
            {
                b.Transform = r.Transform.LocalToWorld;
                b.Append(r.Mesh!);
            }
            var merged = b.Build("Static " + group.Key.Material.Name);
            group.Batch = new StaticBatch(group.Key.Material, group.Key.Layer, new GpuMesh(merged), merged.BoundsMin, merged.BoundsMax);
        }
        _dirty.Clear();
        _batches.Clear();
        foreach (var group in _groups.Values)
            if (group.Batch != null) _batches.Add(group.Batch);
    }

    private static int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    private void Clear()
    {
        foreach (var group in _groups.Values) group.Batch?.Mesh.Dispose();
        _groups.Clear();
        _placed.Clear();
        _batches.Clear();
    }

    public void Dispose() => Clear();

    private readonly record struct GroupKey(Material Material, int Layer, int CellX, int CellZ);

    private readonly record struct Placement(GroupKey Key, Mesh Mesh, Group? Group, int Stamp);

    private sealed class Group(GroupKey key)
    {
        public GroupKey Key { get; } = key;
        public List<MeshRenderer> Members { get; } = new();
        public StaticBatch? Batch { get; set; }
        public bool Dirty { get; set; }
    }
}

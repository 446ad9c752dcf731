using System;
using System.Collections.Generic;
using Emberwake.Engine.Core;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// PERF: draw calls are what a frame costs under software GL, so static scenery is merged into
/// a few large meshes, one per material, layer and ground cell (cells keep frustum culling
/// useful). A renderer larger than a cell (the ground) is cut up, each triangle going to the
/// cell under its centre, so that only the part in view is drawn. When the set of static
/// renderers changes only the groups that gained or lost a renderer are merged again. A merged
/// renderer that only changes its material (a wall turning see-through) is not merged again: its
/// triangles are hidden in its batches and it is drawn on its own (<see cref="Apart"/>) until its
/// merged material comes back, so the swap costs no merge and no hitch.
/// </summary>
internal sealed partial class StaticBatcher : IDisposable
{
    private const float CellSize = 12f;

    private readonly Dictionary<GroupKey, Group> _groups = new();
    private readonly Dictionary<MeshRenderer, Placement> _placed = new(ReferenceEqualityComparer.Instance);
    private readonly List<Group> _dirty = new();
    private readonly List<MeshRenderer> _gone = new();
    private readonly List<StaticBatch> _batches = new();
    private readonly List<ApartRenderer> _apart = new();
    private readonly Dictionary<MeshRenderer, MeshCut> _cuts = new(ReferenceEqualityComparer.Instance);
    private int _version = -1, _stamp;
    private RenderScene? _scene;

    public IReadOnlyList<StaticBatch> Batches => _batches;

    /// <summary>Merged renderers whose material is not the one they were merged with, drawn on their own.</summary>
    public IReadOnlyList<ApartRenderer> Apart => _apart;

    /// <summary>Groups merged or dropped so far: grows exactly when the merged geometry changes.</summary>
    public int Merges { get; private set; }

    public void Refresh(RenderScene scene)
    {
        if (scene == _scene) PrepareAhead(scene);
        if (scene == _scene && scene.StaticVersion == _version) return;
        if (scene != _scene) Clear();
        _scene = scene;
        _version = scene.StaticVersion;
        _stamp++;
        // An index loop: a see-through swap brings this round every few frames, and a foreach over the
        // read-only list would box its enumerator each time.
        var renderers = scene.StaticRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh == null || r.Material == null) continue;
            if (_placed.TryGetValue(r, out var was))
            {
                var merged = was.First.Material;
                if (was.SameCells(Place(r, merged, r.Mesh)))
                {
                    _placed[r] = was with { Stamp = _stamp };
                    SetApart(r, was, r.Material != merged);
                    continue;
                }
                Leave(r, was);
            }
            var placement = Place(r, r.Material, r.Mesh);
            Join(r, placement);
            _placed[r] = placement;
        }
        foreach (var (r, placement) in _placed)
            if (placement.Stamp != _stamp) _gone.Add(r);
        foreach (var r in _gone)
        {
            Leave(r, _placed[r]);
            _placed.Remove(r);
            _cuts.Remove(r);
        }
        _gone.Clear();
        Rebuild();
    }

    private void SetApart(MeshRenderer r, Placement placement, bool apart)
    {
        int at = IndexOfApart(r);
        if (apart == at >= 0) return;
        if (apart) _apart.Add(new ApartRenderer(r, placement.First.Material));
        else _apart.RemoveAt(at);
        for (int x = 0; x < placement.CellsX; x++)
            for (int z = 0; z < placement.CellsZ; z++)
                _groups[placement.Cell(x, z)].SetHidden(r, apart);
    }

    private int IndexOfApart(MeshRenderer r)
    {
        for (int i = 0; i < _apart.Count; i++)
            if (_apart[i].Renderer == r) return i;
        return -1;
    }

    private Placement Place(MeshRenderer r, Material material, Mesh mesh)
    {
        var (centre, radius) = r.WorldBounds;
        var unit = UnitOf(r);
        if (radius <= CellSize * 0.5f)
            return new Placement(new GroupKey(material, r.GameObject.Layer, Cell(centre.X), Cell(centre.Z), unit), 1, 1, mesh, _stamp);
        int x0 = Cell(centre.X - radius), z0 = Cell(centre.Z - radius);
        return new Placement(new GroupKey(material, r.GameObject.Layer, x0, z0, unit), Cell(centre.X + radius) - x0 + 1, Cell(centre.Z + radius) - z0 + 1, mesh, _stamp);
    }

    private void Join(MeshRenderer r, Placement placement)
    {
        for (int x = 0; x < placement.CellsX; x++)
            for (int z = 0; z < placement.CellsZ; z++)
            {
                var key = placement.Cell(x, z);
                if (!_groups.TryGetValue(key, out var group)) _groups.Add(key, group = new Group(key));
                group.Members.Add(r);
                MarkDirty(group);
            }
    }

    private void Leave(MeshRenderer r, Placement placement)
    {
        int apart = IndexOfApart(r);
        if (apart >= 0) _apart.RemoveAt(apart);
        for (int x = 0; x < placement.CellsX; x++)
            for (int z = 0; z < placement.CellsZ; z++)
            {
                var group = _groups[placement.Cell(x, z)];
                group.Members.Remove(r);
                MarkDirty(group);
            }
    }

    private void MarkDirty(Group group)
    {
        if (group.Dirty) return;
        group.Dirty = true;
        _dirty.Add(group);
    }

    private void Rebuild()
    {
        Merges += _dirty.Count;
        foreach (var group in _dirty)
        {
            group.Dirty = false;
            if (group.Members.Count == 0)
            {
                // A unit hidden again keeps its batch for the next time it is shown.
                if (group.Batch != null && group.Key.Unit is { IsDestroyed: false }) KeepAhead(group);
                else group.Batch?.Mesh.Dispose();
                _groups.Remove(group.Key);
                continue;
            }
            group.Batch?.Mesh.Dispose();
            group.Batch = null;
            group.Ranges.Clear();
            if (!TakeAhead(group)) group.Batch = Merge(group.Key, group.Members, _placed, group.Ranges);
            if (group.Batch == null) continue;
            if (group.Key.Unit != null) group.Placed = Snapshot(group.Members);
            foreach (var r in group.Members)
                if (IndexOfApart(r) >= 0) group.SetHidden(r, true);
        }
        _dirty.Clear();
        _batches.Clear();
        foreach (var group in _groups.Values)
            if (group.Batch != null) _batches.Add(group.Batch);
    }

    /// <summary>The members' triangles in the group's cell merged into one mesh, with where each member's lie; null when none falls in the cell.</summary>
    private StaticBatch? Merge(GroupKey key, List<MeshRenderer> members, Dictionary<MeshRenderer, Placement> placements, Dictionary<MeshRenderer, TriangleRange> ranges)
    {
        var b = new MeshBuilder();
        foreach (var r in members)
        {
            var placement = placements[r];
            int first = b.TriangleCount;
            b.Transform = r.Transform.LocalToWorld;
            if (placement.CellsX == 1 && placement.CellsZ == 1) b.Append(placement.Mesh);
            else if (CutOf(r, placement.Mesh).Piece(key.CellX, key.CellZ) is { } piece) b.Append(piece);
            ranges[r] = new TriangleRange(first, b.TriangleCount - first);
        }
        // A cell that a large mesh only grazes may get none of its triangles.
        if (b.VertexCount == 0) return null;
        var merged = b.Build("Static " + key.Material.Name);
        return new StaticBatch(key.Material, key.Layer, new GpuMesh(merged), merged.BoundsMin, merged.BoundsMax);
    }

    private static int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    private static readonly Func<float, int> CellOf = Cell;

    /// <summary>The renderer's mesh cut by cell where it stands now, cut again only when its mesh or place changed.</summary>
    private MeshCut CutOf(MeshRenderer r, Mesh mesh)
    {
        var placed = r.Transform.LocalToWorld;
        if (_cuts.TryGetValue(r, out var cut) && cut.Mesh == mesh && cut.Placed == placed) return cut;
        _cuts[r] = cut = new MeshCut(mesh, placed, CellOf);
        return cut;
    }

    private void Clear()
    {
        foreach (var group in _groups.Values) group.Batch?.Mesh.Dispose();
        ClearAhead();
        _groups.Clear();
        _placed.Clear();
        _batches.Clear();
        _apart.Clear();
        _cuts.Clear();
    }

    public void Dispose() => Clear();

    /// <summary>A group: one material and layer in one ground cell, of one unit announced ahead (a stage) or of none.</summary>
    private readonly record struct GroupKey(Material Material, int Layer, int CellX, int CellZ, GameObject? Unit);

    /// <summary>The cells a renderer is merged into: <see cref="CellsX"/> by <see cref="CellsZ"/> from <see cref="First"/>.</summary>
    private readonly record struct Placement(GroupKey First, int CellsX, int CellsZ, Mesh Mesh, int Stamp)
    {
        public GroupKey Cell(int x, int z) => First with { CellX = First.CellX + x, CellZ = First.CellZ + z };

        public bool SameCells(Placement other) => First == other.First && CellsX == other.CellsX && CellsZ == other.CellsZ && Mesh == other.Mesh;
    }

    private readonly record struct TriangleRange(int First, int Count);

    private sealed class Group(GroupKey key)
    {
        public GroupKey Key { get; } = key;
        public List<MeshRenderer> Members { get; } = new();

        /// <summary>Where each member's triangles lie in <see cref="Batch"/>.</summary>
        public Dictionary<MeshRenderer, TriangleRange> Ranges { get; } = new(ReferenceEqualityComparer.Instance);

        public StaticBatch? Batch { get; set; }
        public bool Dirty { get; set; }

        /// <summary>For a unit's group, each member's placement and pose when its batch was made, so the batch can be kept when the unit is hidden.</summary>
        public Dictionary<MeshRenderer, (Placement Placement, System.Numerics.Matrix4x4 Pose)>? Placed { get; set; }

        /// <summary>Members whose triangles are hidden in the batch now.</summary>
        public HashSet<MeshRenderer> Hidden { get; } = new(ReferenceEqualityComparer.Instance);

        public void SetHidden(MeshRenderer r, bool hidden)
        {
            if (Batch == null || !Ranges.TryGetValue(r, out var range) || range.Count == 0) return;
            Batch.Mesh.SetHidden(range.First, range.Count, hidden);
            if (hidden) Hidden.Add(r);
            else Hidden.Remove(r);
        }
    }
}

/// <summary>A merged renderer drawn on its own, and the material its merged triangles carry.</summary>
internal readonly record struct ApartRenderer(MeshRenderer Renderer, Material Merged);

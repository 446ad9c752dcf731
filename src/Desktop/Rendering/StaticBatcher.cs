using System;
using System.Collections.Generic;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// PERF: draw calls are what a frame costs under software GL, so static scenery is merged into
/// a few large meshes, one per material, layer and ground cell (cells keep frustum culling
/// useful). Rebuilt only when the scene's set of static renderers changes.
/// </summary>
internal sealed class StaticBatcher : IDisposable
{
    private const float CellSize = 24f;

    private readonly List<StaticBatch> _batches = new();
    private int _version = -1;
    private RenderScene? _scene;

    public IReadOnlyList<StaticBatch> Batches => _batches;

    public void Refresh(RenderScene scene)
    {
        if (scene == _scene && scene.StaticVersion == _version) return;
        _scene = scene;
        _version = scene.StaticVersion;
        Clear();
        var groups = new Dictionary<(Material, int, int, int), MeshBuilder>();
        foreach (var r in scene.StaticRenderers)
        {
            if (r.Mesh == null || r.Material == null) continue;
            var center = r.WorldBounds.Center;
            var key = (r.Material, r.GameObject.Layer, (int)MathF.Floor(center.X / CellSize), (int)MathF.Floor(center.Z / CellSize));
            if (!groups.TryGetValue(key, out var b)) groups.Add(key, b = new MeshBuilder());
            b.Transform = r.Transform.LocalToWorld;
            b.Append(r.Mesh);
        }
        foreach (var ((material, layer, _, _), b) in groups)
        {
            var merged = b.Build("Static " + material.Name);
            _batches.Add(new StaticBatch(material, layer, new GpuMesh(merged), merged.BoundsMin, merged.BoundsMax));
        }
    }

    private void Clear()
    {
        foreach (var b in _batches) b.Mesh.Dispose();
        _batches.Clear();
    }

    public void Dispose() => Clear();
}

/*
 * Looks up the GPU copy of an engine mesh, building it on a miss; later changes to that mesh's
 * data are not picked up.
 */
using System;
using System.Collections.Generic;
using Emberwake.Engine.Rendering;

namespace Emberwake.Desktop.Rendering;

/// <summary>Each engine mesh uploaded once, on first draw; all unloaded on Dispose.</summary>
internal sealed class GpuMeshCache : IDisposable
{
    /// <summary>
    /// Keyed by identity, so separate mesh objects get separate uploads.
    /// </summary>
    private readonly Dictionary<Mesh, GpuMesh> _uploaded = new(ReferenceEqualityComparer.Instance);

    public GpuMesh Get(Mesh mesh)
    {
        if (!_uploaded.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh(mesh);
            _uploaded.Add(mesh, gpu);
        }
        return gpu;
    }

    public void Dispose()
    {
        foreach (var gpu in _uploaded.Values) gpu.Dispose();
        _uploaded.Clear();
    }
}

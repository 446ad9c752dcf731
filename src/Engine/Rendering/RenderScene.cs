using System.Collections.Generic;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Rendering;

/// <summary>What the host draws: the live cameras, lights and renderers of a world.</summary>
public sealed class RenderScene
{
    private readonly List<Camera> _cameras = new();

    internal RenderScene(World world) => World = world;

    public World World { get; }

    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The enabled camera marked main, else the first enabled one.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
                if (c.IsMain) return c;
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    internal void AddCamera(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);
}

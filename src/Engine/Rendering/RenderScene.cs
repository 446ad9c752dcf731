using System;
using System.Collections.Generic;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;

namespace Emberwake.Engine.Rendering;

/// <summary>
/// What the host draws: the live cameras, lights and renderers of a world, with the settings of
/// the picture (ambient light, target frame rate).
/// </summary>
public sealed class RenderScene
{
    public const int DefaultTargetFrameRate = 120;

    private readonly List<Camera> _cameras = new();
    private readonly List<Light> _lights = new();
    private readonly List<MeshRenderer> _dynamic = new();
    private readonly List<MeshRenderer> _static = new();
    private int _targetFrameRate = DefaultTargetFrameRate;
    private int _lightsMade;

    internal RenderScene(World world) => World = world;

    public World World { get; }

    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>Enabled renderers that may move: drawn one by one.</summary>
    public IReadOnlyList<MeshRenderer> DynamicRenderers => _dynamic;

    /// <summary>Enabled renderers flagged static: merged by the host.</summary>
    public IReadOnlyList<MeshRenderer> StaticRenderers => _static;

    /// <summary>Grows whenever the set of static renderers or their meshes and materials change.</summary>
    public int StaticVersion { get; private set; }

    /// <summary>Light that reaches every surface, whatever its facing.</summary>
    public Color AmbientColor { get; set; } = new(0.05f, 0.06f, 0.09f);

    /// <summary>Frames per second the host aims for; the game's quality setting changes it.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), value, "The target frame rate must be at least 1.");
            _targetFrameRate = value;
        }
    }

    /// <summary>The enabled camera marked main, else the first enabled one that draws to the window.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
                if (c.IsMain) return c;
            foreach (var c in _cameras)
                if (c.TargetTexture == null) return c;
            return null;
        }
    }

    /// <summary>The first enabled directional light, the scene's main light.</summary>
    public Light? MainLight
    {
        get
        {
            foreach (var l in _lights)
                if (l.Type == LightType.Directional) return l;
            return null;
        }
    }

    internal void AddCamera(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    internal void AddLight(Light light)
    {
        if (!_lights.Contains(light)) _lights.Add(light);
    }

    internal void RemoveLight(Light light) => _lights.Remove(light);

    internal float NextFlickerPhase() => ++_lightsMade * 17.37f;

    internal void AddRenderer(MeshRenderer renderer)
    {
        var list = renderer.Static ? _static : _dynamic;
        if (list.Contains(renderer)) return;
        list.Add(renderer);
        if (renderer.Static) StaticVersion++;
    }

    internal void RemoveRenderer(MeshRenderer renderer)
    {
        if (_static.Remove(renderer)) StaticVersion++;
        else _dynamic.Remove(renderer);
    }

    internal void StaticChanged() => StaticVersion++;
}

using System;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Emberwake.Engine.Rendering.Camera;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// PERF: a top-down map camera sees the same scenery every frame, only shifted. The static
/// renderers it sees are drawn once per stage into a picture of the whole stage from above; each
/// frame the map shows that picture as one textured quad under the moving things.
/// </summary>
internal sealed class StaticLayerCache : IDisposable
{
    private const int Resolution = 1024;

    private readonly GameObject _viewObject;
    private readonly EngineCamera _view;
    private RenderTexture2D _picture;
    private bool _loaded;
    private int _version = -1, _mask;
    private float _minX, _minZ, _size, _groundY;

    public StaticLayerCache(World world)
    {
        // Detached: the world never draws or updates it; only this cache points it.
        _viewObject = new GameObject(world, "Static Layer View");
        _view = _viewObject.AddComponent<EngineCamera>();
        _view.Orthographic = true;
    }

    /// <summary>Whether the camera looks straight down with a parallel view, so the picture fits it.</summary>
    public static bool Suits(EngineCamera camera) => camera.Orthographic && Vector3.Dot(camera.Transform.Forward, -Vector3.UnitY) > 0.9999f;

    /// <summary>
    /// Redraws the picture when the merged scenery or the camera's layers changed; false when
    /// there is no scenery. A renderer that only changed its material keeps its merged look here.
    /// </summary>
    public bool Refresh(RenderScene scene, StaticBatcher batches, int mask, SceneRenderer renderer)
    {
        if (_loaded && batches.Merges == _version && mask == _mask) return true;
        _version = batches.Merges;
        _mask = mask;
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        var all = batches.Batches;
        for (int i = 0; i < all.Count; i++)
        {
            var b = all[i];
            if ((mask & (1 << b.Layer)) == 0) continue;
            min = Vector3.Min(min, b.Min);
            max = Vector3.Max(max, b.Max);
        }
        if (min.X > max.X) return _loaded = false;
        _minX = min.X;
        _minZ = min.Z;
        _size = MathF.Max(max.X - min.X, max.Z - min.Z);
        _groundY = min.Y - 0.01f;
        _view.Transform.Position = new Vector3(_minX + _size * 0.5f, max.Y + 1f, _minZ + _size * 0.5f);
        _view.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        _view.OrthographicSize = _size * 0.5f;
        _view.NearClip = 0.1f;
        _view.FarClip = max.Y - min.Y + 2f;
        _view.CullingMask = mask;
        if (!_loaded)
        {
            _picture = Raylib.LoadRenderTexture(Resolution, Resolution);
            Raylib.SetTextureFilter(_picture.Texture, TextureFilter.Bilinear);
            _loaded = true;
        }
        Raylib.BeginTextureMode(_picture);
        renderer.DrawStaticOnly(scene, _view, Resolution, Resolution);
        Raylib.EndTextureMode();
        return true;
    }

    /// <summary>The picture laid flat under the scenery it shows; call inside the map camera's 3D view.</summary>
    public void DrawGround()
    {
        float x0 = _minX, z0 = _minZ, x1 = _minX + _size, z1 = _minZ + _size;
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(_picture.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(0f, 0f); Rlgl.Vertex3f(x0, _groundY, z0);
        Rlgl.TexCoord2f(1f, 0f); Rlgl.Vertex3f(x1, _groundY, z0);
        Rlgl.TexCoord2f(1f, 1f); Rlgl.Vertex3f(x1, _groundY, z1);
        Rlgl.TexCoord2f(0f, 1f); Rlgl.Vertex3f(x0, _groundY, z1);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_picture);
        _loaded = false;
    }
}

using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Desktop.UI;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Emberwake.Engine.Rendering.Camera;
using EngineMaterial = Emberwake.Engine.Rendering.Material;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// Draws a world's cameras: first those with a target texture (the minimap), then the main
/// camera to the window, then the targets that show on screen. A view draws static batches and
/// moving renderers through the lit, fogged shader, then emissive and transparent surfaces
/// through the effect shader, far to near.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private const float MapBrightness = 1.6f;
    private static readonly Matrix4x4 Identity = Matrix4x4.Identity;

    private readonly SceneShaders _shaders = new();
    private readonly ViewUniforms _view = new();
    private readonly GpuMeshCache _meshes = new();
    private readonly StaticBatcher _static = new();
    private readonly RenderTargets _targets = new();
    private readonly FogOfWarTexture _fogOfWar = new();
    private readonly ParticlePainter _particles = new();
    private readonly Dictionary<EngineCamera, StaticLayerCache> _layerCaches = new(ReferenceEqualityComparer.Instance);
    private readonly List<QueuedDraw> _solids = new();
    private readonly List<QueuedDraw> _effects = new();
    private readonly List<EngineCamera> _offscreen = new();
    private readonly RenderTuning _tuning;
    private bool _warOn;
    private int _frame;

    public SceneRenderer(RenderTuning? tuning = null) => _tuning = tuning ?? RenderTuning.Default;

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles sent to the GPU in the last frame.</summary>
    public int Triangles { get; private set; }

    /// <summary>Static groups merged so far (see <see cref="StaticBatcher.Merges"/>).</summary>
    internal int StaticMerges => _static.Merges;

    /// <summary>Static groups that took a batch merged ahead instead of merging (see <see cref="StaticBatcher.TakenAhead"/>).</summary>
    internal int StaticTakenAhead => _static.TakenAhead;

    /// <summary>Static batches merged ahead and waiting for their unit to show.</summary>
    internal int StaticPreparedAhead => _static.PreparedAhead;

    /// <summary>Static renderers drawn apart from their batches in the last frame.</summary>
    internal int StaticApart => _static.Apart.Count;

    /// <summary>Draws the whole frame for a window of the given size.</summary>
    public void DrawFrame(World world, int width, int height)
    {
        var scene = world.Rendering;
        DrawCalls = 0;
        Triangles = 0;
        if (_tuning.MergeStatic) _static.Refresh(scene);
        _offscreen.Clear();
        var cameras = scene.Cameras;
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].TargetTexture != null && cameras[i].IsActiveAndEnabled) _offscreen.Add(cameras[i]);
        _offscreen.Sort(ByDepth);
        bool offscreenDue = ++_frame % Math.Max(1, _tuning.OffscreenEvery) == 0;
        foreach (var cam in _offscreen)
            if (offscreenDue || !_targets.Has(cam.TargetTexture!)) DrawToTarget(world, scene, cam);

        var main = scene.MainCamera;
        if (main == null || main.TargetTexture != null) Raylib.ClearBackground(Raylib_cs.Color.Black);
        else
        {
            DrawView(scene, main, width, height, null);
            if (_tuning.Vignette && scene.Vignette > 0f) Vignette.Draw(width, height, scene.Vignette);
        }

        foreach (var cam in _offscreen)
            if (cam.ScreenRect is Vector4 rect) ShowTarget(cam.TargetTexture!, rect, width, height);
    }

    internal void DrawStaticOnly(RenderScene scene, EngineCamera camera, int width, int height) =>
        DrawView(scene, camera, width, height, null, staticOnly: true);

    private void DrawToTarget(World world, RenderScene scene, EngineCamera camera)
    {
        var texture = camera.TargetTexture!;
        StaticLayerCache? cache = null;
        if (_tuning.CacheMapScenery && _tuning.MergeStatic && StaticLayerCache.Suits(camera))
        {
            if (!_layerCaches.TryGetValue(camera, out cache)) _layerCaches.Add(camera, cache = new StaticLayerCache(world));
            if (!cache.Refresh(scene, _static, camera.CullingMask, this)) cache = null;
        }
        Raylib.BeginTextureMode(_targets.Get(texture));
        DrawView(scene, camera, texture.Width, texture.Height, cache);
        Raylib.EndTextureMode();
    }

    private void ShowTarget(RenderTexture texture, Vector4 rect, int width, int height)
    {
        var native = _targets.Get(texture);
        var dest = new Rectangle(rect.X * width, rect.Y * height, rect.Z * width, rect.W * height);
        Raylib.DrawRectangleRec(new Rectangle(dest.X - 3, dest.Y - 3, dest.Width + 6, dest.Height + 6), new Raylib_cs.Color(120, 96, 60, 255));
        // Render textures are stored bottom row first; a negative source height flips them upright.
        Raylib.DrawTexturePro(native.Texture, new Rectangle(0, 0, texture.Width, -texture.Height), dest, Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    private void DrawView(RenderScene scene, EngineCamera camera, int width, int height, StaticLayerCache? cachedStatic, bool staticOnly = false)
    {
        var fog = camera.GameObject.GetComponent<DistanceFog>();
        bool fogged = fog != null && fog.IsActiveAndEnabled;
        var (fogStart, fogEnd) = fogged ? fog!.Range(camera.FarClip) : (camera.FarClip * 2f, camera.FarClip * 3f);
        var background = fogged ? fog!.Color : camera.BackgroundColor;
        // Brightness and the grade are for the world the player looks through; maps keep their colours.
        var grading = camera.TargetTexture == null && !staticOnly ? scene.ColorGrade : ColorGrading.None;
        var exposure = ColorGrade.Exposure(grading, camera.TargetTexture == null && !staticOnly ? scene.Brightness : 1f);
        var clear = ColorGrade.Apply(new Vector3(background.R, background.G, background.B), exposure, grading.Knee);
        Raylib.ClearBackground(RayColors.From(new Emberwake.Engine.Maths.Color(clear.X, clear.Y, clear.Z)));

        float aspect = width / MathF.Max(1f, height);
        var eye = camera.Transform.Position;
        // Past the full fog only glowing things can still be seen.
        var solidVolume = new ViewVolume(camera, aspect, fogEnd, _tuning.Cull);
        var glowVolume = new ViewVolume(camera, aspect, camera.FarClip, _tuning.Cull);
        var view = _view;
        view.Stamp++;
        view.Eye = eye;
        view.Exposure = exposure;
        view.Knee = grading.Knee;
        view.FogColor = new Vector3(background.R, background.G, background.B);
        view.FogRange = new Vector2(fogStart, fogEnd);
        var war = staticOnly || !camera.ShowsFogOfWar ? null : scene.FogOfWar;
        _warOn = war != null;
        if (war != null)
        {
            _fogOfWar.Refresh(war);
            var origin = war.Origin;
            view.FogOfWarRect = new Vector4(origin.X, origin.Y, war.Columns * war.CellSize, war.Rows * war.CellSize);
            view.FogOfWarMap = _fogOfWar.Texture;
        }
        else
        {
            view.FogOfWarRect = Vector4.Zero;
            view.FogOfWarMap = SceneShader.DefaultTexture;
        }
        // A map picture of the scenery is lit evenly: it must read at a glance and not keep today's torch light.
        if (staticOnly) view.Lights.Flat(MapBrightness);
        else view.Lights.Gather(scene, eye);

        Begin3D(camera, aspect);
        int mask = camera.CullingMask;
        _solids.Clear();
        _effects.Clear();
        if (cachedStatic != null) cachedStatic.DrawGround();
        else if (_tuning.MergeStatic)
        {
            DrawStaticBatches(mask, eye, solidVolume, glowVolume);
            DrawApart(staticOnly, mask, eye, solidVolume, glowVolume);
        }
        else DrawEach(scene.StaticRenderers, mask, eye, solidVolume, glowVolume);
        if (!staticOnly) DrawEach(scene.DynamicRenderers, mask, eye, solidVolume, glowVolume);
        DrawSolids();
        if (!staticOnly && _tuning.ContactShadows) ContactShadows.Draw(scene, camera, view);
        DrawEffects();
        if (!staticOnly)
        {
            Billboards.Draw(scene, camera, view);
            _particles.Draw(scene, camera, view);
        }
        End3D();
    }

    private void DrawStaticBatches(int mask, Vector3 eye, in ViewVolume solid, in ViewVolume glow)
    {
        var batches = _static.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if ((mask & (1 << batch.Layer)) == 0) continue;
            if (batch.Material.IsEffect)
            {
                if (glow.Intersects(batch.Center, batch.Radius)) _effects.Add(new QueuedDraw(eye, batch.Material, batch.Mesh, null, batch.Center, batch.Radius));
                continue;
            }
            if (solid.Intersects(batch.Center, batch.Radius)) _solids.Add(new QueuedDraw(eye, batch.Material, batch.Mesh, null, batch.Center, batch.Radius));
        }
    }

    /// <summary>
    /// Merged renderers whose material changed since they were merged, with the material they
    /// have now; a map picture of the scenery keeps the merged look, since it outlives the change.
    /// </summary>
    private void DrawApart(bool mergedLook, int mask, Vector3 eye, in ViewVolume solid, in ViewVolume glow)
    {
        var apart = _static.Apart;
        for (int i = 0; i < apart.Count; i++)
        {
            var r = apart[i].Renderer;
            Queue(r, mergedLook ? apart[i].Merged : r.Material, mask, eye, solid, glow);
        }
    }

    private void DrawEach(IReadOnlyList<MeshRenderer> renderers, int mask, Vector3 eye, in ViewVolume solid, in ViewVolume glow)
    {
        for (int i = 0; i < renderers.Count; i++) Queue(renderers[i], renderers[i].Material, mask, eye, solid, glow);
    }

    private void Queue(MeshRenderer r, EngineMaterial? material, int mask, Vector3 eye, in ViewVolume solid, in ViewVolume glow)
    {
        var mesh = r.Mesh;
        if (mesh == null || material == null || (mask & (1 << r.GameObject.Layer)) == 0) return;
        var (center, radius) = r.WorldBounds;
        if (material.IsEffect)
        {
            if (glow.Intersects(center, radius)) _effects.Add(new QueuedDraw(eye, material, _meshes.Get(mesh), r, center, radius));
            return;
        }
        if (solid.Intersects(center, radius)) _solids.Add(new QueuedDraw(eye, material, _meshes.Get(mesh), r, center, radius));
    }

    private void Draw(bool effect, in QueuedDraw d)
    {
        int lights = d.Material.Unlit ? 0 : _view.Lights.Select(d.Center, d.Radius);
        var model = d.Renderer == null ? Identity : Handedness.Model(d.Renderer.Transform.LocalToWorld);
        _shaders.Get(effect, _warOn, lights).Draw(d.Mesh, model, d.Material, _view);
        DrawCalls++;
        Triangles += d.Mesh.TriangleCount;
    }

    private void DrawSolids()
    {
        // PERF: near first, so the depth test rejects hidden pixels before they are shaded; and
        // without blending, which Raylib leaves on and which makes every pixel read the one under it.
        _solids.Sort(QueuedDraw.NearFirst);
        Rlgl.DisableColorBlend();
        foreach (var d in _solids) Draw(false, d);
        Rlgl.EnableColorBlend();
    }

    private void DrawEffects()
    {
        // Glows that are not see-through write depth like solid surfaces; blended ones go far to near without it.
        _effects.Sort(QueuedDraw.FarFirst);
        for (int pass = 0; pass < 2; pass++)
        {
            bool blended = pass == 1;
            if (blended) Rlgl.DisableDepthMask();
            foreach (var e in _effects)
            {
                if (e.Material.Transparent != blended) continue;
                Draw(true, e);
            }
            if (blended) Rlgl.EnableDepthMask();
        }
    }

    internal static void Begin3D(EngineCamera camera, float aspect)
    {
        // BeginMode3D saves the 2D matrices and turns on depth; ours then replace its camera.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective));
        float size = camera.OrthographicSize;
        Matrix4x4 projection = camera.Orthographic
            ? Raymath.MatrixOrtho(-size * aspect, size * aspect, -size, size, camera.NearClip, camera.FarClip)
            : Raymath.MatrixPerspective(camera.FieldOfView * Angles.Deg2Rad, aspect, camera.NearClip, camera.FarClip);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(Handedness.View(camera.WorldToCamera));
        Handedness.BeginEngineWinding();
    }

    internal static void End3D()
    {
        Handedness.EndEngineWinding();
        Raylib.EndMode3D();
    }

    private static readonly Comparison<EngineCamera> ByDepth = (a, b) => a.Depth.CompareTo(b.Depth);

    public void Dispose()
    {
        foreach (var cache in _layerCaches.Values) cache.Dispose();
        _layerCaches.Clear();
        _targets.Dispose();
        _fogOfWar.Dispose();
        _particles.Dispose();
        _static.Dispose();
        _meshes.Dispose();
        _shaders.Dispose();
    }

    /// <summary>A draw waiting for its turn; <see cref="Far"/> is the distance to its bounds' far side.</summary>
    private readonly record struct QueuedDraw(float Far, EngineMaterial Material, GpuMesh Mesh, MeshRenderer? Renderer, Vector3 Center, float Radius)
    {
        public QueuedDraw(Vector3 eye, EngineMaterial material, GpuMesh mesh, MeshRenderer? renderer, Vector3 center, float radius)
            : this(Vector3.Distance(eye, center) + radius, material, mesh, renderer, center, radius) { }

        // PERF: sorting by a Comparison allocates nothing; an IComparer is wrapped in a new delegate each sort.
        public static readonly Comparison<QueuedDraw> NearFirst = (a, b) => a.Far.CompareTo(b.Far);
        public static readonly Comparison<QueuedDraw> FarFirst = (a, b) => b.Far.CompareTo(a.Far);
    }
}

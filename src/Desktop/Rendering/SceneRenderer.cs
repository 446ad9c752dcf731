using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Emberwake.Engine.Rendering.Camera;
using EngineMaterial = Emberwake.Engine.Rendering.Material;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// Draws a world's cameras: static batches and moving renderers through the lit, fogged shader,
/// then emissive and transparent surfaces through the effect shader, far to near.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly SceneShader _opaque = new(effect: false);
    private readonly SceneShader _effect = new(effect: true);
    private readonly GpuMeshCache _meshes = new();
    private readonly StaticBatcher _static = new();
    private readonly FrameLights _lights = new();
    private readonly List<EffectDraw> _effects = new();
    private static readonly Matrix4x4 Identity = Matrix4x4.Identity;

    /// <summary>Draw calls of the last view, for the benchmark and the frame-time overlay.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draws the world's main camera over the whole current target.</summary>
    public void DrawMain(World world, int width, int height)
    {
        var scene = world.Rendering;
        _static.Refresh(scene);
        var camera = scene.MainCamera;
        if (camera == null)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        DrawView(scene, camera, width, height);
    }

    private void DrawView(RenderScene scene, EngineCamera camera, int width, int height)
    {
        DrawCalls = 0;
        var fog = camera.GameObject.GetComponent<DistanceFog>();
        bool fogged = fog != null && fog.IsActiveAndEnabled;
        var (fogStart, fogEnd) = fogged ? fog!.Range(camera.FarClip) : (camera.FarClip * 2f, camera.FarClip * 3f);
        var background = fogged ? fog!.Color : camera.BackgroundColor;
        Raylib.ClearBackground(ToRaylib(background));

        float aspect = width / MathF.Max(1f, height);
        var eye = camera.Transform.Position;
        // Past the full fog only glowing things can still be seen.
        var solidVolume = new ViewVolume(camera, aspect, fogEnd);
        var glowVolume = new ViewVolume(camera, aspect, camera.FarClip);
        _lights.Gather(scene, eye);
        var fogColor = new Vector3(background.R, background.G, background.B);
        var fogRange = new Vector2(fogStart, fogEnd);
        var noFogOfWar = Vector4.Zero;
        _opaque.SetView(_lights, eye, fogColor, fogRange, noFogOfWar, SceneShader.DefaultTexture);
        _effect.SetView(_lights, eye, fogColor, fogRange, noFogOfWar, SceneShader.DefaultTexture);

        Begin3D(camera, aspect);
        int mask = camera.CullingMask;
        _effects.Clear();
        foreach (var batch in _static.Batches)
        {
            if ((mask & (1 << batch.Layer)) == 0) continue;
            if (batch.Material.IsEffect)
            {
                if (glowVolume.Intersects(batch.Center, batch.Radius)) _effects.Add(new EffectDraw(Vector3.DistanceSquared(eye, batch.Center), batch.Material, batch.Mesh, null));
                continue;
            }
            if (!solidVolume.Intersects(batch.Center, batch.Radius)) continue;
            DrawOpaque(batch.Material, batch.Mesh, Identity);
        }
        var dynamic = scene.DynamicRenderers;
        for (int i = 0; i < dynamic.Count; i++)
        {
            var r = dynamic[i];
            var mesh = r.Mesh;
            var material = r.Material;
            if (mesh == null || material == null || (mask & (1 << r.GameObject.Layer)) == 0) continue;
            var (center, radius) = r.WorldBounds;
            if (material.IsEffect)
            {
                if (glowVolume.Intersects(center, radius)) _effects.Add(new EffectDraw(Vector3.DistanceSquared(eye, center), material, _meshes.Get(mesh), r));
                continue;
            }
            if (!solidVolume.Intersects(center, radius)) continue;
            DrawOpaque(material, _meshes.Get(mesh), Handedness.Model(r.Transform.LocalToWorld));
        }
        DrawEffects();
        End3D();
    }

    private void DrawOpaque(EngineMaterial material, GpuMesh mesh, Matrix4x4 model)
    {
        _opaque.SetSurface(material);
        mesh.Draw(_opaque.Material, model);
        DrawCalls++;
    }

    private void DrawEffects()
    {
        // Glows that are not see-through write depth like solid surfaces; blended ones go far to near without it.
        _effects.Sort(EffectDraw.FarFirst);
        for (int pass = 0; pass < 2; pass++)
        {
            bool blended = pass == 1;
            if (blended) Rlgl.DisableDepthMask();
            foreach (var e in _effects)
            {
                if (e.Material.Transparent != blended) continue;
                _effect.SetSurface(e.Material);
                e.Mesh.Draw(_effect.Material, e.Renderer == null ? Identity : Handedness.Model(e.Renderer.Transform.LocalToWorld));
                DrawCalls++;
            }
            if (blended) Rlgl.EnableDepthMask();
        }
    }

    private static void Begin3D(EngineCamera camera, float aspect)
    {
        // BeginMode3D saves the 2D matrices and turns on depth; ours then replace its camera.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective));
        Matrix4x4 projection = camera.Orthographic
            ? Raymath.MatrixOrtho(-camera.OrthographicSize * aspect, camera.OrthographicSize * aspect, -camera.OrthographicSize, camera.OrthographicSize, camera.NearClip, camera.FarClip)
            : Raymath.MatrixPerspective(camera.FieldOfView * Angles.Deg2Rad, aspect, camera.NearClip, camera.FarClip);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(Handedness.View(camera.WorldToCamera));
        Handedness.BeginEngineWinding();
    }

    private static void End3D()
    {
        Handedness.EndEngineWinding();
        Raylib.EndMode3D();
    }

    internal static Raylib_cs.Color ToRaylib(Engine.Maths.Color c) => new(
        (byte)Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.A * 255f + 0.5f), 0, 255));

    public void Dispose()
    {
        _static.Dispose();
        _meshes.Dispose();
        _effect.Dispose();
        _opaque.Dispose();
    }

    private readonly record struct EffectDraw(float DistanceSquared, EngineMaterial Material, GpuMesh Mesh, MeshRenderer? Renderer)
    {
        public static readonly IComparer<EffectDraw> FarFirst = Comparer<EffectDraw>.Create((a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared));
    }
}

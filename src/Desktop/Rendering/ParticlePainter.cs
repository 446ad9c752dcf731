using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Particles;
using Emberwake.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Emberwake.Engine.Rendering.Camera;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// Draws live particles as camera-facing quads textured with a soft disc (full at the centre,
/// clear at the rim), tinted by each particle's colour. Blended emitters go first, then additive
/// ones, each group in one batch with depth testing but no depth writes, after the surfaces and
/// glows of the view. Detail emitters (embers, smoke) are left out at the lower quality level.
/// </summary>
internal sealed class ParticlePainter : IDisposable
{
    private const int DiscSize = 64;

    private Texture2D _disc;
    private bool _loaded;

    public void Draw(RenderScene scene, EngineCamera camera, ViewUniforms view)
    {
        IReadOnlyList<ParticleEmitter> emitters = scene.Particles;
        if (emitters.Count == 0) return;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        int mask = camera.CullingMask;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        uint disc = Disc().Id;
        bool details = scene.QualityLevel > 0;
        for (int pass = 0; pass < 2; pass++)
        {
            bool additive = pass == 1;
            // Changing the blend mode draws the batch, which forgets its texture: set it after.
            Rlgl.SetBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.SetTexture(disc);
            // PERF: one primitive run for the whole group.
            Rlgl.Begin(DrawMode.Quads);
            for (int i = 0; i < emitters.Count; i++)
            {
                var e = emitters[i];
                if (e.Additive == additive && (details || !e.Detail) && (mask & (1 << e.GameObject.Layer)) != 0) DrawEmitter(e, right, up, view);
            }
            Rlgl.End();
            Rlgl.DrawRenderBatchActive();
        }
        Rlgl.SetTexture(0);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawEmitter(ParticleEmitter emitter, Vector3 right, Vector3 up, ViewUniforms view)
    {
        var particles = emitter.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            float life = p.Life;
            var center = emitter.WorldPosition(p);
            float half = emitter.SizeAt(life) * 0.5f;
            var c = Billboards.Fogged(emitter.ColorAt(life), center, view);
            var r = right * half;
            var u = up * half;
            // A full batch is drawn and a new one started with the same texture and mode.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Corner(center - r - u, 0f, 1f);
            Corner(center + r - u, 1f, 1f);
            Corner(center + r + u, 1f, 0f);
            Corner(center - r + u, 0f, 0f);
        }
    }

    private static void Corner(Vector3 p, float s, float t)
    {
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>The soft disc, made on first use: white, its alpha falling from the centre to nothing at the rim.</summary>
    private Texture2D Disc()
    {
        if (_loaded) return _disc;
        var image = Raylib.GenImageGradientRadial(DiscSize, DiscSize, 0f, Color.White, Color.Blank);
        _disc = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_disc, TextureFilter.Bilinear);
        _loaded = true;
        return _disc;
    }

    public void Dispose()
    {
        if (!_loaded) return;
        _loaded = false;
        Raylib.UnloadTexture(_disc);
    }
}

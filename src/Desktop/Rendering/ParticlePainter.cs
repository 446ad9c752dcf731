using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Particles;
using Emberwake.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Emberwake.Engine.Rendering.Camera;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// Draws live particles as soft discs facing the camera: a full-colour centre fading to a clear
/// rim. Blended emitters go first, then additive ones, each group in one batch with depth testing
/// but no depth writes, after the surfaces and glows of the view.
/// </summary>
internal static class ParticlePainter
{
    private const int Rim = 6;
    private static readonly Vector2[] RimPoints = MakeRim();

    public static void Draw(RenderScene scene, EngineCamera camera, ViewUniforms view)
    {
        IReadOnlyList<ParticleEmitter> emitters = scene.Particles;
        if (emitters.Count == 0) return;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        int mask = camera.CullingMask;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (int pass = 0; pass < 2; pass++)
        {
            bool additive = pass == 1;
            Rlgl.SetBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
            for (int i = 0; i < emitters.Count; i++)
            {
                var e = emitters[i];
                if (e.Additive == additive && (mask & (1 << e.GameObject.Layer)) != 0) DrawEmitter(e, right, up, view);
            }
            Rlgl.DrawRenderBatchActive();
        }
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
            var rim = new Color(c.R, c.G, c.B, (byte)0);
            Rlgl.CheckRenderBatchLimit(Rim * 3);
            Rlgl.Begin(DrawMode.Triangles);
            for (int s = 0; s < Rim; s++)
            {
                var a = RimPoints[s];
                var b = RimPoints[(s + 1) % Rim];
                Vertex(center, c);
                Vertex(center + (right * a.X + up * a.Y) * half, rim);
                Vertex(center + (right * b.X + up * b.Y) * half, rim);
            }
            Rlgl.End();
        }
    }

    private static Vector2[] MakeRim()
    {
        var points = new Vector2[Rim];
        for (int i = 0; i < Rim; i++) points[i] = new Vector2(MathF.Cos(i * MathF.Tau / Rim), MathF.Sin(i * MathF.Tau / Rim));
        return points;
    }

    private static void Vertex(Vector3 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}

using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Emberwake.Engine.Rendering.Camera;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// The contact shadows of a view: flat soft discs just over the ground, black at the middle and
/// clear at the rim, fading with the distance fog, all in one blended batch after the solid
/// surfaces (tested against depth, so walls hide them, but not writing it).
/// </summary>
internal static class ContactShadows
{
    private const int Segments = 12;
    private const float Lift = 0.045f;

    public static void Draw(RenderScene scene, EngineCamera camera, ViewUniforms view)
    {
        IReadOnlyList<ContactShadow> shadows = scene.Shadows;
        if (shadows.Count == 0) return;
        int mask = camera.CullingMask;
        float far = view.FogRange.Y;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < shadows.Count; i++)
        {
            var s = shadows[i];
            if ((mask & (1 << s.GameObject.Layer)) == 0) continue;
            var at = s.Transform.Position;
            float distance = Vector3.Distance(view.Eye, at);
            if (distance > far) continue;
            // Risen above the ground (a leap), the blot shrinks and pales.
            float rise = Math.Clamp((at.Y - s.GroundHeight) / 2f, 0f, 0.8f);
            float fade = 1f - distance / far;
            byte alpha = (byte)(255f * Math.Clamp(s.Darkness * (1f - rise) * fade * fade, 0f, 1f));
            Disc(new Vector3(at.X, s.GroundHeight + Lift, at.Z), s.Radius * (1f - 0.5f * rise), alpha);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Disc(Vector3 c, float radius, byte alpha)
    {
        for (int s = 0; s < Segments; s++)
        {
            float a0 = s * MathF.Tau / Segments, a1 = (s + 1) * MathF.Tau / Segments;
            Rlgl.CheckRenderBatchLimit(3);
            Rlgl.Color4ub(0, 0, 0, alpha);
            Rlgl.Vertex3f(c.X, c.Y, c.Z);
            Rlgl.Color4ub(0, 0, 0, 0);
            Rlgl.Vertex3f(c.X + MathF.Cos(a0) * radius, c.Y, c.Z + MathF.Sin(a0) * radius);
            Rlgl.Vertex3f(c.X + MathF.Cos(a1) * radius, c.Y, c.Z + MathF.Sin(a1) * radius);
        }
    }
}

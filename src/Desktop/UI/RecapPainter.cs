using System;
using System.Numerics;
using Emberwake.Desktop.Hosting;
using Emberwake.Engine.Core;
using Raylib_cs;

namespace Emberwake.Desktop.UI;

/// <summary>
/// Draws the death recap's replay into its map frame, over the interface: the stage's ground from
/// the path grid (open ground lighter, trees and walls dark), everyone's path up to the replay's
/// moment, each monster's view cone fanned out where it noticed the player and a line to the player
/// from there, the blows as red crosses, and the figures where they stood at that moment.
/// </summary>
public sealed class RecapPainter : IOverlayPainter
{
    /// <summary>Reach and opening of the cone drawn where a monster noticed the player (the Forest's view cone).</summary>
    private const float ConeReach = 9f;
    private const float ConeAngle = 100f;

    /// <summary>Seconds a notice's cone stays on the map after its moment.</summary>
    private const float ConeSeconds = 2.5f;

    private static readonly Color Open = new(34, 44, 36, 255);
    private static readonly Color Wall = new(8, 13, 10, 255);
    private static readonly Color PlayerPath = new(255, 226, 180, 230);
    private static readonly Color Blow = new(255, 70, 56, 255);
    private static readonly Color Torch = new(255, 170, 70, 255);

    /// <summary>Just above the interface, so the map shows inside the recap's panel.</summary>
    public int Order => 150;

    public void Draw(World world, int screenWidth, int screenHeight)
    {
        var recap = DeathRecap.Showing;
        if (recap?.map == null || recap.Log is not { } log) return;
        var rect = recap.map.ScreenRect;
        if (rect.Width < 4f || rect.Height < 4f) return;
        Raylib.BeginScissorMode((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height);
        Ground(recap, rect);
        float now = recap.Cursor;
        Paths(recap, log, rect, now);
        Notices(recap, log, rect, now);
        Figures(recap, log, rect, now);
        Raylib.EndScissorMode();
    }

    private static Vector2 At(DeathRecap recap, Engine.UI.Rect rect, Vector3 world)
    {
        var m = recap.OnMap(world);
        return new Vector2(rect.X + m.X * rect.Width, rect.Y + m.Y * rect.Height);
    }

    private static void Ground(DeathRecap recap, Engine.UI.Rect rect)
    {
        Raylib.DrawRectangle((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height, Wall);
        var grid = StageManager.Instance?.pathData;
        if (grid == null) return;
        float cell = grid.NodeSize / (2f * recap.MapSpan) * rect.Width;
        for (int z = 0; z < grid.Depth; z++)
        {
            for (int x = 0; x < grid.Width; x++)
            {
                if (!grid.IsWalkable(x, z)) continue;
                var p = At(recap, rect, grid.NodePosition(x, z));
                if (p.X < rect.X - cell || p.X > rect.XMax + cell || p.Y < rect.Y - cell || p.Y > rect.YMax + cell) continue;
                Raylib.DrawRectangleV(p - new Vector2(cell * 0.5f), new Vector2(cell + 0.5f), Open);
            }
        }
    }

    private static void Paths(DeathRecap recap, PerceptionLog log, Engine.UI.Rect rect, float now)
    {
        for (int k = 0; k < log.TrackCount; k++)
        {
            var colour = RayColors.From(MonsterKinds.Colour(log.Track(k).Kind), 0.85f);
            Line(recap, log, rect, now, k, colour);
        }
        Line(recap, log, rect, now, -1, PlayerPath);
    }

    /// <summary>One path from the window's start to <paramref name="now"/>; track -1 is the player's.</summary>
    private static void Line(DeathRecap recap, PerceptionLog log, Engine.UI.Rect rect, float now, int track, Color colour)
    {
        bool has = false;
        var last = Vector2.Zero;
        for (int i = 0; i < log.SampleTotal; i++)
        {
            float t = log.SampleTime(i);
            if (t < recap.WindowStart || t > now) continue;
            if (track >= 0 && !log.MonsterPresentAt(i, track))
            {
                has = false;
                continue;
            }
            var p = At(recap, rect, track < 0 ? log.PlayerAt(i) : log.MonsterAt(i, track));
            if (has) Raylib.DrawLineEx(last, p, 2.5f, colour);
            last = p;
            has = true;
        }
    }

    private static void Notices(DeathRecap recap, PerceptionLog log, Engine.UI.Rect rect, float now)
    {
        float metre = rect.Width / (2f * recap.MapSpan);
        for (int i = 0; i < log.EventCount; i++)
        {
            ref readonly var e = ref log.Event(i);
            if (e.Time < recap.WindowStart || e.Time > now || e.Track < 0) continue;
            if (e.Kind == PerceptionKind.Blow)
            {
                Cross(At(recap, rect, e.PlayerAt), 7f, Blow);
                continue;
            }
            if (e.Kind is not (PerceptionKind.Noticed or PerceptionKind.Drawn)) continue;
            float fade = 1f - Math.Clamp((now - e.Time) / ConeSeconds, 0f, 1f);
            if (fade <= 0f && i != recap.Cause.NoticeEvent) continue;
            fade = MathF.Max(fade, i == recap.Cause.NoticeEvent ? 0.45f : 0f);
            var colour = MonsterKinds.Colour(e.Monster);
            var at = At(recap, rect, e.MonsterAt);
            // Screen angles run clockwise from +X; yaw runs clockwise from north (screen up).
            float facing = e.MonsterYaw - 90f;
            Raylib.DrawCircleSector(at, ConeReach * metre, facing - ConeAngle / 2f, facing + ConeAngle / 2f, 24, RayColors.From(colour, 0.28f * fade));
            Raylib.DrawLineEx(at, At(recap, rect, e.PlayerAt), 1.5f, RayColors.From(colour, fade));
        }
    }

    private static void Figures(DeathRecap recap, PerceptionLog log, Engine.UI.Rect rect, float now)
    {
        int sample = SampleAt(log, now);
        if (sample < 0) return;
        for (int k = 0; k < log.TrackCount; k++)
        {
            if (!log.MonsterPresentAt(sample, k)) continue;
            var at = At(recap, rect, log.MonsterAt(sample, k));
            var colour = RayColors.From(MonsterKinds.Colour(log.Track(k).Kind));
            Raylib.DrawCircleV(at, 6f, colour);
            if (log.MonsterAwarenessAt(sample, k) == Awareness.Hunting) Raylib.DrawRing(at, 8f, 10f, 0f, 360f, 20, colour);
        }
        var player = At(recap, rect, log.PlayerAt(sample));
        Raylib.DrawCircleV(player, 6f, log.TorchLitAt(sample) ? Torch : PlayerPath);
        if (log.HiddenAt(sample)) Raylib.DrawRing(player, 8f, 9.5f, 0f, 360f, 20, new Color(120, 200, 120, 255));
    }

    /// <summary>The last sample at or before <paramref name="time"/>.</summary>
    private static int SampleAt(PerceptionLog log, float time)
    {
        int found = -1;
        for (int i = 0; i < log.SampleTotal && log.SampleTime(i) <= time + 1e-4f; i++) found = i;
        return found;
    }

    private static void Cross(Vector2 at, float size, Color colour)
    {
        Raylib.DrawLineEx(at - new Vector2(size), at + new Vector2(size), 3f, colour);
        Raylib.DrawLineEx(at + new Vector2(-size, size), at + new Vector2(size, -size), 3f, colour);
    }

    public void Dispose() { }
}

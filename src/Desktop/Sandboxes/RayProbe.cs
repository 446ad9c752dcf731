using Emberwake.Content.Parts;
using System;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;
using System.Numerics;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// Casts a level ray from its object every frame, swinging to and fro across a fan, and draws it
/// with <see cref="Line"/> up to where it hits; <see cref="Marker"/> sits on the hit point and
/// turns <see cref="BodyColor"/> when the ray meets a body.
/// </summary>
public sealed class RayProbe : Component
{
    public LineRenderer? Line { get; set; }
    public Sprite? Marker { get; set; }

    /// <summary>Middle of the fan, in degrees about +Y from +Z.</summary>
    public float CenterYaw { get; set; }

    /// <summary>How far to each side of the middle the ray swings, in degrees.</summary>
    public float SwingDegrees { get; set; } = 40f;

    public float SwingSpeed { get; set; } = 0.5f;
    public float MaxDistance { get; set; } = 25f;
    public Color WallColor { get; set; } = Palette.Trace;
    public Color BodyColor { get; set; } = Palette.Danger;

    /// <summary>What the ray met this frame; null when it reached <see cref="MaxDistance"/>.</summary>
    public Collider? LastHit { get; private set; }

    public Vector3 Direction { get; private set; }

    protected override void OnUpdate()
    {
        float yaw = (CenterYaw + SwingDegrees * MathF.Sin(Time.Time * SwingSpeed)) * Angles.Deg2Rad;
        Direction = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        var from = Transform.Position;
        var to = from + Direction * MaxDistance;
        LastHit = null;
        if (World.Physics.Raycast(from, Direction, out var hit, MaxDistance))
        {
            to = hit.Point;
            LastHit = hit.Collider;
        }
        if (Line != null)
        {
            Line.SetPosition(0, from);
            Line.SetPosition(1, to);
        }
        if (Marker != null)
        {
            Marker.Transform.Position = to;
            Marker.Color = LastHit?.AttachedRigidbody != null ? BodyColor : WallColor;
        }
    }
}

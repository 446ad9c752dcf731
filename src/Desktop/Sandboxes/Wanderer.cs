using System;
using System.Numerics;
using Emberwake.Engine.Core;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>Walks its object round a slow figure of eight, facing the way it goes.</summary>
public sealed class Wanderer : Component
{
    public float Radius { get; set; } = 5f;
    public float Speed { get; set; } = 0.35f;
    public Vector3 Center { get; set; }

    protected override void OnUpdate()
    {
        float t = Time.Time * Speed;
        var next = PositionAt(t + 0.05f);
        Transform.Position = PositionAt(t);
        Transform.LookAt(new Vector3(next.X, Transform.Position.Y, next.Z));
    }

    private Vector3 PositionAt(float t) => Center + new Vector3(MathF.Sin(t) * Radius, 0f, MathF.Sin(2f * t) * Radius * 0.5f);
}

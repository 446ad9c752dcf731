using System;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.UI;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// Walks its object over the ground by a joystick's vector, facing the way it goes. The stick's
/// up is world +Z and its right world +X, which is how the sandboxes' follow cameras look.
/// </summary>
public sealed class JoystickWalker : Component
{
    public VirtualJoystick? Stick { get; set; }

    /// <summary>World units a second at full tilt.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Half the side of the square round the origin it may walk in, so it stays on the ground.</summary>
    public float Bounds { get; set; } = 40f;

    protected override void OnUpdate()
    {
        if (Stick == null) return;
        var tilt = Stick.Value;
        if (tilt == Vector2.Zero) return;
        var heading = new Vector3(tilt.X, 0f, tilt.Y);
        var next = Transform.Position + heading * (Speed * Time.DeltaTime);
        next = new Vector3(Math.Clamp(next.X, -Bounds, Bounds), 0f, Math.Clamp(next.Z, -Bounds, Bounds));
        Transform.Position = next;
        Transform.LookAt(next + heading);
    }
}

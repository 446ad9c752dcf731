using System;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// Walks its object over the ground by a joystick's vector, facing the way it goes. The stick's
/// up is the view's forward as it was when the stick was pushed (world +Z without a view): a
/// camera that swings behind the walker would otherwise turn the stick under the player's thumb.
/// </summary>
public sealed class JoystickWalker : Component
{
    private Quaternion _frame = Quaternion.Identity;
    private bool _pushed;

    public VirtualJoystick? Stick { get; set; }

    /// <summary>The camera whose heading the stick follows; null keeps the stick on the world axes.</summary>
    public Transform? View { get; set; }

    /// <summary>World units a second at full tilt.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Half the side of the square round the origin it may walk in, so it stays on the ground.</summary>
    public float Bounds { get; set; } = 40f;

    protected override void OnUpdate()
    {
        if (Stick == null) return;
        var tilt = Stick.Value;
        if (tilt == Vector2.Zero)
        {
            _pushed = false;
            return;
        }
        if (!_pushed) _frame = Heading();
        _pushed = true;
        var heading = Vector3.Transform(new Vector3(tilt.X, 0f, tilt.Y), _frame);
        var next = Transform.Position + heading * (Speed * Time.DeltaTime);
        next = new Vector3(Math.Clamp(next.X, -Bounds, Bounds), 0f, Math.Clamp(next.Z, -Bounds, Bounds));
        Transform.Position = next;
        Transform.LookAt(next + heading);
    }

    private Quaternion Heading()
    {
        if (View == null) return Quaternion.Identity;
        var f = View.Forward;
        return f.X * f.X + f.Z * f.Z < 1e-6f ? Quaternion.Identity : Angles.Euler(0f, MathF.Atan2(f.X, f.Z) * Angles.Rad2Deg, 0f);
    }
}

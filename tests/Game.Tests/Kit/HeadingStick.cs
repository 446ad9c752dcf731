using System;
using System.Numerics;
using Emberwake.Engine.Core;

namespace Emberwake.Game.Tests.Kit;

/// <summary>
/// Turns a wanted world heading into the stick value that takes a character that way under the
/// control scheme in force. Bots steer through here only, so a new scheme is one more branch here.
/// Direct pushes the stick the heading's way as the camera sees it; Classic turns on the spot
/// until the character faces within <see cref="AimedDegrees"/> of the heading, then pushes ahead.
/// </summary>
public static class HeadingStick
{
    public const float AimedDegrees = 6f;

    public static Vector2 Toward(World world, Transform character, Vector3 heading)
    {
        var to = new Vector3(heading.X, 0f, heading.Z);
        if (to.LengthSquared() < 1e-8f) return Vector2.Zero;
        if (ControlScheme.IsDirect(world)) return DirectSteering.StickToward(to, DirectSteering.CameraYaw());
        var forward = character.Forward;
        // Positive: the heading lies to the left, seen from above.
        float angle = MathF.Atan2(forward.X * to.Z - forward.Z * to.X, forward.X * to.X + forward.Z * to.Z) * 180f / MathF.PI;
        return MathF.Abs(angle) > AimedDegrees ? new Vector2(angle > 0f ? -1f : 1f, 0f) : new Vector2(0f, 1f);
    }
}

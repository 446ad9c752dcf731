/*
 * Integrates semi-implicitly: velocities are damped and constrained first, and the new values then
 * move and turn the transform.
 */
using System.Numerics;

namespace Emberwake.Engine.Physics;

/// <summary>Advances one body by a physics step: forces and gravity into velocity, damping, then the pose.</summary>
internal static class BodyIntegrator
{
    public static void Step(Rigidbody body, float dt, Vector3 gravity)
    {
        // Taken before the kinematic exit, so a kinematic body's pending acceleration is consumed
        // too, unused.
        var accel = body.TakePendingAcceleration();
        if (body.IsKinematic) return;
        if (body.UseGravity) accel += gravity;

        // Dividing keeps the direction however large the drag: drag 2 at dt 0.5 halves the
        // velocity.
        var v = body.ApplyPositionConstraints((body.Velocity + accel * dt) / (1f + body.Drag * dt));
        var w = body.ApplyRotationConstraints(body.AngularVelocity / (1f + body.AngularDrag * dt));
        body.Velocity = v;
        body.AngularVelocity = w;

        var t = body.Transform;
        if (v != Vector3.Zero) t.Position += v * dt;
        float speed = w.Length();
        if (speed > 0f)
        {
            var turn = Quaternion.CreateFromAxisAngle(w / speed, speed * dt);
            t.Rotation = Quaternion.Normalize(turn * t.Rotation);
        }
    }
}

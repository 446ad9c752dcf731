using System;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;

namespace Emberwake.Engine.Tweens;

/// <summary>
/// Turns a transform toward an end rotation along the shortest arc. As a look-at tween the end
/// rotation is worked out when the tween starts, from where the transform stands then.
/// </summary>
internal sealed class RotationTween : ValueTween<Quaternion, QuaternionMath>
{
    internal Transform Transform = null!;
    internal bool Local;
    internal bool LooksAtPoint;
    internal bool YawOnly;
    internal Vector3 LookPoint;

    internal RotationTween ToRotation(Transform transform, Quaternion end, bool local)
    {
        Transform = transform;
        Local = local;
        End = end;
        return this;
    }

    internal RotationTween ToLookAt(Transform transform, Vector3 point, bool yawOnly)
    {
        Transform = transform;
        LooksAtPoint = true;
        YawOnly = yawOnly;
        LookPoint = point;
        return this;
    }

    protected override Quaternion Read() => Local ? Transform.LocalRotation : Transform.Rotation;

    protected override void Write(Quaternion value)
    {
        if (Local) Transform.LocalRotation = value;
        else Transform.Rotation = value;
    }

    protected override void Begin()
    {
        base.Begin();
        if (LooksAtPoint) End = LookRotation(Transform.Position, Start);
    }

    private Quaternion LookRotation(Vector3 from, Quaternion current)
    {
        Vector3 dir = LookPoint - from;
        if (!YawOnly) return dir.LengthSquared() < 1e-12f ? current : Angles.LookRotation(dir, Vector3.UnitY);
        if (dir.X * dir.X + dir.Z * dir.Z < 1e-12f) return current;
        // Turning by a yaw delta about world up keeps the current pitch and roll untouched.
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, current);
        float currentYaw = MathF.Abs(forward.X) + MathF.Abs(forward.Z) < 1e-6f
            ? Angles.ToEuler(current).Y
            : MathF.Atan2(forward.X, forward.Z) * Angles.Rad2Deg;
        float targetYaw = MathF.Atan2(dir.X, dir.Z) * Angles.Rad2Deg;
        float delta = Angles.DeltaAngle(currentYaw, targetYaw) * Angles.Deg2Rad;
        return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitY, delta) * current);
    }

    protected override void ClearReferences()
    {
        Transform = null!;
        Local = LooksAtPoint = YawOnly = false;
    }
}

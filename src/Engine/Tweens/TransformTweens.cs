using System;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;

namespace Emberwake.Engine.Tweens;

/// <summary>
/// Tweens of a transform, run by its world's <see cref="TweenRunner"/>. Their target is the
/// transform, so <see cref="KillTweens"/> stops them all. They allocate nothing once the pool is warm.
/// </summary>
public static class TransformTweens
{
    public static TweenHandle TweenMove(this Transform t, Vector3 end, float duration) =>
        Vector(t, TransformChannel.Position, end, duration);

    public static TweenHandle TweenMoveLocal(this Transform t, Vector3 end, float duration) =>
        Vector(t, TransformChannel.LocalPosition, end, duration);

    /// <summary>Moves along one world axis only; the other two coordinates stay free.</summary>
    public static TweenHandle TweenMoveAxis(this Transform t, Axis axis, float end, float duration) =>
        AxisOnly(t, TransformChannel.Position, axis, end, duration);

    public static TweenHandle TweenMoveLocalAxis(this Transform t, Axis axis, float end, float duration) =>
        AxisOnly(t, TransformChannel.LocalPosition, axis, end, duration);

    public static TweenHandle TweenScale(this Transform t, Vector3 end, float duration) =>
        Vector(t, TransformChannel.LocalScale, end, duration);

    public static TweenHandle TweenScale(this Transform t, float end, float duration) =>
        Vector(t, TransformChannel.LocalScale, new Vector3(end), duration);

    /// <summary>Scales along one local axis only; the other two stay free.</summary>
    public static TweenHandle TweenScaleAxis(this Transform t, Axis axis, float end, float duration) =>
        AxisOnly(t, TransformChannel.LocalScale, axis, end, duration);

    public static TweenHandle TweenRotate(this Transform t, Quaternion end, float duration) =>
        Rotation(t, end, local: false, duration);

    /// <summary>To a world rotation given as Euler angles in degrees (pitch, yaw, roll).</summary>
    public static TweenHandle TweenRotate(this Transform t, Vector3 eulerDegrees, float duration) =>
        Rotation(t, Angles.Euler(eulerDegrees), local: false, duration);

    public static TweenHandle TweenRotateLocal(this Transform t, Quaternion end, float duration) =>
        Rotation(t, end, local: true, duration);

    /// <summary>
    /// Turns the forward axis toward <paramref name="point"/>, as seen from where the transform is when
    /// the tween starts. With <paramref name="yawOnly"/> it turns about the vertical axis only.
    /// </summary>
    public static TweenHandle TweenLookAt(this Transform t, Vector3 point, float duration, bool yawOnly = false)
    {
        var tween = Runner(t).Rent<RotationTween>(t, duration);
        tween.Transform = t;
        tween.LooksAtPoint = true;
        tween.YawOnly = yawOnly;
        tween.LookPoint = point;
        return new TweenHandle(tween);
    }

    /// <summary>Lands on <paramref name="end"/> after <paramref name="jumps"/> hops, each peaking <paramref name="height"/> above the straight line.</summary>
    public static TweenHandle TweenJump(this Transform t, Vector3 end, float height, int jumps, float duration)
    {
        var tween = Runner(t).Rent<JumpTween>(t, duration);
        tween.Transform = t;
        tween.End = end;
        tween.Height = height;
        tween.Jumps = Math.Max(1, jumps);
        return new TweenHandle(tween);
    }

    /// <summary>Shakes the local scale by <paramref name="punch"/> and settles back on the scale it started from.</summary>
    public static TweenHandle TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var tween = Runner(t).Rent<PunchTween>(t, duration);
        tween.Transform = t;
        tween.Channel = TransformChannel.LocalScale;
        tween.Punch = punch;
        tween.Vibrato = Math.Max(1, vibrato);
        tween.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        tween.Ease = Ease.Linear;
        return new TweenHandle(tween);
    }

    /// <summary>Stops every tween whose target is this transform; returns how many.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Runner(t).Kill(t, complete);

    public static bool IsTweening(this Transform t) => Runner(t).IsTweening(t);

    private static TweenRunner Runner(Transform t) => t.GameObject.World.Tweens;

    private static TweenHandle Vector(Transform t, TransformChannel channel, Vector3 end, float duration)
    {
        var tween = Runner(t).Rent<TransformVectorTween>(t, duration);
        tween.Transform = t;
        tween.Channel = channel;
        tween.End = end;
        return new TweenHandle(tween);
    }

    private static TweenHandle AxisOnly(Transform t, TransformChannel channel, Axis axis, float end, float duration)
    {
        var tween = Runner(t).Rent<TransformAxisTween>(t, duration);
        tween.Transform = t;
        tween.Channel = channel;
        tween.Axis = axis;
        tween.End = end;
        return new TweenHandle(tween);
    }

    private static TweenHandle Rotation(Transform t, Quaternion end, bool local, float duration)
    {
        var tween = Runner(t).Rent<RotationTween>(t, duration);
        tween.Transform = t;
        tween.Local = local;
        tween.End = end;
        return new TweenHandle(tween);
    }
}

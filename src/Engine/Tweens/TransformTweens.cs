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
        Start(Rent<TransformVectorTween>(t, duration).Setup(t, TransformChannel.Position, end));

    public static TweenHandle TweenMoveLocal(this Transform t, Vector3 end, float duration) =>
        Start(Rent<TransformVectorTween>(t, duration).Setup(t, TransformChannel.LocalPosition, end));

    /// <summary>Moves along one world axis only; the other two coordinates stay free.</summary>
    public static TweenHandle TweenMoveAxis(this Transform t, Axis axis, float end, float duration) =>
        Start(Rent<TransformAxisTween>(t, duration).Setup(t, TransformChannel.Position, axis, end));

    public static TweenHandle TweenMoveLocalAxis(this Transform t, Axis axis, float end, float duration) =>
        Start(Rent<TransformAxisTween>(t, duration).Setup(t, TransformChannel.LocalPosition, axis, end));

    public static TweenHandle TweenScale(this Transform t, Vector3 end, float duration) =>
        Start(Rent<TransformVectorTween>(t, duration).Setup(t, TransformChannel.LocalScale, end));

    public static TweenHandle TweenScale(this Transform t, float end, float duration) => TweenScale(t, new Vector3(end), duration);

    /// <summary>Scales along one local axis only; the other two stay free.</summary>
    public static TweenHandle TweenScaleAxis(this Transform t, Axis axis, float end, float duration) =>
        Start(Rent<TransformAxisTween>(t, duration).Setup(t, TransformChannel.LocalScale, axis, end));

    public static TweenHandle TweenRotate(this Transform t, Quaternion end, float duration) =>
        Start(Rent<RotationTween>(t, duration).ToRotation(t, end, local: false));

    /// <summary>To a world rotation given as Euler angles in degrees (pitch, yaw, roll).</summary>
    public static TweenHandle TweenRotate(this Transform t, Vector3 eulerDegrees, float duration) =>
        TweenRotate(t, Angles.Euler(eulerDegrees), duration);

    public static TweenHandle TweenRotateLocal(this Transform t, Quaternion end, float duration) =>
        Start(Rent<RotationTween>(t, duration).ToRotation(t, end, local: true));

    /// <summary>
    /// Turns the forward axis toward <paramref name="point"/>, as seen from where the transform is when
    /// the tween starts. With <paramref name="yawOnly"/> it turns about the vertical axis only.
    /// </summary>
    public static TweenHandle TweenLookAt(this Transform t, Vector3 point, float duration, bool yawOnly = false) =>
        Start(Rent<RotationTween>(t, duration).ToLookAt(t, point, yawOnly));

    /// <summary>Lands on <paramref name="end"/> after <paramref name="jumps"/> hops, each peaking <paramref name="height"/> above the straight line.</summary>
    public static TweenHandle TweenJump(this Transform t, Vector3 end, float height, int jumps, float duration) =>
        Start(Rent<JumpTween>(t, duration).Setup(t, end, height, jumps));

    /// <summary>Shakes the local scale by <paramref name="punch"/> and settles back on the scale it started from.</summary>
    public static TweenHandle TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Start(Rent<PunchTween>(t, duration).Setup(t, TransformChannel.LocalScale, punch, vibrato, elasticity));

    /// <summary>Stops every tween whose target is this transform; returns how many.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => t.GameObject.World.Tweens.Kill(t, complete);

    public static bool IsTweening(this Transform t) => t.GameObject.World.Tweens.IsTweening(t);

    private static T Rent<T>(Transform t, float duration) where T : Tween, new() => t.GameObject.World.Tweens.Rent<T>(t, duration);

    private static TweenHandle Start(Tween tween) => new(tween);
}

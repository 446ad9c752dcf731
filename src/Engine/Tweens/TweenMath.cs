/*
 * Supplies the interpolation for value tweens as a type argument, so no math object has to be
 * created or stored. Progress beyond 1 extrapolates: from 10 to 20 at 1.1 gives 21.
 */
using System.Numerics;
using Emberwake.Engine.Maths;

namespace Emberwake.Engine.Tweens;

/// <summary>Unclamped interpolation of one value type, so eases that overshoot (back) keep their shape.</summary>
internal interface ITweenMath<T>
{
    /// <summary>
    /// Static abstract, so generic code calls it on the type parameter itself.
    /// </summary>
    static abstract T Lerp(T from, T to, float t);
}

internal readonly struct FloatMath : ITweenMath<float>
{
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;
}

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
}

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
}

internal readonly struct ColorMath : ITweenMath<Color>
{
    public static Color Lerp(Color from, Color to, float t) => Color.LerpUnclamped(from, to, t);
}

internal readonly struct QuaternionMath : ITweenMath<Quaternion>
{
    /// <summary>
    /// Slerp takes the shorter arc, negating one end when the quaternions' dot product is negative.
    /// </summary>
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, t);
}

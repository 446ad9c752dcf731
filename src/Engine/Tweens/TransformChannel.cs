/*
 * Lets one tween class serve several transform vectors by choosing the property at run time. Read
 * and Write must map each channel to the same property, or a tween would start from one and change
 * another.
 */
using System.Numerics;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Tweens;

/// <summary>A vector property of a transform that tweens read and write.</summary>
internal enum TransformChannel
{
    Position,
    LocalPosition,
    LocalScale,
}

internal static class TransformChannels
{
    /// <summary>
    /// LocalScale is the fallback arm here and in Write, so a new channel needs its own case in
    /// both.
    /// </summary>
    public static Vector3 Read(Transform t, TransformChannel channel) => channel switch
    {
        TransformChannel.Position => t.Position,
        TransformChannel.LocalPosition => t.LocalPosition,
        _ => t.LocalScale,
    };

    public static void Write(Transform t, TransformChannel channel, Vector3 value)
    {
        switch (channel)
        {
            case TransformChannel.Position: t.Position = value; break;
            case TransformChannel.LocalPosition: t.LocalPosition = value; break;
            default: t.LocalScale = value; break;
        }
    }

    public static float Component(Vector3 v, Axis axis) => axis switch
    {
        Axis.X => v.X,
        Axis.Y => v.Y,
        _ => v.Z,
    };

    /// <summary>
    /// Returns a changed copy; the caller has to write it back.
    /// </summary>
    public static Vector3 WithComponent(Vector3 v, Axis axis, float value) => axis switch
    {
        Axis.X => v with { X = value },
        Axis.Y => v with { Y = value },
        _ => v with { Z = value },
    };
}

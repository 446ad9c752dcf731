/*
 * Tweens a single float that stands for one component of a transform vector. Setup must follow
 * each rent, since it supplies the transform, channel, axis and end value.
 */
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Tweens;

/// <summary>Changes one component of a transform's position or scale; the other two stay free for other code.</summary>
internal sealed class TransformAxisTween : ValueTween<float, FloatMath>
{
    internal Transform Transform = null!;
    internal TransformChannel Channel;
    internal Axis Axis;

    internal TransformAxisTween Setup(Transform transform, TransformChannel channel, Axis axis, float end)
    {
        Transform = transform;
        Channel = channel;
        Axis = axis;
        End = end;
        return this;
    }

    protected override float Read() => TransformChannels.Component(TransformChannels.Read(Transform, Channel), Axis);

    /// <summary>
    /// Reads the vector afresh at each step, so changes made elsewhere to the other two components
    /// survive: Y to 5 on (1, 2, 3) writes (1, 5, 3).
    /// </summary>
    protected override void Write(float value) =>
        TransformChannels.Write(Transform, Channel, TransformChannels.WithComponent(TransformChannels.Read(Transform, Channel), Axis, value));

    protected override void ClearReferences() => Transform = null!;
}

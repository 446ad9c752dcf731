/*
 * Tweens a whole position or scale vector through the chosen channel. Each step overwrites all
 * three components, so changes made elsewhere to that vector meanwhile are lost;
 * TransformAxisTween leaves two of them alone.
 */
using System.Numerics;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Tweens;

/// <summary>Moves or scales a transform toward an end vector.</summary>
internal sealed class TransformVectorTween : ValueTween<Vector3, Vector3Math>
{
    internal Transform Transform = null!;
    internal TransformChannel Channel;

    internal TransformVectorTween Setup(Transform transform, TransformChannel channel, Vector3 end)
    {
        Transform = transform;
        Channel = channel;
        End = end;
        return this;
    }

    protected override Vector3 Read() => TransformChannels.Read(Transform, Channel);

    protected override void Write(Vector3 value) => TransformChannels.Write(Transform, Channel, value);

    /// <summary>
    /// Channel and End may stay, as Setup overwrites them on reuse.
    /// </summary>
    protected override void ClearReferences() => Transform = null!;
}

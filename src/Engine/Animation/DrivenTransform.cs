using System.Numerics;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Animation;

/// <summary>
/// The pose offset an animator's clips put on one transform. Only the offset is owned: each frame
/// the last one is taken out and the new one put in, so game code may move, turn and scale the
/// same transform meanwhile.
/// </summary>
internal sealed class DrivenTransform
{
    public readonly Transform? Transform;

    private Vector3 _position, _appliedPosition;
    private Quaternion _rotation = Quaternion.Identity, _appliedRotation = Quaternion.Identity;
    private Vector3 _scaleFactor = Vector3.One, _appliedScaleAdd;

    public DrivenTransform(Transform? transform) => Transform = transform;

    public void Clear()
    {
        _position = Vector3.Zero;
        _rotation = Quaternion.Identity;
        _scaleFactor = Vector3.One;
    }

    /// <summary>Adds an offset: a position along the transform's own axes, a rotation after its own, a scale factor.</summary>
    public void Add(Vector3 position, Quaternion rotation, Vector3 scaleFactor)
    {
        _position += position;
        _rotation *= rotation;
        _scaleFactor *= scaleFactor;
    }

    /// <summary>Replaces last frame's offset on the transform by this frame's.</summary>
    public void Write()
    {
        var t = Transform;
        if (t == null || t.GameObject.IsDestroyed) return;

        Quaternion baseRotation = t.LocalRotation * Quaternion.Inverse(_appliedRotation);
        Vector3 position = Vector3.Transform(_position, baseRotation);
        if (position != _appliedPosition) t.LocalPosition = t.LocalPosition - _appliedPosition + position;
        if (_rotation != _appliedRotation) t.LocalRotation = baseRotation * _rotation;
        Vector3 baseScale = t.LocalScale - _appliedScaleAdd;
        Vector3 scaleAdd = baseScale * (_scaleFactor - Vector3.One);
        if (scaleAdd != _appliedScaleAdd) t.LocalScale = baseScale + scaleAdd;

        _appliedPosition = position;
        _appliedRotation = _rotation;
        _appliedScaleAdd = scaleAdd;
    }
}

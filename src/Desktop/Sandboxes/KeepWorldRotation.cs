using System.Numerics;
using Emberwake.Engine.Core;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>Holds its object's world rotation as it was on the first frame, whatever the parent does (north stays up).</summary>
public sealed class KeepWorldRotation : Component
{
    private Quaternion _rotation;

    protected override void OnStart() => _rotation = Transform.Rotation;

    protected override void OnLateUpdate() => Transform.Rotation = _rotation;
}

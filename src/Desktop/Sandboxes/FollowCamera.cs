using System.Numerics;
using Emberwake.Engine.Core;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>Keeps the camera at a fixed offset from a target and looking at it.</summary>
public sealed class FollowCamera : Component
{
    public Transform? Target { get; set; }
    public Vector3 Offset { get; set; } = new(0f, 6f, -8f);

    protected override void OnLateUpdate()
    {
        if (Target == null) return;
        var focus = Target.Position + new Vector3(0f, 1f, 0f);
        Transform.Position = focus + Offset;
        Transform.LookAt(focus);
    }
}

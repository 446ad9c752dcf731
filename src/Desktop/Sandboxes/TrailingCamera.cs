using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Rendering;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>The game's follow camera in a sandbox: the sandbox counts as a run that has started.</summary>
public static class TrailingCamera
{
    /// <summary>Lets <paramref name="camera"/> trail <paramref name="target"/> low and close, from behind its facing at once.</summary>
    public static CameraFollow Attach(Camera camera, Transform target, float distance = 3f)
    {
        camera.World.MakeCurrent();
        GameManager.Instance!.isGameStarted = true;
        var follow = camera.GameObject.AddComponent<CameraFollow>();
        follow.distance = distance;
        follow.height = 2f;
        follow.pitch = 15f;
        follow.Attach(target);
        return follow;
    }
}

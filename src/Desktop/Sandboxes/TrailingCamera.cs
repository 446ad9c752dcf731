using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Rendering;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>The game's follow camera in a sandbox: the sandbox counts as a run that has started.</summary>
public static class TrailingCamera
{
    /// <summary>
    /// Puts <paramref name="camera"/> where the follow camera goes after a step north, so the
    /// first frames look like the rest, and lets it trail <paramref name="target"/> from there.
    /// </summary>
    public static CameraFollow Attach(Camera camera, Transform target, float distance = 3f)
    {
        var at = target.Position;
        camera.Transform.Position = new Vector3(at.X, 2f, at.Z - distance);
        camera.Transform.EulerAngles = new Vector3(15f, 0f, 0f);
        camera.World.MakeCurrent();
        GameManager.Instance!.isGameStarted = true;
        var follow = camera.GameObject.AddComponent<CameraFollow>();
        follow.player = target;
        follow.playerPrevPos = target.Position;
        follow.distance = distance;
        return follow;
    }
}

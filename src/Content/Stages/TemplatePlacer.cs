using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Resources;

namespace Emberwake.Content.Stages;

/// <summary>
/// Builds the stage objects other templates own (gate, lever, vines, traps, bushes, goblets) into a
/// stage tree by resource path. A path nobody has registered yet is left out with one warning per
/// stage build, so a stage still builds while its objects are being made.
/// </summary>
internal sealed class TemplatePlacer(World world, string stageName)
{
    private readonly HashSet<string> _missing = [];

    public GameObject? Place(string path, Transform parent, Vector3 localPosition, float yaw = 0f)
    {
        var template = world.Resources.Load<Template>(path);
        if (template == null)
        {
            if (_missing.Add(path)) world.Log.Warning($"Stage {stageName}: no template at \"{path}\"; its objects are left out.");
            return null;
        }
        var go = template.Build(world);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return go;
    }

    /// <summary>An empty marker (spawn point, camera target) or holder under <paramref name="parent"/>.</summary>
    public static GameObject Point(World world, string name, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(world, name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }
}

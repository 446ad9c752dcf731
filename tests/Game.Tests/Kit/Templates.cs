using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Resources;

namespace Emberwake.Game.Tests.Kit;

/// <summary>Small templates registered for a test.</summary>
public static class Templates
{
    /// <summary>Registers a one-object template stored at <paramref name="position"/>, active or not.</summary>
    public static void Register(World world, string path, Vector3 position = default, bool active = true)
    {
        world.Resources.Register(path, new Template(path, w =>
        {
            var go = new GameObject(w, path);
            go.Transform.LocalPosition = position;
            go.SetActive(active);
            return go;
        }));
    }
}

using Emberwake.Engine.Core;

namespace Emberwake.Engine.Rendering;

/// <summary>What the host draws: cameras, lights and renderers of a world.</summary>
public sealed class RenderScene
{
    private readonly World _world;

    internal RenderScene(World world) => _world = world;

    public World World => _world;
}

using Emberwake.Engine.Core;

namespace Emberwake.Engine.Animation;

/// <summary>Advances every animator of a world once per frame.</summary>
public sealed class AnimatorSystem
{
    private readonly World _world;

    internal AnimatorSystem(World world) => _world = world;

    internal void Update() => _ = _world;
}

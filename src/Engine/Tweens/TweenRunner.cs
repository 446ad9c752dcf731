using Emberwake.Engine.Core;

namespace Emberwake.Engine.Tweens;

/// <summary>Advances every running tween of a world once per frame.</summary>
public sealed class TweenRunner
{
    private readonly World _world;

    internal TweenRunner(World world) => _world = world;

    internal void Update() => _ = _world;
}

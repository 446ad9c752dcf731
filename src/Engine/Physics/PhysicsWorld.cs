using Emberwake.Engine.Core;

namespace Emberwake.Engine.Physics;

/// <summary>The world's physics: bodies, colliders, contacts, triggers and queries.</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    /// <summary>One fixed step: integrate bodies, resolve contacts, report collisions and triggers.</summary>
    internal void Step(float fixedDelta)
    {
        _ = _world;
        _ = fixedDelta;
    }
}

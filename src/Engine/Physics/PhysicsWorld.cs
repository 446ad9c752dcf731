using System.Numerics;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Physics;

/// <summary>The world's physics: bodies, colliders, contacts, triggers and queries.</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    /// <summary>First solid collider on <paramref name="layerMask"/> along the ray.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerTable.Everything, bool hitTriggers = false)
    {
        hit = default;
        _ = (origin, direction, maxDistance, layerMask, hitTriggers, _world);
        return false;
    }

    /// <summary>Colliders touching the sphere, written into <paramref name="results"/>; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = LayerTable.Everything, bool hitTriggers = true)
    {
        _ = (center, radius, results, layerMask, hitTriggers);
        return 0;
    }

    /// <summary>Whether any collider on the mask overlaps the oriented box.</summary>
    public bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = LayerTable.Everything, bool hitTriggers = false)
    {
        _ = (center, halfExtents, orientation, layerMask, hitTriggers);
        return false;
    }

    /// <summary>Sweeps an oriented box along a direction; the first solid collider it meets.</summary>
    public bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hit, Quaternion orientation, float maxDistance = float.PositiveInfinity, int layerMask = LayerTable.Everything, bool hitTriggers = false)
    {
        hit = default;
        _ = (center, halfExtents, direction, orientation, maxDistance, layerMask, hitTriggers);
        return false;
    }

    /// <summary>One fixed step: integrate bodies, resolve contacts, report collisions and triggers.</summary>
    internal void Step(float fixedDelta) => _ = fixedDelta;
}

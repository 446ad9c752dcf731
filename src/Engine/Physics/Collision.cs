using System.Numerics;

namespace Emberwake.Engine.Physics;

/// <summary>What a collision hook receives: the other collider and the first contact point.</summary>
public sealed class Collision
{
    public Collision(Collider collider, Vector3 point, Vector3 normal)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
    }

    public Collider Collider { get; }
    public Vector3 Point { get; }
    public Vector3 Normal { get; }
}

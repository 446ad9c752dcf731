using System.Numerics;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Physics;

/// <summary>
/// What a collision hook receives: the other collider, the first contact point (midway between the
/// two surfaces where they meet) and the contact normal, which points from the other collider
/// toward the receiver. The physics world reuses
/// these objects: keep the values, not the instance, past the hook.
/// </summary>
public sealed class Collision
{
    public Collision(Collider collider, Vector3 point, Vector3 normal)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
    }

    public Collider Collider { get; internal set; }
    public Vector3 Point { get; internal set; }
    public Vector3 Normal { get; internal set; }

    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}

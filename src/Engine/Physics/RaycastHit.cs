using System.Numerics;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Physics;

/// <summary>The first thing a ray or a swept box met.</summary>
public struct RaycastHit
{
    public Collider Collider;
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;

    public readonly Transform Transform => Collider.Transform;
}

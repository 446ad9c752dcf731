using System.Numerics;

namespace Emberwake.Engine.Physics.Geometry;

/// <summary>How two shapes meet: separation (negative when they interpenetrate), the normal from the second toward the first, and a point between them.</summary>
internal struct Contact
{
    public float Separation;
    public Vector3 Normal;
    public Vector3 Point;
}

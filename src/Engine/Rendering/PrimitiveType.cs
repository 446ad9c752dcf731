namespace Emberwake.Engine.Rendering;

/// <summary>The built-in solids, each of unit size centred on its origin.</summary>
public enum PrimitiveType
{
    Cube,
    Sphere,
    Cylinder,
    Cone,
    Plane,
    Capsule,
}

using System;
using System.Numerics;

namespace Emberwake.Engine.Rendering.Meshes;

/// <summary>
/// The shared primitive meshes: a unit cube, a sphere and cylinder of diameter 1, a cone with
/// a base of diameter 1 and height 1, a 1 x 1 plane facing +Y (a grid of cells), a capsule of diameter 1 and
/// height 2. Meshes are immutable, so every world may share them.
/// </summary>
public static class Primitives
{
    private static readonly Lazy<Mesh>[] Cache =
    {
        new(() => Make("Cube", b => Shapes.Box(b, Vector3.Zero, Vector3.One))),
        new(() => Make("Sphere", b => Shapes.Sphere(b, Vector3.Zero, 0.5f, 8, 12))),
        new(() => Make("Cylinder", b => Shapes.Cylinder(b, new Vector3(0f, -0.5f, 0f), 0.5f, 0.5f, 1f, 12))),
        new(() => Make("Cone", b => Shapes.Cylinder(b, new Vector3(0f, -0.5f, 0f), 0.5f, 0f, 1f, 12))),
        new(() => Make("Plane", b => Shapes.Plane(b, Vector3.Zero, 1f, 1f, PlaneCells))),
        new(() => Make("Capsule", b =>
        {
            b.Transform = Matrix4x4.CreateTranslation(0f, -1f, 0f);
            Shapes.Capsule(b, 0.5f, 2f, 12);
        })),
    };

    /// <summary>
    /// The plane is a grid of this many cells a side: surfaces are lit at their vertices, so a
    /// large floor needs them for a torch's pool of light to look round.
    /// </summary>
    public const int PlaneCells = 32;

    public static Mesh Get(PrimitiveType type) => Cache[(int)type].Value;

    private static Mesh Make(string name, Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        return b.Build(name);
    }
}

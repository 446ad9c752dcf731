/*
 * Checks the geometry of the built-in meshes: winding, normals, triangle area, size and placement.
 * Two member-data sources feed the theories, one with convex solids and one with the wider set of
 * shared meshes. The outward tests compare directions with the centre of the bounds, which is only
 * valid for convex shapes, so a concave mesh must not be added to ConvexMeshes. The remaining
 * facts check single properties such as instance sharing and index validation.
 */
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;
using Xunit;

namespace Emberwake.Desktop.Tests.Rendering;

/// <summary>Front faces must point out of the solid: the host culls by that winding.</summary>
public sealed class MeshWindingTests
{
    public static IEnumerable<object[]> ConvexMeshes()
    {
        foreach (var type in new[] { PrimitiveType.Cube, PrimitiveType.Sphere, PrimitiveType.Cylinder, PrimitiveType.Cone, PrimitiveType.Capsule })
            yield return new object[] { type.ToString(), Primitives.Get(type) };
        yield return new object[] { "beam", ProceduralMeshes.Beam };
        // A scale of -1 on one axis reverses the winding of every triangle, so the builder has to
        // turn them back for this cube to pass. The translation moves its centre to x = 3, which
        // is why the tests measure from the bounds and not from the origin.
        var mirrored = new MeshBuilder { Transform = Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(3f, 0f, 0f) };
        mirrored.Append(Primitives.Get(PrimitiveType.Cube));
        yield return new object[] { "mirrored cube", mirrored.Build("Mirrored") };
    }

    [Theory]
    [MemberData(nameof(ConvexMeshes))]
    public void EveryFaceOfAConvexSolidFacesAwayFromItsCentre(string name, Mesh mesh)
    {
        var centre = mesh.BoundsCenter;
        var idx = mesh.Indices;
        for (int i = 0; i < idx.Length; i += 3)
        {
            Vector3 a = mesh.Positions[idx[i]], b = mesh.Positions[idx[i + 1]], c = mesh.Positions[idx[i + 2]];
            // With corners a, b, c the cross product points to the side the triangle faces. It
            // must agree with the direction from the solid's centre to the triangle's middle.
            var cross = Vector3.Cross(b - a, c - a);
            // A triangle without area has no direction to test. The limit applies to the squared
            // length, so it means a cross product shorter than about 1e-6.
            if (cross.LengthSquared() < 1e-12f) continue;
            var outward = (a + b + c) / 3f - centre;
            Assert.True(Vector3.Dot(cross, outward) > 0f, $"{name}: triangle {i / 3} faces inward.");
        }
    }

    [Theory]
    [MemberData(nameof(ConvexMeshes))]
    public void VertexNormalsPointOutward(string name, Mesh mesh)
    {
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var outward = mesh.Positions[i] - mesh.BoundsCenter;
            // The small negative limit lets a normal at right angles to the outward direction pass
            // despite rounding.
            Assert.True(Vector3.Dot(mesh.Normals[i], outward) > -1e-4f, $"{name}: normal {i} points inward.");
        }
    }

    /// <summary>
    /// Takes in every primitive type, tree variant and creature shape by enumeration, so a new one
    /// is covered without touching this list. The single procedural meshes are named by hand and
    /// have to be added here.
    /// </summary>
    public static IEnumerable<object[]> SharedMeshes()
    {
        foreach (var type in System.Enum.GetValues<PrimitiveType>())
            yield return new object[] { type.ToString(), Primitives.Get(type) };
        for (int v = 0; v < ProceduralMeshes.TreeVariants; v++) yield return new object[] { $"tree {v}", ProceduralMeshes.Tree(v) };
        foreach (var shape in System.Enum.GetValues<CreatureShape>()) yield return new object[] { shape.ToString(), ProceduralMeshes.Creature(shape) };
        foreach (var m in new[] { ProceduralMeshes.Rock, ProceduralMeshes.Bush, ProceduralMeshes.Pedestal, ProceduralMeshes.Arch, ProceduralMeshes.Crystal, ProceduralMeshes.Ring, ProceduralMeshes.Beam })
            yield return new object[] { m.Name, m };
    }

    // Software GL pays for every triangle it is sent, including the ones with no area.
    [Theory]
    [MemberData(nameof(SharedMeshes))]
    public void SharedMeshesHaveNoTrianglesWithoutArea(string name, Mesh mesh)
    {
        var idx = mesh.Indices;
        for (int i = 0; i < idx.Length; i += 3)
        {
            Vector3 a = mesh.Positions[idx[i]], b = mesh.Positions[idx[i + 1]], c = mesh.Positions[idx[i + 2]];
            Assert.True(Vector3.Cross(b - a, c - a).LengthSquared() > 1e-12f, $"{name}: triangle {i / 3} has no area.");
        }
    }

    /// <summary>
    /// The plane needs its own test: its centre lies in its own surface, so the outward comparison
    /// used for solids would give 0 and prove nothing.
    /// </summary>
    [Fact]
    public void ThePlaneFacesUp()
    {
        var plane = Primitives.Get(PrimitiveType.Plane);
        var i = plane.Indices;
        var cross = Vector3.Cross(plane.Positions[i[1]] - plane.Positions[i[0]], plane.Positions[i[2]] - plane.Positions[i[0]]);
        Assert.True(cross.Y > 0f);
    }

    [Fact]
    public void PrimitivesHaveUnitSize()
    {
        Assert.Equal(Vector3.One, Primitives.Get(PrimitiveType.Cube).BoundsMax - Primitives.Get(PrimitiveType.Cube).BoundsMin);
        var capsule = Primitives.Get(PrimitiveType.Capsule);
        // The capsule is 2 high and centred on its origin, so it reaches from -1 to 1.
        Assert.Equal(2f, capsule.BoundsMax.Y - capsule.BoundsMin.Y, 3);
        Assert.Equal(0f, capsule.BoundsCenter.Y, 3);
    }

    [Fact]
    public void SharedMeshesAreBuiltOnce()
    {
        Assert.Same(Primitives.Get(PrimitiveType.Sphere), Primitives.Get(PrimitiveType.Sphere));
        // Different variant numbers may share a mesh: 4 and 1 must give the same instance, while 0
        // and 1 must not.
        Assert.Same(ProceduralMeshes.Tree(4), ProceduralMeshes.Tree(1));
        Assert.NotSame(ProceduralMeshes.Tree(0), ProceduralMeshes.Tree(1));
    }

    [Fact]
    public void ProceduralMeshesStandOnTheirOrigin()
    {
        var meshes = new List<Mesh> { ProceduralMeshes.Rock, ProceduralMeshes.Bush, ProceduralMeshes.Pedestal, ProceduralMeshes.Arch, ProceduralMeshes.Beam };
        for (int v = 0; v < ProceduralMeshes.TreeVariants; v++) meshes.Add(ProceduralMeshes.Tree(v));
        foreach (var shape in new[] { CreatureShape.Stalker, CreatureShape.Hunter, CreatureShape.Howler, CreatureShape.Spitter }) meshes.Add(ProceduralMeshes.Creature(shape));
        foreach (var m in meshes)
        {
            // The lowest point may miss the origin by up to 0.06 either way, which leaves room for
            // uneven undersides.
            Assert.True(m.BoundsMin.Y is > -0.06f and < 0.06f, $"{m.Name} floats or sinks: its lowest point is at {m.BoundsMin.Y}.");
            Assert.True(m.BoundsMax.Y > 0.3f, $"{m.Name} is flat.");
        }
    }

    [Fact]
    public void MeshesRefuseIndicesOutsideTheirVertices()
    {
        // Three vertices allow indices 0 to 2, so 3 is the first one out of range, and the message
        // has to name it.
        var e = Assert.Throws<System.ArgumentException>(() => new Mesh("Bad", new Vector3[3], new Vector3[3], new Engine.Maths.Color[3], new[] { 0, 1, 3 }));
        Assert.Contains("index 3", e.Message);
    }
}

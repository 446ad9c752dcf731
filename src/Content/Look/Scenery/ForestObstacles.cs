/*
 * Builds obstacles in two stages: lazy meshes modelled once in code, and factory methods that
 * assemble a tagged root, its visible parts and its colliders. A mesh is made when a factory first
 * reads its Value and is then shared by later obstacles of that kind. While modelling, the
 * builder's Color and Transform stay in force until set again, so their order relative to the
 * shape calls matters. Collider sizes are written by hand, not measured from the mesh, so a change
 * of shape needs a matching change in its factory.
 */
using System;
using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Content.Look.Scenery;

/// <summary>
/// The six obstacles the pools scatter over a Forest stage, 1 to 2.5 units across: a fallen log,
/// a pair of boulders, a ring of stumps, a thorn thicket, a broken cart and a dead tree. Each is
/// static on the Obstacle layer, tagged "EnviObject", with colliders that follow its shape from the
/// ground up so the path-finding grid marks the cells it covers.
/// </summary>
public static class ForestObstacles
{
    private static readonly Color Bark = new(0.2f, 0.13f, 0.08f);
    private static readonly Color Heartwood = new(0.42f, 0.3f, 0.18f);
    private static readonly Color Moss = new(0.09f, 0.18f, 0.08f);
    private static readonly Color Thorn = new(0.12f, 0.1f, 0.07f);
    private static readonly Color Plank = new(0.3f, 0.22f, 0.14f);

    private static readonly Lazy<Mesh> LogMesh = MeshKit.Shared("Fallen Log", b =>
    {
        b.Color = Bark;
        // Cylinders grow along +Y from their base. The quarter turn lays this one along X and the
        // shift centres it, so it runs from x = 1.1 to -1.1 with its axis 0.3 above the ground.
        b.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(1.1f, 0.3f, 0f);
        Shapes.Cylinder(b, Vector3.Zero, 0.3f, 0.26f, 2.2f, 8, caps: false);
        b.Color = Heartwood;
        // The end discs are given in mesh coordinates, so the trunk's turn and shift must be
        // cleared first.
        b.Transform = Matrix4x4.Identity;
        Shapes.Disc(b, new Vector3(1.1f, 0.3f, 0f), 0.26f, 8, Vector3.UnitX);
        Shapes.Disc(b, new Vector3(-1.1f, 0.3f, 0f), 0.3f, 8, -Vector3.UnitX);
        b.Color = Bark;
        // A broken branch leaning towards +X: it starts inside the trunk at height 0.5 and ends
        // near 0.5 + 0.7 * cos 0.7, about 1.04.
        b.Transform = Matrix4x4.CreateRotationZ(-0.7f) * Matrix4x4.CreateTranslation(0.3f, 0.5f, 0.05f);
        Shapes.Cylinder(b, Vector3.Zero, 0.08f, 0.03f, 0.7f, 5, caps: false);
        b.Color = Moss;
        b.Transform = Matrix4x4.CreateScale(1.6f, 0.35f, 1f) * Matrix4x4.CreateTranslation(-0.4f, 0.56f, 0f);
        Shapes.Sphere(b, Vector3.Zero, 0.22f, 3, 6);
    });

    private static readonly Lazy<Mesh> StumpMesh = MeshKit.Shared("Stump", b =>
    {
        b.Color = Bark;
        Shapes.Cylinder(b, Vector3.Zero, 0.26f, 0.2f, 0.5f, 7, caps: false);
        b.Color = Heartwood;
        // Repeats the cylinder's height, top radius and segment count (0.5, 0.2, 7) so the cut
        // face closes the open tube.
        Shapes.Disc(b, new Vector3(0f, 0.5f, 0f), 0.2f, 7, Vector3.UnitY);
    });

    private static readonly Lazy<Mesh> ThicketMesh = MeshKit.Shared("Thorn Thicket", b =>
    {
        // Own random source: the world's belongs to the game.
        var random = new SeededRandom(21);
        b.Color = Moss * 0.8f;
        // The fixed seed gives the same thicket on each run. The draws form one sequence, so
        // adding, removing or reordering one reshapes everything drawn after it, thorns included.
        for (int i = 0; i < 4; i++)
        {
            b.Transform = Matrix4x4.CreateScale(1f, 0.7f, 1f) * Matrix4x4.CreateTranslation(random.Range(-0.7f, 0.7f), 0.32f, random.Range(-0.5f, 0.5f));
            Shapes.Sphere(b, Vector3.Zero, random.Range(0.35f, 0.5f), 3, 6);
        }
        b.Color = Thorn;
        for (int i = 0; i < 14; i++)
        {
            // Both leans turn the thorn about its base before the shift, so the base stays at
            // height 0.1 wherever the tip points.
            b.Transform = Matrix4x4.CreateRotationX(random.Range(-0.6f, 0.6f)) * Matrix4x4.CreateRotationZ(random.Range(-0.7f, 0.7f))
                * Matrix4x4.CreateTranslation(random.Range(-0.85f, 0.85f), 0.1f, random.Range(-0.65f, 0.65f));
            Shapes.Cylinder(b, Vector3.Zero, 0.05f, 0f, random.Range(0.7f, 1.2f), 4, caps: false);
        }
    });

    private static readonly Lazy<Mesh> CartMesh = MeshKit.Shared("Broken Cart", b =>
    {
        b.Color = Plank;
        // The bed tipped onto its broken corner.
        b.Transform = Matrix4x4.CreateRotationZ(0.22f) * Matrix4x4.CreateTranslation(0f, 0.55f, 0f);
        // The bed and its three boards share the tilt, which drops the -X end: at x = -0.95 the
        // bed's middle is about 0.34 high, at +0.95 about 0.76. The boards' outer faces are flush
        // with the bed's edges, for example 0.47 + 0.03 = 0.5 in z.
        Shapes.Box(b, Vector3.Zero, new Vector3(1.9f, 0.12f, 1f));
        Shapes.Box(b, new Vector3(0f, 0.2f, 0.47f), new Vector3(1.9f, 0.3f, 0.06f));
        Shapes.Box(b, new Vector3(0f, 0.2f, -0.47f), new Vector3(1.9f, 0.3f, 0.06f));
        Shapes.Box(b, new Vector3(-0.92f, 0.2f, 0f), new Vector3(0.06f, 0.3f, 0.9f));
        b.Color = Bark;
        // One wheel still on, one fallen flat, and the shaft in the grass.
        b.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.5f, 0.42f, -0.58f);
        // Turned to face sideways, the wheel fills z from -0.58 to -0.5, right against the bed's
        // side. Its centre height equals its radius, 0.42, so the rim just touches the ground.
        Shapes.Cylinder(b, Vector3.Zero, 0.42f, 0.42f, 0.08f, 10);
        b.Transform = Matrix4x4.CreateTranslation(-1.05f, 0f, 0.75f);
        Shapes.Cylinder(b, Vector3.Zero, 0.4f, 0.4f, 0.07f, 10);
        b.Transform = Matrix4x4.CreateRotationZ(-1.45f) * Matrix4x4.CreateTranslation(0.9f, 0.12f, 0.1f);
        Shapes.Cylinder(b, Vector3.Zero, 0.05f, 0.05f, 0.6f, 5, caps: false);
    });

    private static readonly Lazy<Mesh> DeadTreeMesh = MeshKit.Shared("Dead Tree", b =>
    {
        b.Color = new Color(0.18f, 0.16f, 0.15f);
        Shapes.Cylinder(b, Vector3.Zero, 0.28f, 0.12f, 2.9f, 7, caps: false);
        (float Height, float Yaw, float Tilt, float Length)[] branches =
        {
            (1.3f, 0.3f, 0.9f, 1.0f), (1.8f, 2.4f, 1.0f, 0.9f), (2.3f, 4.3f, 0.8f, 0.75f), (2.6f, 1.2f, 0.5f, 0.6f),
        };
        foreach (var (height, yaw, tilt, length) in branches)
        {
            // Tilt comes first, leaning the branch towards +X, then yaw swings it round the trunk,
            // then it is lifted. With yaw first, every branch would lean the same way. The first
            // one ends at about 1.3 + cos 0.9 = 1.92.
            b.Transform = Matrix4x4.CreateRotationZ(-tilt) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(0f, height, 0f);
            Shapes.Cylinder(b, Vector3.Zero, 0.07f, 0.015f, length, 4, caps: false);
        }
    });

    public static GameObject Log(World world) => Boxed(world, "O1", "Log", LogMesh.Value, new Vector3(2.2f, 0.6f, 0.6f));

    public static GameObject Boulders(World world)
    {
        var root = Obstacle(world, "O2");
        Part(root, "Boulder", ProceduralMeshes.Rock, new Vector3(-0.5f, 0f, 0.1f), 20f, 1.3f);
        Part(root, "Boulder", ProceduralMeshes.Rock, new Vector3(0.65f, 0f, -0.15f), 140f, 0.95f);
        // Each sphere shares its rock's x and z but is centred low enough to dip below the ground,
        // so it still has width at y = 0: the first has a radius there of sqrt(0.62² - 0.4²),
        // about 0.47.
        Sphere(root, new Vector3(-0.5f, 0.4f, 0.1f), 0.62f);
        Sphere(root, new Vector3(0.65f, 0.3f, -0.15f), 0.48f);
        return root;
    }

    public static GameObject StumpRing(World world)
    {
        var root = Obstacle(world, "O3");
        for (int i = 0; i < 6; i++)
        {
            // Steps of 60 degrees on a circle of radius 0.75: i = 0 lands at z = 0.75, i = 1 at
            // about (0.65, 0.375). The scale runs 0.8, 0.88, 0.96 twice, so neighbours differ in
            // size.
            float a = i * MathF.Tau / 6f;
            var at = new Vector3(MathF.Sin(a) * 0.75f, 0f, MathF.Cos(a) * 0.75f);
            Part(root, "Stump", StumpMesh.Value, at, i * 47f, 0.8f + 0.08f * (i % 3));
        }
        Part(root, "Toadstool Ring", ProceduralMeshes.Bush, Vector3.Zero, 0f, 0.45f);
        // One box spans the whole ring, so the middle is blocked as well as the stumps.
        Box(root, new Vector3(0f, 0.3f, 0f), new Vector3(1.9f, 0.6f, 1.9f));
        return root;
    }

    public static GameObject Thicket(World world) => Boxed(world, "O4", "Thicket", ThicketMesh.Value, new Vector3(1.9f, 1f, 1.5f));

    public static GameObject Cart(World world) => Boxed(world, "O5", "Cart", CartMesh.Value, new Vector3(2.1f, 1f, 1.2f));

    public static GameObject DeadTree(World world)
    {
        var root = Obstacle(world, "O6");
        Part(root, "Dead Tree", DeadTreeMesh.Value, Vector3.Zero, 0f, 1f);
        // The capsule covers the trunk alone, whose widest radius is 0.28; the branches get no
        // collider.
        var trunk = root.AddComponent<CapsuleCollider>();
        trunk.Radius = 0.3f;
        trunk.Height = 2.9f;
        trunk.Center = new Vector3(0f, 1.45f, 0f);
        return root;
    }

    /// <summary>One mesh in one box standing on the ground.</summary>
    private static GameObject Boxed(World world, string name, string piece, Mesh mesh, Vector3 size)
    {
        var root = Obstacle(world, name);
        Part(root, piece, mesh, Vector3.Zero, 0f, 1f);
        // Raising the centre by half the height puts the underside at y = 0: the log's 0.6 box is
        // centred at 0.3.
        Box(root, new Vector3(0f, size.Y * 0.5f, 0f), size);
        return root;
    }

    /// <summary>
    /// Tag and layer are set at creation because Part and Sphere copy them from the root to the
    /// children they add.
    /// </summary>
    private static GameObject Obstacle(World world, string name) =>
        new(world, name) { Tag = "EnviObject", Layer = GameLayers.Obstacle };

    private static void Part(GameObject root, string name, Mesh mesh, Vector3 at, float yaw, float scale) =>
        ForestLook.Piece(root, name, mesh, at, yaw, scale);

    private static void Box(GameObject root, Vector3 centre, Vector3 size)
    {
        var box = root.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = size;
    }

    /// <summary>
    /// Unlike Box, which adds its collider to the root, this gives each sphere a child object of
    /// its own, so tag and layer have to be copied across.
    /// </summary>
    private static void Sphere(GameObject root, Vector3 centre, float radius)
    {
        var go = root.World.CreateObject("Collider", root.Transform);
        go.Tag = root.Tag;
        go.Layer = root.Layer;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Center = centre;
        sphere.Radius = radius;
    }
}

/*
 * Assembles the menu backdrop in one call to Build, which hangs a camera, two lights and the props
 * from a root placed at Site and returns that root. The meshes are lazy statics, made on first use
 * and reused by later calls. In the mesh recipes the builder's colour and transform stay in force
 * until changed, so they are set before the shapes they affect. Tree and bush placement draws on
 * one fixed seed, so the layout repeats on every run.
 */
using System;
using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Content.Look.Scenery;

/// <summary>
/// The menu camera and the small night scene it looks at, far from the stage: a campfire in a
/// ring of stones with logs to sit on, a resting torch, trees in a half circle behind, all lit by
/// the fire's flickering glow. The camera frames the fire right of centre, leaving the left to the menu.
/// </summary>
public static class MenuCampfire
{
    /// <summary>Where the scene stands, well away from every stage.</summary>
    public static readonly Vector3 Site = new(0f, 0f, -400f);

    private static readonly Lazy<Mesh> Clearing = new(() => ProceduralMeshes.Ground(30f, 0.75f));

    private static readonly Lazy<Mesh> FireLogs = MeshKit.Shared("Fire Logs", b =>
    {
        b.Color = new Color(0.16f, 0.1f, 0.06f);
        for (int i = 0; i < 4; i++)
        {
            // Tilt first, then turn: the other way round, each log would only spin about its own
            // axis and all four would lean the same way.
            b.Transform = Matrix4x4.CreateRotationZ(1.1f) * Matrix4x4.CreateRotationY(i * MathF.PI / 2f + 0.3f);
            Shapes.Cylinder(b, new Vector3(0f, 0f, 0f), 0.07f, 0.05f, 0.7f, 5);
        }
        b.Transform = Matrix4x4.Identity;
        b.Color = new Color(0.3f, 0.3f, 0.32f);
        for (int i = 0; i < 9; i++)
        {
            float a = i * MathF.Tau / 9f;
            // Squashing before moving keeps the ring's 0.62 radius unscaled. A stone is then about
            // 0.078 high from its centre at 0.06, so it sinks slightly into the ground.
            b.Transform = Matrix4x4.CreateScale(1f, 0.6f, 0.8f) * Matrix4x4.CreateTranslation(MathF.Sin(a) * 0.62f, 0.06f, MathF.Cos(a) * 0.62f);
            Shapes.Sphere(b, Vector3.Zero, 0.13f, 3, 5);
        }
    });

    private static readonly Lazy<Mesh> Flame = MeshKit.Shared("Flame", b =>
    {
        Shapes.Cylinder(b, Vector3.Zero, 0.28f, 0f, 0.75f, 7);
        b.Transform = Matrix4x4.CreateRotationY(0.5f) * Matrix4x4.CreateTranslation(0.1f, 0f, 0.05f);
        Shapes.Cylinder(b, Vector3.Zero, 0.16f, 0f, 0.5f, 6);
    });

    private static readonly Lazy<Mesh> Seat = MeshKit.Shared("Seat Log", b =>
    {
        b.Color = new Color(0.22f, 0.15f, 0.09f);
        // The cylinder grows from its base, so after lying down it spans x -1.6 to 0; the 0.8
        // shift centres it for yaw, and 0.2 lifts it by its radius.
        b.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.8f, 0.2f, 0f);
        Shapes.Cylinder(b, Vector3.Zero, 0.2f, 0.18f, 1.6f, 7);
    });

    public static GameObject Build(World world)
    {
        var root = new GameObject(world, "MainMenuCam");
        root.Transform.LocalPosition = Site;
        // These points are in world space, hence the added Site, while the props below take
        // positions local to the root.
        var cam = SceneKit.MainCamera(world, Site + new Vector3(-2.6f, 2.1f, -5.6f), Site + new Vector3(-1f, 0.16f, 2f), farClip: 60f, fogFar: 0.32f, fogFade: 0.8f, parent: root.Transform);
        cam.ShowsFogOfWar = false;

        var scene = root.Transform;
        SceneKit.Prop(world, "Ground", Clearing.Value, ForestLook.Ground, Vector3.Zero, parent: scene);
        SceneKit.Prop(world, "Fire Pit", FireLogs.Value, ForestLook.Scenery, Vector3.Zero, parent: scene);
        SceneKit.Prop(world, "Flame", Flame.Value, SceneKit.Glow("Fire", Palette.Flame, 1.3f), new Vector3(0f, 0.08f, 0f), isStatic: false, parent: scene);
        SceneKit.PointLight(world, "Fire Light", new Vector3(0f, 0.7f, 0f), Palette.Torch, range: 9f, intensity: 2.2f, flicker: 0.25f, parent: scene);
        SceneKit.PointLight(world, "Moon Fill", new Vector3(-6f, 8f, -4f), Palette.Moon, range: 22f, intensity: 0.35f, parent: scene);
        SceneKit.Prop(world, "Seat", Seat.Value, ForestLook.Scenery, new Vector3(-2.6f, 0f, -0.3f), yaw: 70f, parent: scene);
        SceneKit.Prop(world, "Seat", Seat.Value, ForestLook.Scenery, new Vector3(1.5f, 0f, 0.2f), yaw: 100f, parent: scene);
        SceneKit.Prop(world, "Rock", ProceduralMeshes.Rock, ForestLook.Scenery, new Vector3(-1.7f, 0f, 1.1f), 30f, 0.8f, parent: scene);
        // Own random source: the world's belongs to the game.
        var random = new SeededRandom(40);
        for (int i = 0; i < 26; i++)
        {
            // Angle 0 points to +Z, behind the fire. Index 0 gives -135 degrees and 25 gives +135,
            // so the 90 degree gap faces the camera's side.
            float a = MathF.PI * (-0.75f + 1.5f * i / 25f) + random.Range(-0.05f, 0.05f);
            // Three staggered rings start at 4.5, 6.1 and 7.7, each with up to 1 unit of scatter.
            float r = 4.5f + (i % 3) * 1.6f + random.Range(0f, 1f);
            SceneKit.Prop(world, "Tree", ProceduralMeshes.Tree(i), ForestLook.Scenery, new Vector3(MathF.Sin(a) * r, 0f, MathF.Cos(a) * r + 1f), random.Range(0f, 360f), random.Range(1f, 1.5f), parent: scene);
        }
        // Bushes continue the same random sequence, so changing the tree count or its draws also
        // moves them.
        for (int i = 0; i < 6; i++)
            SceneKit.Prop(world, "Bush", ProceduralMeshes.Bush, ForestLook.Scenery, new Vector3(random.Range(-4f, 4f), 0f, random.Range(2f, 4f)), random.Range(0f, 360f), random.Range(0.6f, 1f), parent: scene);
        return root;
    }
}

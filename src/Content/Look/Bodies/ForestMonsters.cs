using System;
using System.Numerics;
using Emberwake.Content.Monsters;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Content.Look.Bodies;

/// <summary>
/// The Forest's two monster bodies, facing +Z and standing on their origin: the stalker (tag 1),
/// tall and lean with arms hanging past its knees and red eyes; the spitter (tag 2), squat and wide
/// with a swollen glowing throat sac under a gaping mouth and yellow-green eyes. Each carries its
/// mind from <see cref="MonsterRigs"/> (colliders, body, path agent, eyes, animator); the spitter
/// also has its mouth point "bulletPos".
/// </summary>
public static class ForestMonsters
{
    private static readonly Color StalkerHide = new(0.13f, 0.14f, 0.17f);
    private static readonly Color StalkerBone = new(0.24f, 0.23f, 0.24f);
    private static readonly Color SpitterHide = new(0.15f, 0.13f, 0.08f);
    private static readonly Color SpitterBelly = new(0.24f, 0.2f, 0.1f);
    private static readonly Color Bile = new(0.72f, 0.95f, 0.2f);

    private static readonly Lazy<Mesh> StalkerMesh = new(BuildStalker);
    private static readonly Lazy<Mesh> SpitterMesh = new(BuildSpitter);
    private static readonly Lazy<Mesh> StalkerEyes = new(() => Eyes(new Vector3(0f, 2.15f, 0.52f), 0.1f, 0.045f));
    private static readonly Lazy<Mesh> SpitterEyes = new(() => Eyes(new Vector3(0f, 0.98f, 0.5f), 0.2f, 0.075f));
    private static readonly Lazy<Mesh> SacMesh = new(() => Solid(b => Shapes.Sphere(b, Vector3.Zero, 0.5f, 5, 9), "Sac"));

    public static GameObject Stalker(World world)
    {
        var root = Body(world, "ForestEnemy1", StalkerMesh.Value, StalkerEyes.Value, Palette.Danger);
        MonsterRigs.Stalker(root);
        return root;
    }

    public static GameObject Spitter(World world)
    {
        var root = Body(world, "ForestEnemy2", SpitterMesh.Value, SpitterEyes.Value, Bile);
        var sac = SceneKit.Prop(world, "ThroatSac", SacMesh.Value, SceneKit.Glow("Bile Sac", Bile * 0.8f, 0.45f), new Vector3(0f, 0.6f, 0.42f), isStatic: false, parent: root.Transform);
        sac.Transform.LocalScale = new Vector3(0.56f, 0.44f, 0.42f);
        world.CreateObject("bulletPos", root.Transform).Transform.LocalPosition = new Vector3(0f, 0.78f, 0.8f);
        MonsterRigs.Spitter(root);
        return root;
    }

    private static GameObject Body(World world, string name, Mesh body, Mesh eyes, Color eyeColor)
    {
        var root = new GameObject(world, name) { Tag = "Enemy", Layer = GameLayers.Enemy };
        SceneKit.Prop(world, "Body", body, Monster.Hide(), Vector3.Zero, isStatic: false, parent: root.Transform);
        SceneKit.Prop(world, "Eyes", eyes, SceneKit.Glow("Eyes", eyeColor, 3f), Vector3.Zero, isStatic: false, parent: root.Transform);
        return root;
    }

    private static Mesh BuildStalker() => Solid(b =>
    {
        b.Color = StalkerHide;
        // Torso hunched forward, a narrow chest above thin legs.
        b.Transform = Matrix4x4.CreateRotationX(0.3f) * Matrix4x4.CreateTranslation(0f, 1.15f, 0.05f);
        Shapes.Capsule(b, 0.22f, 1.15f, 7);
        b.Transform = Matrix4x4.Identity;
        Shapes.Cylinder(b, new Vector3(-0.13f, 0f, 0f), 0.07f, 0.09f, 1.0f, 5, caps: false);
        Shapes.Cylinder(b, new Vector3(0.13f, 0f, 0f), 0.07f, 0.09f, 1.0f, 5, caps: false);
        // A long skull thrust ahead of the shoulders.
        b.Color = StalkerBone;
        b.Transform = Matrix4x4.CreateScale(0.8f, 0.9f, 1.35f) * Matrix4x4.CreateTranslation(0f, 2.12f, 0.3f);
        Shapes.Sphere(b, Vector3.Zero, 0.2f, 4, 7);
        // Arms from the shoulders hanging to below the knees, splayed a little.
        b.Color = StalkerHide;
        Arm(b, -1f);
        Arm(b, 1f);
    }, "Stalker");

    private static void Arm(MeshBuilder b, float side)
    {
        b.Transform = Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateRotationZ(side * 0.12f) * Matrix4x4.CreateTranslation(side * 0.3f, 1.72f, 0.22f);
        Shapes.Cylinder(b, Vector3.Zero, 0.06f, 0.04f, 1.4f, 5, caps: false);
        b.Transform = Matrix4x4.Identity;
        // Claws at the end: three thin cones.
        var tip = new Vector3(side * (0.3f + 1.4f * MathF.Sin(0.12f)), 1.72f - 1.4f * MathF.Cos(0.12f), 0.22f);
        for (int i = -1; i <= 1; i++)
        {
            b.Transform = Matrix4x4.CreateRotationX(MathF.PI - 0.2f * i) * Matrix4x4.CreateTranslation(tip + new Vector3(0f, 0f, 0.03f * i));
            Shapes.Cylinder(b, Vector3.Zero, 0.03f, 0f, 0.22f, 4, caps: false);
        }
        b.Transform = Matrix4x4.Identity;
    }

    private static Mesh BuildSpitter() => Solid(b =>
    {
        b.Color = SpitterHide;
        // A squat, wide body low to the ground.
        b.Transform = Matrix4x4.CreateScale(1.25f, 0.8f, 1.05f) * Matrix4x4.CreateTranslation(0f, 0.62f, -0.08f);
        Shapes.Sphere(b, Vector3.Zero, 0.5f, 5, 9);
        // A broad flat head with a wide dark mouth across its front.
        b.Transform = Matrix4x4.CreateScale(1.3f, 0.62f, 0.9f) * Matrix4x4.CreateTranslation(0f, 0.9f, 0.38f);
        Shapes.Sphere(b, Vector3.Zero, 0.3f, 4, 8);
        b.Transform = Matrix4x4.Identity;
        b.Color = new Color(0.03f, 0.02f, 0.02f);
        Shapes.Box(b, new Vector3(0f, 0.8f, 0.62f), new Vector3(0.56f, 0.07f, 0.06f));
        b.Color = SpitterBelly;
        // Four stubby bent legs.
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -0.42f : 0.42f, z = i < 2 ? 0.25f : -0.35f;
            b.Transform = Matrix4x4.CreateRotationZ(x > 0 ? -0.35f : 0.35f) * Matrix4x4.CreateTranslation(x, 0f, z);
            Shapes.Cylinder(b, Vector3.Zero, 0.1f, 0.13f, 0.45f, 5, caps: false);
        }
        b.Transform = Matrix4x4.Identity;
    }, "Spitter");

    private static Mesh Eyes(Vector3 centre, float apart, float size) => Solid(b =>
    {
        Shapes.Sphere(b, centre + new Vector3(-apart * 0.5f, 0f, 0f), size, 3, 6);
        Shapes.Sphere(b, centre + new Vector3(apart * 0.5f, 0f, 0f), size, 3, 6);
    }, "Eyes");

    private static Mesh Solid(Action<MeshBuilder> build, string name) => MeshKit.Solid(name, build);
}

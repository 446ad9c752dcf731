using Emberwake.Content.CameraRig;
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
/// The one-of-a-kind run objects: the howl area (a wide trigger with a faint red ring on the
/// ground), the spitter's glowing spit ball, the camera clip volume that travels with the camera,
/// and the fog of war over the stage.
/// </summary>
public static class RunObjects
{
    /// <summary>How far a howl carries; the ring on the ground shows it.</summary>
    public const float HowlRadius = 12f;

    /// <summary>The clip box reaches from the camera toward the player (the camera sits about 5.7 units behind and above).</summary>
    public static readonly Vector3 ClipSize = new(1.2f, 1.2f, 4.6f);

    private static readonly Color Spit = new(0.75f, 1f, 0.2f);
    private static readonly Lazy<Mesh> RingMesh = MeshKit.Shared("Howl Ring", b => Shapes.Annulus(b, Vector3.Zero, HowlRadius - 0.3f, HowlRadius, 64));
    private static readonly Lazy<Mesh> SpitMesh = MeshKit.Shared("Spit", b => Shapes.Sphere(b, Vector3.Zero, 0.5f, 4, 8));

    public static GameObject Howl(World world)
    {
        var root = new GameObject(world, "BulletHowl") { Layer = GameLayers.Interactable };
        root.AddComponent<HowlArea>();
        var area = root.AddComponent<SphereCollider>();
        area.IsTrigger = true;
        area.Radius = HowlRadius;
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var ring = new Material("Howl Ring", new Color(0.9f, 0.1f, 0.08f, 0.3f)) { Transparent = true, Unlit = true };
        SceneKit.Prop(world, "Marker", RingMesh.Value, ring, new Vector3(0f, 0.04f, 0f), isStatic: false, parent: root.Transform);
        return root;
    }

    public static GameObject Bullet(World world)
    {
        var root = new GameObject(world, "Bullet1") { Layer = GameLayers.Bullet };
        root.AddComponent<Bullet>();
        var hit = root.AddComponent<SphereCollider>();
        hit.IsTrigger = true;
        hit.Radius = 0.18f;
        root.AddComponent<Rigidbody>().IsKinematic = true;
        SceneKit.Prop(world, "Ball", SpitMesh.Value, SceneKit.Glow("Spit", Spit, 2.5f), Vector3.Zero, scale: 0.3f, isStatic: false, parent: root.Transform);
        SceneKit.PointLight(world, "Glow", Vector3.Zero, Spit, range: 2.5f, intensity: 0.8f, flicker: 0.15f, parent: root.Transform);
        return root;
    }

    public static GameObject SourceClip(World world)
    {
        var root = new GameObject(world, "SourceClip") { Layer = GameLayers.Interactable };
        SeeThrough.ClipVolume(root, ClipSize);
        return root;
    }

    public static GameObject FogOfWar(World world)
    {
        var root = new GameObject(world, "Fog Of War");
        var fog = root.AddComponent<Engine.Rendering.FogOfWar>();
        fog.Width = ForestLook.StageHalf * 2f;
        fog.Depth = ForestLook.StageHalf * 2f;
        fog.CellSize = 0.5f;
        return root;
    }
}

using System;
using System.Numerics;
using Emberwake.Content.Monsters;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Content.Look.Bodies;

/// <summary>
/// The Forest's two monsters, facing +Z and standing on their origin: the stalker (tag 1) and the
/// spitter (tag 2), whose figures come from <see cref="MonsterFigures"/>; the spitter's glowing throat
/// sac swells as it winds up to spit. Each carries its mind from <see cref="MonsterRigs"/>
/// (colliders, body, path agent, eyes, animator); the spitter also has its mouth point "bulletPos".
/// </summary>
public static class ForestMonsters
{
    private static readonly Lazy<Mesh> SacMesh = MeshKit.Shared("Sac", b => Shapes.Sphere(b, Vector3.Zero, 0.5f, 5, 9));

    public static GameObject Stalker(World world)
    {
        var root = Root(world, "ForestEnemy1");
        MonsterFigures.Stalker().Build(root);
        MonsterRigs.Stalker(root);
        return root;
    }

    public static GameObject Spitter(World world)
    {
        var root = Root(world, "ForestEnemy2");
        SpitterFigure(root);
        world.CreateObject("bulletPos", root.Transform).Transform.LocalPosition = new Vector3(0f, 0.82f, 0.8f);
        MonsterRigs.Spitter(root);
        return root;
    }

    /// <summary>The spitter's figure with its throat sac, which swells as it winds up to spit.</summary>
    public static void SpitterFigure(GameObject root)
    {
        var body = MonsterFigures.Spitter().Build(root);
        var sac = SceneKit.Prop(root.World, "ThroatSac", SacMesh.Value, SceneKit.Glow("Bile Sac", MonsterFigures.Bile * 0.8f, 0.45f), new Vector3(0f, 0.64f, 0.42f), isStatic: false, parent: body.Transform);
        sac.Transform.LocalScale = new Vector3(0.56f, 0.44f, 0.42f);
        root.GetComponent<LimbMotion>()!.Add(sac.Transform, LimbRole.Swell, 0f, 45f);
    }

    private static GameObject Root(World world, string name) => new(world, name) { Tag = "Enemy", Layer = GameLayers.Enemy };
}

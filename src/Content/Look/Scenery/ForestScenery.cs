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
/// A Forest stage's surroundings, all static: the border, a double row of trees just outside the
/// 50 x 50 stage behind four solid walls; the ground, a fine-celled square under the stage on a
/// coarse skirt reaching far past the border, with its collider's top at y = 0; and the environment,
/// dense forest and rocks filling the band beyond the border so the fog never shows an edge.
/// </summary>
public static class ForestScenery
{
    private const float WallThickness = 2f;
    private const float EnvironmentReach = 44f;

    private static readonly Lazy<Mesh> InnerGround = new(() => ProceduralMeshes.Ground(56f, 1f));
    private static readonly Lazy<Mesh> OuterGround = new(() => ProceduralMeshes.Ground(130f, 4f));

    public static GameObject Border(World world)
    {
        var root = Scenic(world, "ForestBorder");
        // Own random source: the world's belongs to the game.
        var random = new SeededRandom(25);
        for (int row = 0; row < 2; row++)
        {
            float line = ForestLook.StageHalf + 0.6f + row * 1.1f;
            float step = 1.15f + row * 0.2f;
            for (float t = -line; t < line; t += step)
                for (int side = 0; side < 4; side++)
                    Tree(root, random, Around(side, line, t + row * 0.5f, random.Range(-0.2f, 0.2f)), 1.05f + row * 0.2f);
        }
        float wall = ForestLook.StageHalf + WallThickness * 0.5f, length = (ForestLook.StageHalf + WallThickness) * 2f;
        Wall(root, new Vector3(0f, 1.5f, wall), new Vector3(length, 3f, WallThickness));
        Wall(root, new Vector3(0f, 1.5f, -wall), new Vector3(length, 3f, WallThickness));
        Wall(root, new Vector3(wall, 1.5f, 0f), new Vector3(WallThickness, 3f, length));
        Wall(root, new Vector3(-wall, 1.5f, 0f), new Vector3(WallThickness, 3f, length));
        return root;
    }

    public static GameObject Ground(World world)
    {
        var root = new GameObject(world, "Ground") { Tag = "Ground", Layer = GameLayers.Ground };
        SceneKit.Prop(world, "Stage Ground", InnerGround.Value, ForestLook.Ground, Vector3.Zero, parent: root.Transform).GameObject.Layer = GameLayers.Ground;
        SceneKit.Prop(world, "Far Ground", OuterGround.Value, ForestLook.Ground, new Vector3(0f, -0.03f, 0f), parent: root.Transform).GameObject.Layer = GameLayers.Ground;
        var top = root.AddComponent<BoxCollider>();
        top.Size = new Vector3(130f, 1f, 130f);
        top.Center = new Vector3(0f, -0.5f, 0f);
        root.AddComponent<GroundAmbient>();
        return root;
    }

    public static GameObject Environment(World world)
    {
        var root = Scenic(world, "ForestEnv");
        var random = new SeededRandom(26);
        float inner = ForestLook.StageHalf + 3f;
        for (int i = 0; i < 520; i++)
        {
            var at = Band(random, inner, EnvironmentReach);
            Tree(root, random, at, random.Range(1f, 1.6f));
        }
        for (int i = 0; i < 70; i++)
            Prop(root, "Rock", ProceduralMeshes.Rock, Band(random, inner - 0.5f, EnvironmentReach), random.Range(0f, 360f), random.Range(0.6f, 1.8f));
        for (int i = 0; i < 60; i++)
            Prop(root, "Bush", ProceduralMeshes.Bush, Band(random, inner - 1f, EnvironmentReach), random.Range(0f, 360f), random.Range(0.8f, 1.4f));
        return root;
    }

    private static GameObject Scenic(World world, string name) =>
        new(world, name) { Tag = "EnviObject", Layer = GameLayers.Obstacle };

    private static void Tree(GameObject root, SeededRandom random, Vector3 at, float scale) =>
        Prop(root, "Tree", ProceduralMeshes.Tree(random.Range(0, ProceduralMeshes.TreeVariants)), at, random.Range(0f, 360f), scale * random.Range(0.9f, 1.15f));

    private static void Prop(GameObject root, string name, Mesh mesh, Vector3 at, float yaw, float scale) =>
        ForestLook.Piece(root, name, mesh, at, yaw, scale);

    private static void Wall(GameObject root, Vector3 centre, Vector3 size)
    {
        var box = root.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = size;
    }

    /// <summary>A point on side <paramref name="side"/> of the square of half-size <paramref name="line"/>, at <paramref name="t"/> along it.</summary>
    private static Vector3 Around(int side, float line, float t, float jitter) => side switch
    {
        0 => new Vector3(t, 0f, line + jitter),
        1 => new Vector3(-t, 0f, -line - jitter),
        2 => new Vector3(line + jitter, 0f, -t),
        _ => new Vector3(-line - jitter, 0f, t),
    };

    /// <summary>A random point in the square band between half-sizes <paramref name="inner"/> and <paramref name="outer"/>.</summary>
    private static Vector3 Band(SeededRandom random, float inner, float outer)
    {
        while (true)
        {
            var p = new Vector3(random.Range(-outer, outer), 0f, random.Range(-outer, outer));
            if (MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)) >= inner) return p;
        }
    }
}

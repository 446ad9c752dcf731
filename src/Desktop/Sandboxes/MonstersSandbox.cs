/*
 * Builds a monster arena out of engine objects and the game's registered templates. Build lays
 * down the static colliders, scans them into a navigation grid, instantiates the player, and hands
 * the player, howl ring and projectile pool to the shared ResourceManager. It then sets up a
 * MonsterSpawnKeys component, which creates monsters on key presses and is also called directly
 * for the two starting ones. The steps depend on each other, so their order matters: content
 * before templates, colliders before the scan, and shared references before the first spawn.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Content;
using Emberwake.Content.Monsters;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Navigation;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;
using Emberwake.Engine.UI;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// A small walled clearing with the player, a wall to hide behind and a bush to crouch in, where
/// keys 1 to 6 spawn a stalker, hunter, howler, spitter, guard and ghost. A stalker and a spitter
/// are there from the start; the spitter's pool alternates straight and arcing shots.
/// </summary>
public sealed class MonstersSandbox : ISandbox
{
    /// <summary>
    /// Distance from the centre to the middle of each outer wall. The walls are 1 unit thick, so
    /// their inner faces stand at 11.5.
    /// </summary>
    public const float Half = 12f;

    public string Name => "monsters";
    public string Description => "a walled clearing with the player: keys 1-6 spawn each monster kind";

    public void Build(World world)
    {
        // Layers and templates come first, because the helpers below assign GameLayers values and
        // load prefabs by path.
        GameLayers.Define(world.Layers);
        GameContent.Register(world.Resources);
        SceneKit.NightForest(world, size: 70f, trees: 90, clearing: Half + 5f, seed: 21, moonlight: 1.1f);
        Floor(world);
        Walls(world);
        Bush(world, new Vector3(-6f, 0f, 4f));
        Scan(world);

        var player = Player(world);
        // Filled before any Spawn call below, since Spawn runs a monster's OnObjectSpawn at once.
        var resources = ResourceManager.Instance!;
        resources.player = player.GameObject;
        resources.playerMove = player.GameObject.GetComponent<PlayerMovement>();
        resources.playerLife = player.GameObject.GetComponent<PlayerLife>();
        resources.playerTorch = player.GameObject.GetComponent<TorchLife>();
        var manager = GameManager.Instance!;
        manager.calculateModifier = manager.GameObject.AddComponent<CalculateModifier>();
        HowlMarker(world, resources);
        Projectiles(world, resources);

        var spawner = world.CreateObject("Spawner").AddComponent<MonsterSpawnKeys>();
        spawner.Player = player;
        // Monsters are clamped to 10 units from the centre on each axis, 1.5 short of the walls'
        // inner faces.
        spawner.Bounds = Half - 2f;
        // Array order is key order: index 0 answers key 1, index 5 key 6. MonsterSpawnKeys ignores
        // entries past the sixth.
        spawner.Kinds = new Func<World, GameObject>[]
        {
            w => Registered(w, "Prefabs/Enemies/ForestEnemy1"),
            w => Registered(w, MonsterTemplates.Hunter),
            w => Registered(w, MonsterTemplates.Howler),
            w => Registered(w, "Prefabs/Enemies/ForestEnemy2"),
            w => Registered(w, MonsterTemplates.Guard),
            w => Registered(w, MonsterTemplates.Ghost),
        };
        // Spawn places a monster 7 units along the player's forward, so turning the player aims
        // each one. From (0, 0, -7), looking at (6, 0, 6) puts the stalker near (2.9, 0, -0.6);
        // the next turn puts the spitter near (-0.9, 0, -0.1). The last turn leaves the player
        // facing +Z.
        player.LookAt(new Vector3(6f, 0f, 6f));
        spawner.Spawn(0);
        player.LookAt(new Vector3(-2f, 0f, 8f));
        spawner.Spawn(3);
        player.LookAt(new Vector3(0f, 0f, 10f));

        // The arena is small: one high view over it shows every monster and the player at once.
        SceneKit.MainCamera(world, new Vector3(0f, 17f, -15f), Vector3.Zero, farClip: 90f, fogFar: 0.6f, fogFade: 0.5f);
    }

    /// <summary>A copy of the sandbox template at <paramref name="path"/> (registered by the content above).</summary>
    private static GameObject Registered(World world, string path) => world.Instantiate(world.Resources.LoadPrefab(path)!)!;

    /// <summary>
    /// The box is 1 unit thick and centred at -0.5, so its top lies at y = 0, the height where
    /// monsters are spawned. Its 28-unit side reaches 1.5 past the outer walls' far faces.
    /// </summary>
    private static void Floor(World world)
    {
        var floor = world.CreateObject("Floor");
        floor.Layer = GameLayers.Ground;
        floor.Tag = "Ground";
        floor.AddComponent<BoxCollider>().Size = new Vector3(2f * Half + 4f, 1f, 2f * Half + 4f);
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
    }

    private static void Walls(World world)
    {
        var stone = new Material("Wall", new Color(0.36f, 0.34f, 0.3f));
        // The outer walls are 25 long, reaching 12.5 each way, so they overlap at the corners and
        // leave no gap. The last two blocks stand inside the arena as cover.
        Wall(world, stone, new Vector3(0f, 0.9f, Half), new Vector3(2f * Half + 1f, 1.8f, 1f));
        Wall(world, stone, new Vector3(0f, 0.9f, -Half), new Vector3(2f * Half + 1f, 1.8f, 1f));
        Wall(world, stone, new Vector3(Half, 0.9f, 0f), new Vector3(1f, 1.8f, 2f * Half + 1f));
        Wall(world, stone, new Vector3(-Half, 0.9f, 0f), new Vector3(1f, 1.8f, 2f * Half + 1f));
        Wall(world, stone, new Vector3(3f, 0.9f, 2f), new Vector3(5f, 1.8f, 0.8f));
        Wall(world, stone, new Vector3(-3f, 0.9f, -5f), new Vector3(0.8f, 1.8f, 5f));
    }

    private static void Wall(World world, Material stone, Vector3 at, Vector3 size)
    {
        var block = SceneKit.Prop(world, "Wall", Primitives.Get(PrimitiveType.Cube), stone, at);
        block.Transform.LocalScale = size;
        block.GameObject.Layer = GameLayers.Obstacle;
        block.GameObject.Tag = "EnviObject";
        block.GameObject.AddComponent<BoxCollider>().Size = Vector3.One;
    }

    private static void Bush(World world, Vector3 at)
    {
        var bush = SceneKit.Prop(world, "Bush", ProceduralMeshes.Bush, new Material("Bush", new Color(0.2f, 0.42f, 0.2f)), at, scale: 1.8f);
        bush.GameObject.Tag = "Bush";
        bush.GameObject.Layer = GameLayers.Interactable;
        var area = bush.GameObject.AddComponent<SphereCollider>();
        area.Radius = 0.8f;
        // A trigger, so the bush can be entered instead of blocking the way.
        area.IsTrigger = true;
    }

    /// <summary>
    /// Must run after Floor and Walls: the scan reads ground height and obstacles from their
    /// layers. The 48 cells of 0.5 span 24 units, the distance between opposite walls' centre
    /// lines.
    /// </summary>
    private static void Scan(World world)
    {
        var finder = world.CreateObject("Pathfinder").AddComponent<Pathfinder>();
        var grid = finder.AddGridGraph(48, 48, 0.5f);
        grid.ObstacleMask = GameLayers.ObstacleMask;
        grid.HeightMask = GameLayers.GroundMask;
        grid.CollisionDiameter = 0.9f;
        finder.Scan();
    }

    /// <summary>The game's own character, from the template the content registers.</summary>
    private static Transform Player(World world)
    {
        // Relies on GameContent.Register having run; a missing template stops the build here with
        // a clear message.
        var template = world.Resources.LoadPrefab(Const.CHARACTER_PATH)
            ?? throw new InvalidOperationException("The character template is not registered.");
        var real = world.Instantiate(template)!;
        real.Transform.Position = new Vector3(0f, 0f, -7f);
        return real.Transform;
    }

    /// <summary>
    /// The ring lies 0.04 above the floor's top so the two surfaces don't coincide, and stays
    /// inactive until something switches it on through the ResourceManager.
    /// </summary>
    private static void HowlMarker(World world, ResourceManager resources)
    {
        var ring = SceneKit.Prop(world, "BulletHowl", ProceduralMeshes.Ring, SceneKit.Glow("Howl", Palette.Danger, 1.2f), new Vector3(0f, 0.04f, 0f), scale: 3f, isStatic: false);
        resources.howl = ring.GameObject;
        resources.howlScript = ring.GameObject.AddComponent<HowlArea>();
        ring.GameObject.SetActive(false);
    }

    /// <summary>Six glowing gobs, straight and arcing by turns, as the spitter's pool.</summary>
    private static void Projectiles(World world, ResourceManager resources)
    {
        var glow = SceneKit.Glow("Spit", new Color(0.55f, 1f, 0.3f), 2f);
        var queue = new Queue<GameObject>();
        for (int i = 0; i < 6; i++)
        {
            var gob = SceneKit.Prop(world, "Bullet1", Primitives.Get(PrimitiveType.Sphere), glow, Vector3.Zero, scale: 0.3f, isStatic: false).GameObject;
            gob.Layer = GameLayers.Bullet;
            var trigger = gob.AddComponent<SphereCollider>();
            trigger.Radius = 0.5f;
            trigger.IsTrigger = true;
            gob.AddComponent<Rigidbody>().IsKinematic = true;
            // Even indices fly straight and odd ones arc, so taking from the front of the queue
            // alternates the two.
            if (i % 2 == 0) gob.AddComponent<Bullet>();
            else gob.AddComponent<ParabolicBullet>();
            // Pooled gobs wait inactive, so none shows at the origin where they were made.
            gob.SetActive(false);
            queue.Enqueue(gob);
        }
        resources.bulletDict[1] = queue;
    }
}

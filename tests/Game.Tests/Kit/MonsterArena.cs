using System;
using System.Numerics;
using Emberwake.Content.Monsters;
using Emberwake.Engine.Core;
using Emberwake.Engine.Navigation;
using Emberwake.Engine.Physics;
using Emberwake.Engine.UI;

namespace Emberwake.Game.Tests.Kit;

/// <summary>
/// A 30 x 30 walled arena for monster scenarios: ground on layer Ground, a wall on layer Obstacle,
/// a scanned path grid, a stand-in player tagged "Player" on layer Player (body, capsule, movement,
/// life, torch), the resource manager pointing at it, the howl marker and a HUD with the four edge
/// flashes. Monsters are rigged with the content rigs and spawned through their pool hook.
/// </summary>
public sealed class MonsterArena : IDisposable
{
    public MonsterArena(int seed = 1)
    {
        Game = new TestGame(seed);
        World.MakeCurrent();
        GameLayers.Define(World.Layers);
        var ground = World.CreateObject("Ground");
        ground.Layer = GameLayers.Ground;
        ground.Tag = "Ground";
        var groundBox = ground.AddComponent<BoxCollider>();
        groundBox.Size = new Vector3(30f, 1f, 30f);
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);

        Wall = World.CreateObject("Wall");
        Wall.Layer = GameLayers.Obstacle;
        Wall.Tag = "EnviObject";
        Wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 3f, 0.6f);
        Wall.Transform.Position = new Vector3(0f, 1.5f, 5f);

        var finder = World.CreateObject("Pathfinder").AddComponent<Pathfinder>();
        var grid = finder.AddGridGraph(30, 30, 1f);
        grid.ObstacleMask = GameLayers.ObstacleMask;
        grid.HeightMask = GameLayers.GroundMask;
        finder.Scan();

        Player = World.CreateObject("Player");
        Player.Tag = "Player";
        Player.Layer = GameLayers.Player;
        var capsule = Player.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.7f;
        capsule.Center = new Vector3(0f, 0.85f, 0f);
        var body = Player.AddComponent<Rigidbody>();
        body.Drag = 8f;
        body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        Move = Player.AddComponent<PlayerMovement>();
        Life = Player.AddComponent<PlayerLife>();
        Torch = Player.AddComponent<TorchLife>();

        Resources = ResourceManager.Instance!;
        Resources.player = Player;
        Resources.playerMove = Move;
        Resources.playerLife = Life;
        Resources.playerTorch = Torch;

        Howl = World.CreateObject("BulletHowl");
        Resources.howlScript = Howl.AddComponent<HowlArea>();
        Resources.howl = Howl;
        Howl.SetActive(false);

        var canvas = World.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        Hud = World.CreateObject("InGame", canvas.Transform).AddComponent<UIGameplay>();
        for (int i = 0; i < 4; i++)
        {
            var edge = World.CreateObject("Edge" + i, Hud.Transform).AddComponent<Image>();
            edge.Alpha = 0f;
            Hud.rangeVignette.Add(edge);
        }
        UIManager.Instance!.uiGameplay = Hud;
        Manager = Game.BootGameManager();
        Manager.saveData!.FirstTutorialCompletion = true;
        Life.maxLife = Life.curLife = 100f;
    }

    public TestGame Game { get; }
    public World World => Game.World;
    public GameObject Wall { get; }
    public GameObject Player { get; }
    public GameObject Howl { get; }
    public PlayerMovement Move { get; }
    public PlayerLife Life { get; }
    public TorchLife Torch { get; }
    public ResourceManager Resources { get; }
    public UIGameplay Hud { get; }
    public GameManager Manager { get; }

    public void PlacePlayer(Vector3 position, float yaw = 0f) =>
        Player.Transform.SetPositionAndRotation(position, Emberwake.Engine.Maths.Angles.Euler(new Vector3(0f, yaw, 0f)));

    /// <summary>Rigs a body with <paramref name="rig"/>, puts it in the scene at <paramref name="at"/> facing <paramref name="yaw"/> and spawns it.</summary>
    public T Spawn<T>(Func<GameObject, T> rig, Vector3 at, float yaw = 0f) where T : Component
    {
        var body = new GameObject(World, typeof(T).Name);
        World.CreateObject("Body", body.Transform);
        var mind = rig(body);
        body.Transform.SetPositionAndRotation(at, Emberwake.Engine.Maths.Angles.Euler(new Vector3(0f, yaw, 0f)));
        World.Add(body);
        ((IPooledObject)mind).OnObjectSpawn();
        return mind;
    }

    /// <summary>A pool of <paramref name="size"/> projectiles of one kind, as the resource manager fills it.</summary>
    public void FillBulletPool<T>(int size = 5) where T : Component, new()
    {
        var queue = new System.Collections.Generic.Queue<GameObject>();
        for (int i = 0; i < size; i++)
        {
            var go = World.CreateObject("Bullet1");
            go.Layer = GameLayers.Bullet;
            var sphere = go.AddComponent<SphereCollider>();
            sphere.Radius = 0.25f;
            sphere.IsTrigger = true;
            var rb = go.AddComponent<Rigidbody>();
            rb.IsKinematic = true;
            go.AddComponent<T>();
            go.SetActive(false);
            queue.Enqueue(go);
        }
        Resources.bulletDict[1] = queue;
    }

    public int BrightEdge()
    {
        for (int i = 0; i < Hud.rangeVignette.Count; i++)
            if (Hud.rangeVignette[i].Alpha > 0.3f) return i;
        return -1;
    }

    public void Dispose() => Game.Dispose();
}

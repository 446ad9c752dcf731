using System;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Physics;

namespace Emberwake.Game.Tests.Kit;

/// <summary>
/// Monster scenarios in the real game: the booted game plays an open stage (see
/// <see cref="OpenStage"/>) with a wall on layer Obstacle in it, scanned into the stage's path
/// grid, the real player (100 health) and the run objects the boot made: the howl marker, the
/// projectile pool and the HUD with its four edge flashes. Monsters are rigged with the content
/// rigs and spawned through their pool hook.
/// </summary>
public sealed class MonsterArena : IDisposable
{
    public MonsterArena(int seed = 1)
    {
        Game = new TestGame(seed);
        GameObject? wall = null;
        OpenStage.Play(Game, stage =>
        {
            wall = StandInContent.Child(stage, "Wall", new Vector3(0f, 1.5f, 5f));
            wall.Layer = GameLayers.Obstacle;
            wall.Tag = "EnviObject";
            wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 3f, 0.6f);
        });
        Wall = wall!;
        Manager = Game.Manager;
        Resources = ResourceManager.Instance!;
        Player = Resources.player!;
        Move = Resources.playerMove!;
        Life = Resources.playerLife!;
        Torch = Resources.playerTorch!;
        Howl = Resources.howl!;
        Hud = UIManager.Instance!.uiGameplay!;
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

    /// <summary>
    /// Replaces the spitter's projectile pool by one of projectiles of kind <typeparamref name="T"/>
    /// (the shipped pool holds straight ones), as the resource manager fills it.
    /// </summary>
    public void FillBulletPool<T>() where T : Component, new()
    {
        var queue = new System.Collections.Generic.Queue<GameObject>();
        for (int i = 0; i < Const.MAX_BULLET_POOL; i++)
        {
            var go = World.CreateObject("Bullet1", Resources.bulletParent?.Transform);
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
        foreach (var old in Resources.bulletDict[1]) old.SetActive(false);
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

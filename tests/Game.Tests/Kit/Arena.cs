using System;
using System.Numerics;
using Emberwake.Content;
using Emberwake.Engine.Core;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.UI;
using Xunit.Sdk;

namespace Emberwake.Game.Tests.Kit;

/// <summary>
/// A small open stage for the player and the stage objects: flat ground, the fogged main camera,
/// the joystick the keys feed (without a dead zone, so a test's axis is the joystick's value), the
/// real player template spawned at the origin facing +Z, and a stage data that the shrines, gate
/// and lever report to. Objects are placed from their real templates.
/// </summary>
public sealed class Arena : IDisposable
{
    public Arena(int seed = 1)
    {
        Game = new TestGame(seed);
        var world = Game.World;
        world.MakeCurrent();
        GameLayers.Define(world.Layers);
        GameContent.Register(world.Resources);
        Manager = Game.BootGameManager();
        Game.Save.FirstTutorialCompletion = true;

        var ground = world.CreateObject("Ground");
        ground.Tag = "Ground";
        ground.Layer = GameLayers.Ground;
        var groundBox = ground.AddComponent<BoxCollider>();
        groundBox.Size = new Vector3(50f, 1f, 50f);
        groundBox.Center = new Vector3(0f, -0.5f, 0f);

        var cam = world.CreateObject("Main Camera");
        cam.Transform.Position = new Vector3(0f, 12f, -12f);
        cam.Transform.LookAt(Vector3.Zero);
        cam.AddComponent<Camera>().IsMain = true;
        Fog = cam.AddComponent<DistanceFog>();

        var ui = UIManager.Instance!;
        Joystick = world.CreateObject("Joystick").AddComponent<VirtualJoystick>();
        Joystick.DeadZone = 0f;
        ui.joystick = Joystick;
        ui.uiGameplay = world.CreateObject("InGame").AddComponent<UIGameplay>();

        Stage = world.CreateObject("Stage").AddComponent<StageData>();
        StageManager.Instance!.stageData[Manager.currentChapter - 1, 0] = Stage;

        var player = world.Instantiate(Const.CHARACTER_PATH) ?? throw new XunitException("No player template.");
        Move = player.GetComponent<PlayerMovement>()!;
        Life = player.GetComponent<PlayerLife>()!;
        Torch = player.GetComponent<TorchLife>()!;
        var rm = ResourceManager.Instance!;
        rm.player = player;
        rm.playerMove = Move;
        rm.playerLife = Life;
        rm.playerTorch = Torch;
        rm.progressBar = Move.bar;
        Manager.isGameStarted = true;
        Game.Frame();
        Move.PlayerReset();
        Game.Frame();
    }

    public TestGame Game { get; }
    public World World => Game.World;
    public GameManager Manager { get; }
    public StageData Stage { get; }
    public VirtualJoystick Joystick { get; }
    public DistanceFog Fog { get; }
    public PlayerMovement Move { get; }
    public PlayerLife Life { get; }
    public TorchLife Torch { get; }
    public Transform Player => Move.Transform;

    /// <summary>An instance of the template at <paramref name="path"/> standing at <paramref name="at"/>.</summary>
    public GameObject Place(string path, Vector3 at)
    {
        var go = World.Instantiate(path) ?? throw new XunitException($"No template at {path}.");
        go.Transform.Position = at;
        return go;
    }

    /// <summary>A gate at <paramref name="at"/> (facing -Z, toward the player's start) with a shrine at each point.</summary>
    public (Gate Gate, Shrine[] Shrines) ShrinesAndGate(Vector3 at, params Vector3[] shrinePoints)
    {
        var gate = Place("Prefabs/Objects/Gate", at).GetComponent<Gate>()!;
        var shrines = new Shrine[shrinePoints.Length];
        var objects = new GameObject?[shrinePoints.Length];
        for (int i = 0; i < shrinePoints.Length; i++)
        {
            var go = Place(Const.SHRINE_PATH + "NormalShrine", shrinePoints[i]);
            shrines[i] = go.GetComponent<Shrine>()!;
            shrines[i].gate = gate;
            gate.shrines.Add(shrines[i]);
            objects[i] = go;
        }
        Stage.gate = gate.GameObject;
        Stage.gateData = gate;
        Stage.shrine = objects;
        Stage.shrineData = shrines;
        Game.Frame();
        gate.Activated();
        return (gate, shrines);
    }

    /// <summary>Puts the player at <paramref name="at"/> facing <paramref name="yaw"/> degrees.</summary>
    public void Stand(Vector3 at, float yaw = 0f)
    {
        Player.Position = at;
        Player.EulerAngles = new Vector3(0f, yaw, 0f);
    }

    public void Push(float x, float y) => World.Input.SetAxis(new Vector2(x, y));

    public void Release() => World.Input.SetAxis(Vector2.Zero);

    public void LightTorch()
    {
        Torch.EnableTorch();
        Game.Frame();
    }

    public void Seconds(float seconds, string step) => Game.GameSeconds(seconds, step);

    public void Until(Func<bool> condition, string step, float limitSeconds = 30f) => Game.Until(condition, step, limitSeconds);

    /// <summary>Steers with the joystick as a player would (turning, then walking) until the player stands within <paramref name="reach"/> of the point.</summary>
    public void WalkTo(Vector3 target, float reach, string step, float limitSeconds = 40f, Func<bool>? stopWhen = null)
    {
        Until(() =>
        {
            var to = target - Player.Position;
            to.Y = 0f;
            if (to.Length() <= reach || (stopWhen != null && stopWhen()))
            {
                Release();
                return true;
            }
            var forward = Player.Forward;
            float angle = MathF.Atan2(forward.X * to.Z - forward.Z * to.X, forward.X * to.X + forward.Z * to.Z) * 180f / MathF.PI;
            // Positive angle: the target is to the left (anticlockwise seen from above).
            if (MathF.Abs(angle) > 8f) Push(angle > 0f ? -1f : 1f, 0f);
            else Push(0f, 1f);
            return false;
        }, step, limitSeconds);
    }

    public void Dispose()
    {
        Release();
        Game.Dispose();
    }
}

using System;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.UI;
using Xunit.Sdk;

namespace Emberwake.Game.Tests.Kit;

/// <summary>
/// The player and the stage objects in the real game: the booted game plays an open stage (see
/// <see cref="OpenStage"/>) with the real player at the origin facing +Z and the fogged main
/// camera following it. The HUD's joystick, which the keys feed, has no dead zone, so a test's axis
/// is the joystick's value; the stick steers in the Classic scheme unless a test asks for another. Objects are placed from their real templates; the shrines, gate and
/// lever report to the stage's data.
/// </summary>
public sealed class Arena : IDisposable
{
    /// <param name="adsFill">False: the advertising service fills no request, so no rewarded video is ever ready.</param>
    /// <param name="controls">The control scheme the stick steers by.</param>
    public Arena(int seed = 1, bool adsFill = true, string controls = ControlScheme.CLASSIC)
    {
        Game = new TestGame(seed);
        ControlScheme.Store(Game.World.Prefs, controls);
        var ads = Game.World.Services.Ads;
        if (!adsFill) ads.Settings = ads.Settings with { FillRate = 0f };
        Stage = OpenStage.Play(Game);
        Manager = Game.Manager;
        var rm = ResourceManager.Instance!;
        Fog = rm.mainCam!.GameObject.GetComponent<DistanceFog>()!;
        Joystick = UIManager.Instance!.joystick ?? throw new XunitException("The HUD has no joystick.");
        Joystick.DeadZone = 0f;
        Move = rm.playerMove!;
        Life = rm.playerLife!;
        Torch = rm.playerTorch!;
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

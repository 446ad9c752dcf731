using System.Collections;
using System.Numerics;
using Emberwake.Content;
using Emberwake.Engine.Core;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.UI;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// The demo's piece of a stage: the game's content and managers, the real player with the game's
/// follow camera after it, a shrine, the gate its beam reaches for, a goblet and a bush.
/// </summary>
public static class DemoStage
{
    public static readonly Vector3 ShrinePoint = new(4.5f, 0f, 5f);
    public static readonly Vector3 GatePoint = new(-3.5f, 0f, 7.5f);
    public static readonly Vector3 GobletPoint = new(-4f, 0f, -1.5f);
    public static readonly Vector3 BushPoint = new(3f, 0f, -3f);

    public static PlayerMovement Build(World world, Camera camera, VirtualJoystick joystick)
    {
        world.MakeCurrent();
        GameContent.Register(world.Resources);
        var gm = GameManager.Instance!;
        var ui = UIManager.Instance!;
        ui.joystick = joystick;

        var player = world.Instantiate(Const.CHARACTER_PATH)!;
        var move = player.GetComponent<PlayerMovement>()!;
        var rm = ResourceManager.Instance!;
        rm.player = player;
        rm.playerMove = move;
        rm.playerLife = player.GetComponent<PlayerLife>();
        rm.playerTorch = player.GetComponent<TorchLife>();
        rm.progressBar = move.bar;
        // The main camera as a run has it, so the Direct scheme reads the stick against its heading.
        rm.mainCam = camera;
        var follow = camera.GameObject.AddComponent<CameraFollow>();
        follow.distance = -Const.CAM_POS_ON_PLAYER.Z;
        follow.height = Const.CAM_POS_ON_PLAYER.Y;
        follow.pitch = Const.CAM_ROT_ON_PLAYER.X;
        follow.Attach(player.Transform);

        var gate = world.Instantiate("Prefabs/Objects/Gate")!.GetComponent<Gate>()!;
        gate.Transform.Position = GatePoint;
        gate.Transform.EulerAngles = new Vector3(0f, 200f, 0f);
        var shrineObject = world.Instantiate(Const.SHRINE_PATH + "NormalShrine")!;
        shrineObject.Transform.Position = ShrinePoint;
        var shrine = shrineObject.GetComponent<Shrine>()!;
        shrine.gate = gate;
        gate.shrines.Add(shrine);
        // Before the first tutorial is finished the beam looks for a tutorial shrine; this one answers as both.
        shrineObject.AddComponent<ShrineTutorial>().gate = gate;

        world.Instantiate("Prefabs/Objects/Goblet")!.Transform.Position = GobletPoint;
        world.Instantiate("Prefabs/Objects/Bush")!.Transform.Position = BushPoint;

        gm.isGameStarted = true;
        gm.StartRoutine(Spawn(gm, move));
        return move;
    }

    // The player's stats come from the save store, which the manager's preparation loads first.
    private static IEnumerator Spawn(GameManager gm, PlayerMovement move)
    {
        yield return gm.StartRoutine(gm.Preload());
        move.PlayerReset();
    }
}

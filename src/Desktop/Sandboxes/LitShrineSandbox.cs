using System.Numerics;
using Emberwake.Engine.Core;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>The demo a moment later: the player stands by the shrine with the torch lit, and the shrine's beam reaches for the gate.</summary>
public sealed class LitShrineSandbox : ISandbox
{
    public string Name => "lit-shrine";
    public string Description => "the demo with the torch lit beside a lit shrine and its beam";

    public void Build(World world)
    {
        new DemoSandbox().Build(world);
        var player = world.FindFirst<PlayerMovement>()!;
        player.Transform.Position = DemoStage.ShrinePoint + new Vector3(-1.2f, 0f, -2.6f);
        player.Transform.EulerAngles = new Vector3(0f, 10f, 0f);
        // The camera starts behind the player where it now stands, as a stage start puts it.
        world.FindFirst<CameraFollow>()?.Attach(player.Transform);
        player.GameObject.AddComponent<LightOnStart>();
    }

    /// <summary>Lights the torch and the shrine on the first frame, as a player arriving there would have.</summary>
    private sealed class LightOnStart : Component
    {
        protected override void OnStart()
        {
            GameObject.GetComponent<TorchLife>()!.EnableTorch();
            World.FindFirst<Shrine>()!.ShrineActivated();
        }
    }
}

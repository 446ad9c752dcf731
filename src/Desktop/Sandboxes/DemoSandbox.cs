using Emberwake.Content.CameraRig;
using Emberwake.Content.Parts;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.UI;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// The window's scene until the game boots: a clearing in a dark forest at night under a fog of
/// war, the player with its torch walked by the joystick (or the keys, or a stick), a shrine to
/// light whose beam reaches for the gate, a goblet, a bush, a red-eyed watcher at the tree line,
/// a minimap in the top right corner, and the torch and burst buttons bottom right.
/// </summary>
public sealed class DemoSandbox : ISandbox
{
    public const float GroundSize = 90f;

    public string Name => "demo";
    public string Description => "walk the player through a fogged forest clearing; light the torch, the shrine and the goblet";

    public void Build(World world)
    {
        SceneKit.NightForest(world, size: GroundSize, trees: 170, clearing: 8f, seed: 7);
        GameLayers.Define(world.Layers);
        var fog = world.CreateObject("Fog Of War").AddComponent<FogOfWar>();
        fog.Width = GroundSize;
        fog.Depth = GroundSize;

        var cam = SceneKit.MainCamera(world, new Vector3(0f, 6f, -9f), Vector3.Zero, fogFar: Const.BASE_FOG_FAR, fogFade: Const.BASE_FOG_FADE);
        MinimapRig.HideIcons(cam);
        var canvas = UiBuilder.Canvas(world, "Play Screen");
        MinimapRig.Frame(canvas.GameObject);
        var player = DemoStage.Build(world, cam, PlayHud.Joystick(canvas));

        MinimapIcons.Monster(Landmarks.Watcher(world, new Vector3(-6f, 0f, 9f), yaw: 150f));
        MinimapRig.Build(player.Transform);

        var controls = player.GameObject.AddComponent<DemoControls>();
        controls.Player = player;
        controls.TorchControl = PlayHud.AbilityButton(canvas, "Torch", "Space", new Vector2(-56f, -56f), 150f, PlayHud.TorchButton);
        controls.BurstControl = PlayHud.AbilityButton(canvas, "Burst", "Shift", new Vector2(-236f, -40f), 108f, PlayHud.BurstButton);
    }
}

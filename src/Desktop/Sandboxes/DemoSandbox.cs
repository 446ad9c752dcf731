using Emberwake.Content.CameraRig;
using Emberwake.Content.Parts;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Input;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.UI;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// The window's scene until the game boots: a clearing in a dark forest at night under a fog of
/// war, a torch-bearer the player walks with the joystick (or the keys, or a stick), a purple
/// shrine and a red-eyed watcher at the tree line, a minimap in the top right corner, and two
/// torch abilities on buttons bottom right: a long flare and a short burst.
/// </summary>
public sealed class DemoSandbox : ISandbox
{
    public const float GroundSize = 90f;
    public const float RevealRadius = 10f;

    /// <summary>How far the camera trails behind the bearer's last step.</summary>
    public const float CameraDistance = 4.5f;

    public string Name => "demo";
    public string Description => "walk the torch-bearer through a fogged forest clearing; flare and burst its torch";

    public void Build(World world)
    {
        SceneKit.NightForest(world, size: GroundSize, trees: 170, clearing: 7f, seed: 7);
        GameLayers.Define(world.Layers);
        var fog = world.CreateObject("Fog Of War").AddComponent<FogOfWar>();
        fog.Width = GroundSize;
        fog.Depth = GroundSize;

        var bearer = Bearer.Figure(world, out var torch);
        bearer.GameObject.AddComponent<FogOfWarRevealer>().Radius = RevealRadius;
        MinimapIcons.Player(bearer);
        MinimapIcons.Shrine(Landmarks.Shrine(world, new Vector3(4.5f, 0f, 5f)));
        MinimapIcons.Monster(Landmarks.Watcher(world, new Vector3(-4.5f, 0f, 7f), yaw: 150f));

        var cam = SceneKit.MainCamera(world, new Vector3(0f, 2f, -CameraDistance), Vector3.Zero);
        MinimapRig.HideIcons(cam);
        TrailingCamera.Attach(cam, bearer, CameraDistance);
        MinimapRig.Build(bearer, holdAfterFrame: true);

        var canvas = UiBuilder.Canvas(world, "Play Screen");
        MinimapRig.Frame(canvas.GameObject);
        var walker = bearer.GameObject.AddComponent<JoystickWalker>();
        walker.Stick = PlayHud.Joystick(canvas);
        walker.View = cam.Transform;
        walker.Bounds = GroundSize * 0.5f - 4f;

        var torchButton = PlayHud.AbilityButton(canvas, "Torch", "Space", new Vector2(-56f, -56f), 150f, PlayHud.TorchButton);
        Surge(bearer, torch, Key.Torch, torchButton, extraIntensity: 1.6f, extraRange: 7f, duration: 4f, hold: 0.75f, cooldown: 8f);
        var burstButton = PlayHud.AbilityButton(canvas, "Burst", "Shift", new Vector2(-236f, -40f), 108f, PlayHud.BurstButton);
        Surge(bearer, torch, Key.SpeedBurst, burstButton, extraIntensity: 4f, extraRange: 4f, duration: 0.7f, hold: 0f, cooldown: 3f);
    }

    private static void Surge(Transform owner, Light torch, Key key, (Button Button, Image Cooldown) control,
        float extraIntensity, float extraRange, float duration, float hold, float cooldown)
    {
        var surge = owner.GameObject.AddComponent<LightSurge>();
        surge.Light = torch;
        surge.Key = key;
        surge.Button = control.Button;
        surge.CooldownFill = control.Cooldown;
        surge.ExtraIntensity = extraIntensity;
        surge.ExtraRange = extraRange;
        surge.Duration = duration;
        surge.Hold = hold;
        surge.Cooldown = cooldown;
    }
}

using System;
using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.UI;

namespace Emberwake.Content.Scene;

/// <summary>
/// The game's scene: the managers with their scene values, the UI canvas, the game camera and
/// main light, and the holders the pools park idle objects in. The boot starts at the managers'
/// first frame, so stepping the world after <see cref="Build"/> runs the game.
/// </summary>
public static class GameScene
{
    /// <summary>
    /// Builds the scene; a <paramref name="startStage"/> of 1 to 25 starts that stage once the boot
    /// reaches the menu, or else an <paramref name="openScreen"/> is opened from the menu then.
    /// </summary>
    public static void Build(World world, int startStage = 0, Enums.UISTATE? openScreen = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.MakeCurrent();
        GameLayers.Define(world.Layers);
        GameContent.Register(world.Resources);
        // The grid covers all the world holds: the chapter's 130-unit ground around the stage at the
        // origin, and the first-run tutorial stages 20 units east of it.
        world.Physics.ConfigureGrid(Vector3.Zero, 136f, 136f, 2f);
        NightSky.Apply(world.Rendering);

        // The services start at creation, before any manager's first frame.
        _ = SDKController.Instance;
        _ = LocalNotificationManager.Instance;
        world.CreateObject("GameManager").AddComponent<GameManager>();
        world.CreateObject("AudioManager").AddComponent<AudioManager>();
        world.CreateObject("ParticleManager").AddComponent<ParticleManager>();
        world.CreateObject("PerceptionLog").AddComponent<PerceptionLog>();
        BuildResources(world);
        var stages = world.CreateObject("StageManager").AddComponent<StageManager>();
        stages.aStarObstacleMask = GameLayers.ObstacleMask;
        stages.aStarHeightMask = GameLayers.GroundMask;
        world.CreateObject("ObjectiveGuide").AddComponent<ObjectiveGuide>();
        BuildInterface(world);
        if (startStage > 0) world.CreateObject("StageShortcut").AddComponent<StageShortcut>().stageNumber = startStage;
        else if (openScreen is { } screen) world.CreateObject("ScreenShortcut").AddComponent<ScreenShortcut>().state = screen;
    }

    private static void BuildResources(World world)
    {
        var rm = world.CreateObject("ResourceManager").AddComponent<ResourceManager>();
        rm.mainCam = BuildCamera(world);
        rm.mainLight = BuildLight(world);
        var game = world.CreateObject("Game");
        rm.gameParent = game;
        rm.playerParent = Holder(world, game, "Player");
        rm.stageParent = Holder(world, game, "Stage");
        rm.enemyParent = Holder(world, game, "Enemy");
        rm.bulletParent = Holder(world, game, "Bullet");
        rm.shrineParent = Holder(world, game, "Shrine");
        rm.obstacleParent = Holder(world, game, "Obstacle");
        rm.trapParent = Holder(world, game, "Trap");
        rm.particleParent = Holder(world, game, "Particle");
        rm.campfireParent = Holder(world, game, "Campfire");
    }

    private static GameObject Holder(World world, GameObject game, string name) => world.CreateObject(name, game.Transform);

    private static Camera BuildCamera(World world)
    {
        var go = world.CreateObject("Main Camera");
        go.Tag = "MainCamera";
        var camera = go.AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 55f;
        camera.FarClip = 60f;
        camera.BackgroundColor = Palette.Fog;
        var fog = go.AddComponent<DistanceFog>();
        fog.Far = Const.BASE_FOG_FAR;
        fog.Fade = Const.BASE_FOG_FADE;
        fog.Color = Palette.Fog;
        var particle = world.CreateObject("particle", go.Transform);
        particle.SetActive(false);
        go.AddComponent<CamParticle>().particle = particle;
        var follow = go.AddComponent<CameraFollow>();
        follow.distance = -Const.CAM_POS_ON_PLAYER.Z;
        follow.height = Const.CAM_POS_ON_PLAYER.Y;
        follow.pitch = Const.CAM_ROT_ON_PLAYER.X;
        return camera;
    }

    private static Light BuildLight(World world)
    {
        var go = world.CreateObject("Main Light");
        go.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        var light = go.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = Palette.Moon;
        // The dim in-stage tint (26, 26, 26) is the key: bright enough to model the tree tops and
        // the lane, while the moonlight's sky fill and rim (NightSky) do the rest.
        light.Intensity = 3f;
        return light;
    }

    /// <summary>The room every screen is laid out to fit: a 4:3 window's width and a little less than the reference height.</summary>
    public static readonly Vector2 ScreenRoom = new(960f, 600f);

    private static void BuildInterface(World world)
    {
        var canvas = UiBuilder.Canvas(world);
        canvas.ReferenceResolution = new Vector2(1280f, 720f);
        canvas.MinimumRoom = ScreenRoom;
        var ui = world.CreateObject("UIManager").AddComponent<UIManager>();
        ui.canvas = canvas.Transform;
    }
}

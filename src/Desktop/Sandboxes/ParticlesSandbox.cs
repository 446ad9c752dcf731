using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Content.Particles;
using Emberwake.Engine.Core;
using Emberwake.Engine.UI;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// Every particle effect of the game side by side in a clearing, each replayed every few seconds
/// as the game would spawn it: the monster spawn pitched up, stalactite rubble, a hit on the
/// player, the spitter's gas aimed along its muzzle, and the dash streaks, which ride in front of
/// a camera in the game and here stream past the last spot.
/// </summary>
public sealed class ParticlesSandbox : ISandbox
{
    public string Name => "particles";
    public string Description => "each effect of the game replayed in a row: spawn, rubble, hit, spit gas and dash";

    public void Build(World world)
    {
        ParticleTemplates.Register(world.Resources);
        SceneKit.NightForest(world, size: 60f, trees: 90, clearing: 10f, seed: 11);
        var camera = SceneKit.MainCamera(world, new Vector3(0f, 3f, -7f), new Vector3(0f, 0.8f, 1f), fogFar: 0.5f);
        SceneKit.PointLight(world, "Clearing Light", new Vector3(0f, 3f, -1f), Palette.Torch, range: 14f, intensity: 1.5f);

        var canvas = UiBuilder.Canvas(world, "Effect Names");
        Spot(world, canvas, 0, ParticleTemplates.EnemySpawn, new Vector3(-90f, 0f, 0f), lifeTime: 2.25f, height: 0f, every: 1.5f);
        Spot(world, canvas, 1, ParticleTemplates.RubbleStalagtit, Vector3.Zero, lifeTime: 2f, height: 0.05f);
        Spot(world, canvas, 2, ParticleTemplates.HitPlayer, Vector3.Zero, lifeTime: 0.7f, height: 1f, every: 0.9f);
        Spot(world, canvas, 3, ParticleTemplates.MouthGas, new Vector3(-10f, -60f, 0f), lifeTime: 0.6f, height: 1.2f, every: 1.1f);
        // The dash rides on the camera, as in the game.
        Spot(world, canvas, 4, ParticleTemplates.DashParticle, Vector3.Zero, lifeTime: 2.5f, height: 0f, every: 3.5f, parent: camera.Transform);
    }

    private static void Spot(World world, Canvas canvas, int index, string name, Vector3 euler, float lifeTime, float height, float every = 2.5f, Transform? parent = null)
    {
        const float spacing = 2.6f;
        var spot = world.CreateObject(name + " Spot", parent);
        if (parent == null) spot.Transform.Position = new Vector3((index - 2) * spacing, height, 1f);
        var repeater = spot.AddComponent<EffectRepeater>();
        repeater.Path = Const.PARTICLE_PATH + name;
        repeater.Euler = euler;
        repeater.LifeTime = lifeTime;
        repeater.Every = every;
        UiBuilder.Label(canvas.GameObject, name + " Name", UiLayout.At(UiAnchor.Bottom, new Vector2((index - 2) * 205f, -40f), new Vector2(200f, 40f)), name, 22f,
            SandboxPanels.Ink, HorizontalAlignment.Center, VerticalAlignment.Middle);
    }
}

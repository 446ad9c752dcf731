using System;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Particles;
using Emberwake.Engine.Resources;
using Emberwake.Content.Parts;

namespace Emberwake.Content.Particles;

/// <summary>
/// The game's effects at "Particles/" + name. Each is a root with one or more emitters under it;
/// an emitter sends its particles along its local forward axis, so the root's rotation aims the
/// effect (the spawn is placed pitched up, the spitter's gas along its muzzle). Colours keep the
/// palette's meaning: red for the monsters' harm, earth for rubble, sickly green for the spit, and
/// the torch's warm light for the player's own dash.
/// </summary>
public static class ParticleTemplates
{
    public const string EnemySpawn = "EnemySpawn";
    public const string RubbleStalagtit = "RubbleStalagtit";
    public const string HitPlayer = "Hit_player";
    public const string MouthGas = "Mouth_Gas";
    public const string DashParticle = "DashParticle";

    public static readonly string[] Names = { EnemySpawn, RubbleStalagtit, HitPlayer, MouthGas, DashParticle };

    public static void Register(ResourceRegistry resources)
    {
        Add(resources, EnemySpawn, BuildEnemySpawn);
        Add(resources, RubbleStalagtit, BuildRubble);
        Add(resources, HitPlayer, BuildHit);
        Add(resources, MouthGas, BuildMouthGas);
        Add(resources, DashParticle, BuildDash);
    }

    private static void Add(ResourceRegistry resources, string name, Func<World, GameObject> build) =>
        resources.Register(Const.PARTICLE_PATH + name, new Template(Const.PARTICLE_PATH + name, build));

    /// <summary>A column of dark red smoke rising out of the ground with embers flying up through it (aimed up by the spawner).</summary>
    private static GameObject BuildEnemySpawn(World world)
    {
        var root = new GameObject(world, EnemySpawn);
        Emitter(root, "Smoke", e =>
        {
            e.Rate = 55f; e.Burst = 25; e.Duration = 1.3f; e.Capacity = 140;
            e.Lifetime = new Vector2(0.8f, 1.4f); e.Speed = new Vector2(1.2f, 2.6f); e.Spread = 22f; e.Radius = 0.45f;
            e.Drag = 0.8f; e.Gravity = -0.05f;
            e.StartSize = 0.45f; e.EndSize = 1.1f;
            e.StartColor = new Color(0.55f, 0.06f, 0.1f, 0.75f); e.EndColor = new Color(0.12f, 0.02f, 0.16f, 0f);
        });
        Emitter(root, "Embers", e =>
        {
            e.Burst = 45; e.Rate = 20f; e.Duration = 1f; e.Capacity = 90; e.Additive = true;
            e.Lifetime = new Vector2(0.5f, 1.1f); e.Speed = new Vector2(2.5f, 5.5f); e.Spread = 35f; e.Radius = 0.3f;
            e.Gravity = 0.25f; e.Drag = 0.5f;
            e.StartSize = 0.14f; e.EndSize = 0.03f;
            e.StartColor = Palette.Danger.WithAlpha(1f); e.EndColor = new Color(1f, 0.45f, 0.1f, 0f);
        });
        return root;
    }

    /// <summary>Chips of rock bouncing up and falling back in a puff of dust where a stalactite struck.</summary>
    private static GameObject BuildRubble(World world)
    {
        var root = new GameObject(world, RubbleStalagtit);
        var up = new Vector3(-90f, 0f, 0f);
        Emitter(root, "Chips", e =>
        {
            e.Burst = 36; e.Capacity = 36;
            e.Lifetime = new Vector2(0.7f, 1.3f); e.Speed = new Vector2(2.5f, 5f); e.Spread = 55f; e.Radius = 0.3f;
            e.Gravity = 1f;
            e.StartSize = 0.32f; e.EndSize = 0.2f;
            e.StartColor = new Color(0.6f, 0.54f, 0.46f, 1f); e.EndColor = new Color(0.4f, 0.36f, 0.32f, 0f);
        }, up);
        Emitter(root, "Dust", e =>
        {
            e.Burst = 22; e.Capacity = 22;
            e.Lifetime = new Vector2(1.2f, 1.9f); e.Speed = new Vector2(0.5f, 1.6f); e.Spread = 85f; e.Radius = 0.4f;
            e.Drag = 1.2f;
            e.StartSize = 0.6f; e.EndSize = 1.6f;
            e.StartColor = new Color(0.5f, 0.46f, 0.4f, 0.45f); e.EndColor = new Color(0.35f, 0.33f, 0.3f, 0f);
        }, up);
        return root;
    }

    /// <summary>A red flash and a spray of sparks every way from where a monster struck the player.</summary>
    private static GameObject BuildHit(World world)
    {
        var root = new GameObject(world, HitPlayer);
        Emitter(root, "Flash", e =>
        {
            e.Burst = 2; e.Capacity = 2; e.Additive = true;
            e.Lifetime = new Vector2(0.18f, 0.22f); e.Speed = Vector2.Zero;
            e.StartSize = 0.9f; e.EndSize = 1.8f;
            e.StartColor = new Color(1f, 0.3f, 0.2f, 0.9f); e.EndColor = new Color(1f, 0.05f, 0f, 0f);
        });
        Emitter(root, "Sparks", e =>
        {
            e.Burst = 34; e.Capacity = 34; e.Additive = true;
            e.Lifetime = new Vector2(0.2f, 0.5f); e.Speed = new Vector2(2f, 5.5f); e.Spread = 180f;
            e.Gravity = 0.6f; e.Drag = 2f;
            e.StartSize = 0.16f; e.EndSize = 0.03f;
            e.StartColor = new Color(1f, 0.55f, 0.3f, 1f); e.EndColor = new Color(0.8f, 0.05f, 0f, 0f);
        });
        return root;
    }

    /// <summary>Sickly green gas puffing out along the spitter's muzzle as it spits.</summary>
    private static GameObject BuildMouthGas(World world)
    {
        var root = new GameObject(world, MouthGas);
        Emitter(root, "Gas", e =>
        {
            e.Rate = 90f; e.Burst = 12; e.Capacity = 80;
            e.Lifetime = new Vector2(0.3f, 0.6f); e.Speed = new Vector2(2f, 4f); e.Spread = 16f; e.Radius = 0.05f;
            e.Drag = 2.5f; e.Gravity = -0.05f;
            e.StartSize = 0.12f; e.EndSize = 0.55f;
            e.StartColor = new Color(0.55f, 0.9f, 0.2f, 0.8f); e.EndColor = new Color(0.2f, 0.4f, 0.08f, 0f);
        });
        return root;
    }

    /// <summary>
    /// Warm streaks rushing back past the view while the speed burst lasts. It rides on the camera and
    /// emits while active, its particles moving with the camera; the emitter sits ahead of the camera,
    /// about where the player is, and sends the streaks back past it.
    /// </summary>
    private static GameObject BuildDash(World world)
    {
        var root = new GameObject(world, DashParticle);
        var streaks = Emitter(root, "Streaks", e =>
        {
            e.Rate = 70f; e.Capacity = 60; e.Additive = true; e.WorldSpace = false;
            e.Lifetime = new Vector2(0.25f, 0.45f); e.Speed = new Vector2(6f, 10f); e.Spread = 28f; e.Radius = 1.2f;
            e.StartSize = 0.09f; e.EndSize = 0.02f;
            e.StartColor = Palette.Torch.WithAlpha(0.9f); e.EndColor = Palette.Flame.WithAlpha(0f);
        }, new Vector3(0f, 180f, 0f));
        streaks.Transform.LocalPosition = new Vector3(0f, -1.5f, 5f);
        return root;
    }

    private static ParticleEmitter Emitter(GameObject root, string name, Action<ParticleEmitter> tune, Vector3 euler = default)
    {
        var go = new GameObject(root.World, name);
        go.Transform.SetParent(root.Transform, false);
        go.Transform.LocalEulerAngles = euler;
        var emitter = go.AddComponent<ParticleEmitter>();
        tune(emitter);
        return emitter;
    }
}

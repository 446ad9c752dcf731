using Emberwake.Content.CameraRig;
using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Animation;
using Emberwake.Engine.Audio;
using Emberwake.Engine.Core;
using Emberwake.Engine.Navigation;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Content.Monsters;

/// <summary>
/// Gives a monster body its mind: the AI component, body and sight colliders, rigid body, path agent
/// and drivers, the eyes (field of view and light detector), an audio source, the animator and the
/// faint sight cone on the ground shown while it patrols. Bodies come from the Forest's templates;
/// the sandbox kinds get their own bodies in <see cref="MonsterTemplates"/>.
/// </summary>
public static class MonsterRigs
{
    /// <summary>Reach of the sight trigger (the player is seen in the open without a torch within it).</summary>
    public const float SightRadius = 4.5f;

    /// <summary>Reach and opening of the view cone that spots a lit torch.</summary>
    public const float ViewRadius = 9f;
    public const float ViewAngle = 100f;

    /// <summary>Patrol offsets this wide always allow the 8-unit minimum between the two points.</summary>
    public const float PatrolRange = 9f;

    public static NormalAI Stalker(GameObject body)
    {
        var mind = Rig<NormalAI>(body, sightRadius: SightRadius, patrol: true);
        mind.speed = 2.6f;
        Animate(body, MonsterAnimations.Stalker());
        return mind;
    }

    public static RangedAI Spitter(GameObject body)
    {
        var mind = Rig<RangedAI>(body, sightRadius: 6.5f, patrol: true);
        mind.speed = 1.8f;
        mind.bulletPos = body.Transform.Find("bulletPos") ?? Mouth(body);
        Animate(body, MonsterAnimations.Spitter());
        return mind;
    }

    public static HunterAI Hunter(GameObject body)
    {
        var mind = Rig<HunterAI>(body, sightRadius: 5.5f, patrol: true);
        mind.speed = 2.2f;
        mind.jumpPower = 3f;
        Animate(body, MonsterAnimations.Hunter());
        body.AddComponent<LeapPose>();
        return mind;
    }

    public static HowlingAI Howler(GameObject body)
    {
        var mind = Rig<HowlingAI>(body, sightRadius: 5f, patrol: true);
        mind.speed = 2f;
        Animate(body, MonsterAnimations.Howler());
        return mind;
    }

    public static GuardAI Guard(GameObject body)
    {
        var mind = Rig<GuardAI>(body, sightRadius: 3.5f, patrol: false);
        // A second, slightly larger ring: a player walking in counts twice, as the guard needs.
        body.AddComponent<SphereCollider>().Apply(3.8f, trigger: true);
        Animate(body, MonsterAnimations.Guard());
        return mind;
    }

    public static GhostAI Ghost(GameObject body)
    {
        var mind = Rig<GhostAI>(body, sightRadius: 0f, patrol: false);
        Animate(body, MonsterAnimations.Ghost());
        return mind;
    }

    private static Transform Mouth(GameObject body)
    {
        var mouth = body.World.CreateObject("bulletPos", body.Transform);
        mouth.Transform.LocalPosition = new Vector3(0f, 1.1f, 0.7f);
        return mouth.Transform;
    }

    private static T Rig<T>(GameObject body, float sightRadius, bool patrol) where T : Component, new()
    {
        var world = body.World;
        body.Tag = "Enemy";
        body.Layer = GameLayers.Enemy;
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.45f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        if (sightRadius > 0f)
        {
            var sense = body.AddComponent<SphereCollider>();
            sense.Apply(sightRadius, trigger: true);
            // A monster's senses heed the player, lights and shots, never the other monsters, so a crowd costs pairs in proportion to its size.
            sense.TriggerMask = ~(1 << GameLayers.Enemy);
        }
        var rb = body.AddComponent<Rigidbody>();
        rb.Drag = 6f;
        rb.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ | RigidbodyConstraints.FreezePositionY;
        var agent = body.AddComponent<PathAgent>();
        agent.RotationSpeed = 240f;
        if (patrol) body.AddComponent<PatrolRoute>().WaitTime = 1f;
        body.AddComponent<DestinationSetter>();
        VoiceSource.Add(body.Transform);
        var mind = body.AddComponent<T>();
        MinimapIcons.Monster(body.Transform);
        if (mind is MonsterAI monster)
        {
            monster.minRandomRange = -PatrolRange;
            monster.maxRandomRange = PatrolRange;
            Eyes(body);
            SightCone(world, body, monster);
        }
        return mind;
    }

    /// <summary>The child that sweeps the view cone for the player and reports a lit torch.</summary>
    private static void Eyes(GameObject body)
    {
        var eyes = body.World.CreateObject("Sight", body.Transform);
        eyes.Transform.LocalPosition = new Vector3(0f, 1.2f, 0.3f);
        var fov = eyes.AddComponent<FieldOfView>();
        fov.viewRadius = ViewRadius;
        fov.viewAngle = ViewAngle;
        fov.delay = 0.2f;
        fov.targetMask = 1 << GameLayers.Player;
        fov.obstacleMask = GameLayers.ObstacleMask;
        eyes.AddComponent<AILightDetector>().fov = fov;
    }

    private static void SightCone(World world, GameObject body, MonsterAI monster)
    {
        var cone = SceneKit.Prop(world, "SightCone", SightFan.Mesh(ViewRadius * 0.6f, ViewAngle), SightFan.Material(),
            new Vector3(0f, 0.03f, 0f), isStatic: false, parent: body.Transform).GameObject;
        var shower = body.AddComponent<PatrolSightCone>();
        shower.owner = monster;
        shower.cone = cone;
    }

    private static void Animate(GameObject body, AnimatorController controller) =>
        body.AddComponent<Animator>().Controller = controller;

    private static void Apply(this SphereCollider sphere, float radius, bool trigger)
    {
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        sphere.Center = new Vector3(0f, 0.9f, 0f);
    }
}

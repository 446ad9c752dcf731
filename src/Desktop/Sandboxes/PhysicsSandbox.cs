/*
 * Assembles a pen around the origin in which the bodies keep moving by themselves. Build defines
 * the wall layer, lets its helpers place the walls, bodies, pad and ray probe, then adds the
 * corner lights and the camera. The helpers only create objects and set them up; the later motion,
 * glow and ray casting come from attached components such as RestlessBody, GlowingTrigger and
 * RayProbe. The helpers share the size constants instead of passing state, and BodyHeight links
 * them: the bodies' middles and the ray lie on that one level, so the ray can meet them.
 */
using Emberwake.Content.Parts;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// Physics in a walled pen in a night clearing: balls and crates kicked by impulses, slowed by
/// drag, bouncing off the stone walls and pillars; a shrine pad in the middle that glows warm
/// while anything is on it; and a swinging ray from a post in the corner, drawn up to what it hits.
/// </summary>
public sealed class PhysicsSandbox : ISandbox
{
    public const int WallLayer = 9;

    /// <summary>Half the width of the pen's floor, inside its walls.</summary>
    public const float PenHalfSize = 6f;

    /// <summary>
    /// Added outside PenHalfSize, so a thicker wall leaves the floor area unchanged.
    /// </summary>
    public const float WallThickness = 0.5f;
    /// <summary>
    /// Must stay above BodyHeight, or the level ray would pass over the walls.
    /// </summary>
    public const float WallHeight = 1f;

    /// <summary>Height of the ray and of the bodies' middles above the ground.</summary>
    public const float BodyHeight = 0.45f;

    /// <summary>
    /// Works out at (-5.4, 0.45, -5.4), which is 0.6 in from the two walls that meet in this
    /// corner.
    /// </summary>
    public static readonly Vector3 ProbeAt = new(-PenHalfSize + 0.6f, BodyHeight, -PenHalfSize + 0.6f);
    /// <summary>
    /// Extents of the trigger zone. The visible slab takes X and Z from here but has its own
    /// thickness.
    /// </summary>
    public static readonly Vector3 PadSize = new(2.6f, 0.6f, 2.6f);

    public string Name => "physics";
    public string Description => "balls and crates kicked round a walled pen: drag, walls, a glowing trigger pad and a ray cast";

    public void Build(World world)
    {
        world.Layers.Define(WallLayer, "Walls");
        SceneKit.NightForest(world, size: 70f, trees: 110, clearing: 10f, seed: 3, moonlight: 0.5f);
        Walls(world);
        Bodies(world);
        Pad(world);
        Probe(world);
        // Three corners get a light; the fourth holds the probe. Each light is pulled 0.6 toward
        // the middle: corner (6, 0, 6) gives about (5.58, 2.2, 5.58).
        foreach (var corner in new[] { new Vector3(PenHalfSize, 0f, PenHalfSize), new Vector3(-PenHalfSize, 0f, PenHalfSize), new Vector3(PenHalfSize, 0f, -PenHalfSize) })
            SceneKit.PointLight(world, "Brazier", corner + new Vector3(0f, 2.2f, 0f) - Vector3.Normalize(corner) * 0.6f, Palette.Torch, range: 9f, intensity: 1.6f, flicker: 0.2f);
        SceneKit.MainCamera(world, new Vector3(0f, 10.5f, -12.5f), new Vector3(0f, 0f, 0.8f), farClip: 80f, fogFar: 0.42f, fogFade: 0.6f);
    }

    private static void Walls(World world)
    {
        var stone = new Material("Wall Stone", new Color(0.5f, 0.5f, 0.55f));
        // With the present constants span is 13 and offset 6.25. A wall's middle lies half a
        // thickness beyond the floor edge, so its inner face falls exactly on PenHalfSize, and the
        // extra length makes the four walls overlap at the corners without gaps.
        float span = 2f * (PenHalfSize + WallThickness);
        float offset = PenHalfSize + WallThickness * 0.5f;
        Wall(world, stone, new Vector3(0f, 0f, offset), new Vector3(span, WallHeight, WallThickness));
        Wall(world, stone, new Vector3(0f, 0f, -offset), new Vector3(span, WallHeight, WallThickness));
        Wall(world, stone, new Vector3(offset, 0f, 0f), new Vector3(WallThickness, WallHeight, span));
        Wall(world, stone, new Vector3(-offset, 0f, 0f), new Vector3(WallThickness, WallHeight, span));
        var pillar = new Vector3(1f, 1.6f, 1f);
        Wall(world, stone, new Vector3(3f, 0f, 2.8f), pillar);
        Wall(world, stone, new Vector3(-3f, 0f, -2.2f), pillar);
    }

    /// <summary>A static stone block of <paramref name="size"/> standing on the ground at <paramref name="foot"/>.</summary>
    private static void Wall(World world, Material stone, Vector3 foot, Vector3 size)
    {
        // The block is placed by its middle, so it is raised by half its height to stand on the
        // foot point: a 1.6 high pillar is centred at 0.8.
        var block = SceneKit.Prop(world, "Wall", Primitives.Get(PrimitiveType.Cube), stone, foot + new Vector3(0f, size.Y * 0.5f, 0f));
        block.Transform.LocalScale = size;
        block.GameObject.Layer = WallLayer;
        block.GameObject.AddComponent<BoxCollider>();
    }

    private static void Bodies(World world)
    {
        var ball = new Material("Ball", new Color(0.85f, 0.82f, 0.74f));
        var crate = new Material("Crate", new Color(0.62f, 0.4f, 0.22f));
        var sphere = Primitives.Get(PrimitiveType.Sphere);
        var cube = Primitives.Get(PrimitiveType.Cube);
        Body<SphereCollider>(world, "Ball", sphere, ball, new Vector3(-3.5f, 0f, 3.5f), 2f * BodyHeight, mass: 1f);
        Body<SphereCollider>(world, "Ball", sphere, ball, new Vector3(4f, 0f, -3.5f), 2f * BodyHeight, mass: 1f);
        Body<SphereCollider>(world, "Ball", sphere, ball, new Vector3(0.5f, 0f, 4.5f), 2f * BodyHeight, mass: 1f);
        Body<BoxCollider>(world, "Crate", cube, crate, new Vector3(-4.5f, 0f, -0.5f), 2f * BodyHeight, mass: 2f);
        Body<BoxCollider>(world, "Crate", cube, crate, new Vector3(1.5f, 0f, -4.5f), 2f * BodyHeight, mass: 2f);
    }

    private static void Body<TCollider>(World world, string name, Mesh mesh, Material material, Vector3 foot, float size, float mass)
        where TCollider : Collider, new()
    {
        // The lift is BodyHeight whatever the size, so a body touches the ground only when size is
        // twice BodyHeight, as all the calls in Bodies pass.
        var shape = SceneKit.Prop(world, name, mesh, material, foot + new Vector3(0f, BodyHeight, 0f), scale: size, isStatic: false);
        var go = shape.GameObject;
        go.AddComponent<TCollider>();
        var body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.Drag = 0.7f;
        body.AngularDrag = 1.5f;
        // Height is frozen, so a body neither falls nor hops and stays on the ray's level. Only
        // turning about Y is left free, which is the spin RestlessBody gives with a kick.
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        // RestlessBody looks up the Rigidbody when it starts and does nothing without one. Its Aim
        // stays at the origin, so kicks point near the pad, and its impulse of 5 to 8 starts a
        // resting ball of mass 1 at 5 to 8 m/s but a crate of mass 2 at 2.5 to 4 m/s.
        go.AddComponent<RestlessBody>();
        go.AddComponent<WallRebound>();
    }

    private static void Pad(World world)
    {
        var surface = new Material("Trigger Pad", Palette.Shrine * 0.3f);
        var pad = SceneKit.Prop(world, "Trigger Pad", Primitives.Get(PrimitiveType.Cube), surface, new Vector3(0f, 0.02f, 0f), isStatic: false);
        pad.Transform.LocalScale = new Vector3(PadSize.X, 0.04f, PadSize.Z);
        // The zone is an object apart from the thin slab, so the slab's flattening scale does not
        // apply to it. It reaches from the ground up to 0.6, which takes in the bodies' middles at
        // 0.45.
        var zone = world.CreateObject("Trigger Zone");
        zone.Transform.Position = new Vector3(0f, PadSize.Y * 0.5f, 0f);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.Size = PadSize;
        trigger.IsTrigger = true;
        var glow = zone.AddComponent<GlowingTrigger>();
        // The slab's own material is handed over, so the pad and its trigger refer to the same
        // surface.
        glow.Surface = surface;
        glow.Lamp = SceneKit.PointLight(world, "Pad Light", new Vector3(0f, 1.6f, 0f), Palette.Shrine, range: 5f, intensity: 1.2f);
    }

    private static void Probe(World world)
    {
        SceneKit.Prop(world, "Probe Post", Primitives.Get(PrimitiveType.Cylinder), new Material("Post", new Color(0.3f, 0.3f, 0.34f)), ProbeAt with { Y = ProbeAt.Y * 0.5f })
            .Transform.LocalScale = new Vector3(0.2f, ProbeAt.Y, 0.2f);
        SceneKit.Prop(world, "Probe Lens", Primitives.Get(PrimitiveType.Sphere), SceneKit.Glow("Lens", Palette.Trace, 1.5f), ProbeAt, scale: 0.25f);

        var probe = world.CreateObject("Ray Probe");
        probe.Transform.Position = ProbeAt;
        var ray = probe.AddComponent<RayProbe>();
        // 45 degrees points from this corner through the middle of the pen. With RayProbe's
        // default swing of 40 the ray sweeps from 5 to 85 degrees, so it never turns toward the
        // two walls beside the post.
        ray.CenterYaw = 45f;
        ray.Line = probe.AddComponent<LineRenderer>();
        ray.Line.Color = Palette.Trace.WithAlpha(0.9f);
        ray.Line.Width = 0.08f;
        var marker = world.CreateObject("Ray Hit");
        ray.Marker = marker.AddComponent<Sprite>();
        ray.Marker.Size = new Vector2(0.35f, 0.35f);
    }
}

using System;
using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Particles;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Content.Look.Bodies;

/// <summary>
/// The torch in the bearer's hand: a wooden shaft wrapped in pitch-soaked cloth, and above it the
/// fire (shown only while it burns): a glowing core, a soft halo, a flame of rising particles,
/// embers that drift up and die, smoke curling off, and the warm light whose strength and reach
/// wander like a real flame's. The particles live in the world, so the flame trails a turn.
/// </summary>
public static class TorchFlame
{
    public const float Range = 11f;
    public const float Intensity = 2.4f;

    // Fixed seeds: lighting the torch must not move the game's random sequence.
    private const uint FlameSeed = 0x7F4A7C15, EmberSeed = 0x2545F491, SmokeSeed = 0x9E3779B9;

    private static readonly Color Wood = new(0.26f, 0.16f, 0.08f);
    private static readonly Color Wrap = new(0.08f, 0.06f, 0.045f);
    private static readonly Lazy<Mesh> ShaftMesh = MeshKit.Shared("Torch", BuildShaft);
    private static readonly Lazy<Mesh> CoreMesh = MeshKit.Shared("Torch Core", b => Shapes.Sphere(b, Vector3.Zero, 0.5f, 4, 8, stretch: 0.6f));

    /// <summary>The fire object (for <c>TorchLife</c>) and its light.</summary>
    public readonly record struct Parts(GameObject Fire, Light Light);

    public static Parts Build(GameObject hand)
    {
        TemplateNodes.Mesh(hand, "Handle", ShaftMesh.Value, new Material("Handle", Color.White), Vector3.Zero);
        var fire = TemplateNodes.Child(hand, "Fire", new Vector3(0f, 0.5f, 0f));
        TemplateNodes.Mesh(fire, "Flame", CoreMesh.Value, SceneKit.Glow("Flame", Palette.Flame, 1.3f), new Vector3(0f, 0.03f, 0f), new Vector3(0.09f, 0.15f, 0.09f));
        TemplateNodes.Glow(fire, "Flame Halo", new Vector3(0f, 0.08f, 0f), Palette.Flame with { A = 0.35f }, 0.9f);
        Emitter(fire, "Flame Tongues", FlameSeed, e =>
        {
            e.Rate = 38f; e.Capacity = 22; e.Additive = true;
            e.Lifetime = new Vector2(0.22f, 0.42f); e.Speed = new Vector2(0.5f, 1f); e.Spread = 14f; e.Radius = 0.05f;
            e.Gravity = -1.6f; e.StartSize = 0.17f; e.EndSize = 0.04f;
            e.StartColor = new Color(1f, 0.78f, 0.32f, 0.85f); e.EndColor = Palette.Flame.WithAlpha(0f);
        });
        Emitter(fire, "Embers", EmberSeed, e =>
        {
            e.Rate = 5f; e.Capacity = 10; e.Additive = true; e.Detail = true;
            e.Lifetime = new Vector2(0.8f, 1.6f); e.Speed = new Vector2(0.7f, 1.5f); e.Spread = 38f; e.Radius = 0.06f;
            e.Gravity = -0.5f; e.Drag = 0.6f; e.StartSize = 0.035f; e.EndSize = 0.012f;
            e.StartColor = new Color(1f, 0.62f, 0.22f); e.EndColor = new Color(1f, 0.25f, 0.05f, 0f);
        });
        var smoke = Emitter(fire, "Smoke", SmokeSeed, e =>
        {
            e.Rate = 6f; e.Capacity = 14; e.Detail = true;
            e.Lifetime = new Vector2(1.2f, 2f); e.Speed = new Vector2(0.35f, 0.6f); e.Spread = 22f; e.Radius = 0.05f;
            e.Gravity = -0.25f; e.Drag = 0.5f; e.StartSize = 0.12f; e.EndSize = 0.5f;
            e.StartColor = new Color(0.1f, 0.09f, 0.09f, 0.3f); e.EndColor = new Color(0.16f, 0.16f, 0.19f, 0f);
        });
        smoke.Transform.LocalPosition = new Vector3(0f, 0.22f, 0f);
        var light = TemplateNodes.Light(fire, "Torch Light", new Vector3(0f, 0.3f, 0f), Palette.Torch, Range, Intensity, flicker: 0.3f);
        light.RangeFlicker = 0.1f;
        return new Parts(fire, light);
    }

    private static ParticleEmitter Emitter(GameObject fire, string name, uint seed, Action<ParticleEmitter> tune)
    {
        var go = TemplateNodes.Child(fire, name);
        // Emitters send along their forward axis: turned to the torch's up.
        go.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var e = go.AddComponent<ParticleEmitter>();
        e.Seed = seed;
        tune(e);
        return e;
    }

    private static void BuildShaft(MeshBuilder b)
    {
        b.Color = Wood;
        Shapes.Cylinder(b, new Vector3(0f, -0.12f, 0f), 0.028f, 0.038f, 0.5f, 6);
        b.Color = Wrap;
        Shapes.Cylinder(b, new Vector3(0f, 0.33f, 0f), 0.05f, 0.055f, 0.16f, 7);
    }
}

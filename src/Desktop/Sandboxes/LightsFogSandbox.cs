using Emberwake.Content.Parts;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// Lights and fog: a torch planted in a clearing under a still camera, nine coloured lights in
/// an arc behind it (warm braziers, purple shrine lights, red eyes), a beam and glow sprites,
/// and the fog closing in past them.
/// </summary>
public sealed class LightsFogSandbox : ISandbox
{
    /// <summary>Where the torch's light is brightest on the ground, and the camera that looks at it.</summary>
    public static readonly Vector3 TorchSpot = new(0f, 0f, 6f);
    public static readonly Vector3 CameraAt = new(0f, 4f, -2f);

    public string Name => "lights-fog";
    public string Description => "a torch, nine coloured point lights, a beam and glows in the distance fog";

    public void Build(World world)
    {
        SceneKit.NightForest(world, size: 100f, trees: 160, clearing: 9f, seed: 5, moonlight: 0.35f);

        SceneKit.Prop(world, "Torch Post", Primitives.Get(PrimitiveType.Cylinder), new Material("Wood", new Color(0.3f, 0.18f, 0.1f)), TorchSpot + new Vector3(0f, 0.6f, 0f))
            .Transform.LocalScale = new Vector3(0.12f, 1.2f, 0.12f);
        SceneKit.Prop(world, "Flame", Primitives.Get(PrimitiveType.Sphere), SceneKit.Glow("Flame", Palette.Flame, 1.5f), TorchSpot + new Vector3(0f, 1.35f, 0f), scale: 0.35f, isStatic: false);
        SceneKit.PointLight(world, "Torch Light", TorchSpot + new Vector3(0f, 1.6f, 0f), Palette.Torch, range: 9f, intensity: 2.6f, flicker: 0.25f);

        Color[] colours = { Palette.Torch, Palette.Shrine, Palette.Danger };
        for (int i = 0; i < 9; i++)
        {
            float angle = (i - 4) * 17f * Angles.Deg2Rad;
            var at = TorchSpot + new Vector3(System.MathF.Sin(angle) * 6.5f, 0f, System.MathF.Cos(angle) * 6.5f);
            var colour = colours[i % 3];
            SceneKit.Prop(world, "Light Stone", ProceduralMeshes.Rock, new Material("Stone", Color.White), at, i * 40f, 0.6f);
            SceneKit.PointLight(world, "Arc Light", at + new Vector3(0f, 1.2f, 0f), colour, range: 4.5f, intensity: 2.2f, flicker: i % 3 == 0 ? 0.3f : 0.05f);
            var glow = world.CreateObject("Glow");
            glow.Transform.Position = at + new Vector3(0f, 1.2f, 0f);
            var sprite = glow.AddComponent<Sprite>();
            sprite.Color = colour.WithAlpha(0.8f);
            sprite.Size = new Vector2(0.35f, 0.35f);
        }

        var beam = world.CreateObject("Beam").AddComponent<LineRenderer>();
        beam.Color = Palette.Shrine.WithAlpha(0.85f);
        beam.Width = 0.12f;
        beam.SetPosition(0, TorchSpot + new Vector3(-6f, 1.2f, 5f));
        beam.SetPosition(1, TorchSpot + new Vector3(0f, 4f, 16f));

        SceneKit.MainCamera(world, CameraAt, TorchSpot + new Vector3(0f, 0.5f, 0f), farClip: 80f, fogFar: 0.25f, fogFade: 0.7f);
    }
}

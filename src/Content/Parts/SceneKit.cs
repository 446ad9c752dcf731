/*
 * Builds common scene pieces as world objects with their components already set, and returns the
 * main component so that callers can adjust it further. NightForest chains the moon, the ground
 * and the scattered plants into a whole scene, while the other builders also work alone. Colours
 * come from the shared palette, which keeps lights, fog and ground in one scheme.
 */
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Content.Parts;

/// <summary>Small builders the sandboxes and benchmarks share: props, lights, the fogged main camera.</summary>
public static class SceneKit
{
    /// <summary>
    /// Position and yaw are local, so they are relative to the parent when one is given. Props are
    /// static by default; one that moves, or hangs from something that moves, should pass false, as
    /// the monsters' sight cone does.
    /// </summary>
    public static MeshRenderer Prop(World world, string name, Mesh mesh, Material material, Vector3 position, float yaw = 0f, float scale = 1f, bool isStatic = true, Transform? parent = null)
    {
        var go = world.CreateObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        go.Transform.LocalScale = new Vector3(scale);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.Static = isStatic;
        return r;
    }

    /// <summary>Moonlit ground of <paramref name="size"/> with static trees, rocks and bushes round a clearing in the middle.</summary>
    public static void NightForest(World world, float size, int trees, float clearing, int seed, float moonlight = 0.6f)
    {
        Moon(world, moonlight);
        Ground(world, size, Palette.Ground);
        // Integer division sets the undergrowth: 100 trees bring 16 rocks and 16 bushes, and fewer
        // than 6 bring none. The half size stops 3 units short of the ground's edge, so a size of
        // 60 gives 27.
        ForestScatter.Plant(world, trees, rocks: trees / 6, bushes: trees / 6, halfSize: size * 0.5f - 3f, clearing, seed);
    }

    public static MeshRenderer Ground(World world, float size, Color color) =>
        Prop(world, "Ground", ProceduralMeshes.Ground(size), new Material("Ground", color), Vector3.Zero);

    /// <summary>
    /// Besides adding the light, this sets the world's ambient, sky fill, grade and vignette
    /// through NightSky, replacing values set earlier; apply custom ones after this call.
    /// </summary>
    public static Light Moon(World world, float intensity = 0.55f)
    {
        var go = world.CreateObject("Moon");
        go.Transform.LocalEulerAngles = new Vector3(50f, 35f, 0f);
        var light = go.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = Palette.Moon;
        light.Intensity = intensity;
        NightSky.Apply(world.Rendering);
        return light;
    }

    /// <summary>
    /// The position is local to the parent, if any. With the default flicker of 0 the flicker speed
    /// is still set, so a caller can raise the amount alone later.
    /// </summary>
    public static Light PointLight(World world, string name, Vector3 position, Color color, float range, float intensity, float flicker = 0f, Transform? parent = null)
    {
        var go = world.CreateObject(name, parent);
        go.Transform.LocalPosition = position;
        var light = go.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = color;
        light.Range = range;
        light.Intensity = intensity;
        light.FlickerAmount = flicker;
        light.FlickerSpeed = 1.3f;
        return light;
    }

    /// <summary>The main camera with distance fog, placed at <paramref name="position"/> looking at <paramref name="target"/> (both in world space).</summary>
    public static Camera MainCamera(World world, Vector3 position, Vector3 target, float farClip = 80f, float fogFar = 0.25f, float fogFade = 0.7f, Transform? parent = null)
    {
        var go = world.CreateObject("Main Camera", parent);
        // World position comes before LookAt, because the direction to the target is worked out
        // from where the camera stands.
        go.Transform.Position = position;
        go.Transform.LookAt(target);
        var cam = go.AddComponent<Camera>();
        cam.IsMain = true;
        cam.FarClip = farClip;
        cam.FieldOfView = 55f;
        // Background and fog share one colour, so distant shapes fade into the backdrop without a
        // visible edge.
        cam.BackgroundColor = Palette.Fog;
        var fog = go.AddComponent<DistanceFog>();
        fog.Far = fogFar;
        fog.Fade = fogFade;
        fog.Color = Palette.Fog;
        return cam;
    }

    /// <summary>
    /// The surface keeps 0.4 of the colour and the rest is emission: a red of 1 at strength 2 gives
    /// a base of 0.4 and an emission of 2.
    /// </summary>
    public static Material Glow(string name, Color color, float strength) =>
        new(name, color * 0.4f) { EmissionColor = color * strength };
}

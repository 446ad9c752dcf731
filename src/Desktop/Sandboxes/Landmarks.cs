using Emberwake.Content.Parts;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>The night clearing's two landmarks: a purple shrine and a red-eyed watcher.</summary>
public static class Landmarks
{
    /// <summary>A stone pedestal with a spinning crystal and a filling ring; returns the pedestal.</summary>
    public static Transform Shrine(World world, Vector3 at)
    {
        var pedestal = SceneKit.Prop(world, "Shrine", ProceduralMeshes.Pedestal, new Material("Stone", Color.White), at);
        var crystal = SceneKit.Prop(world, "Crystal", ProceduralMeshes.Crystal, SceneKit.Glow("Shrine Crystal", Palette.Shrine, 1.05f), at + new Vector3(0f, 1.15f, 0f), scale: 1.4f, isStatic: false);
        crystal.GameObject.AddComponent<Spinner>();
        var ring = SceneKit.Prop(world, "Shrine Ring", ProceduralMeshes.Ring, new Material("Ring", Palette.Shrine) { Unlit = true, EmissionColor = Palette.Shrine * 0.5f }, at + new Vector3(0f, 0.03f, 0f), scale: 2.6f, isStatic: false);
        ring.GameObject.AddComponent<LevelCycler>();
        SceneKit.PointLight(world, "Shrine Light", at + new Vector3(0f, 1.8f, 0f), Palette.Shrine, range: 6f, intensity: 1.5f, flicker: 0.1f);
        return pedestal.Transform;
    }

    /// <summary>A stalker at the tree line with glowing eyes and a faint red light; returns its body.</summary>
    public static Transform Watcher(World world, Vector3 at, float yaw)
    {
        var body = SceneKit.Prop(world, "Watcher", ProceduralMeshes.Creature(CreatureShape.Stalker), new Material("Hide", Color.White), at, yaw, isStatic: false);
        var eyes = SceneKit.Glow("Eyes", Palette.Danger, 3f);
        foreach (float x in new[] { -0.09f, 0.09f })
            SceneKit.Prop(world, "Eye", Primitives.Get(PrimitiveType.Sphere), eyes, new Vector3(x, 2.05f, 0.76f), scale: 0.1f, isStatic: false, parent: body.Transform);
        SceneKit.PointLight(world, "Menace", at + new Vector3(0f, 2f, 1.2f), Palette.Danger, range: 3.5f, intensity: 0.8f);
        return body.Transform;
    }
}

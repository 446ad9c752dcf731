using Emberwake.Content.Parts;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>The torch-bearer: a cloaked figure holding a flickering torch.</summary>
public static class Bearer
{
    public const float TorchRange = 11f;
    public const float TorchIntensity = 2.4f;

    /// <summary>The bearer walking a figure of eight round <paramref name="center"/>.</summary>
    public static Transform Build(World world, Vector3 center, float radius)
    {
        var root = Figure(world);
        var walk = root.GameObject.AddComponent<Wanderer>();
        walk.Center = center;
        walk.Radius = radius;
        return root;
    }

    /// <summary>The bearer standing still, for a scene that moves it some other way.</summary>
    public static Transform Figure(World world) => Figure(world, out _);

    /// <summary>The bearer standing still; <paramref name="torch"/> is its light, for a scene that works it.</summary>
    public static Transform Figure(World world, out Light torch)
    {
        var root = world.CreateObject("Torch-bearer").Transform;
        SceneKit.Prop(world, "Body", Primitives.Get(PrimitiveType.Capsule), new Material("Cloak", Palette.Cloak), new Vector3(0f, 0.65f, 0f), isStatic: false, parent: root)
            .Transform.LocalScale = new Vector3(0.55f, 0.65f, 0.55f);
        SceneKit.Prop(world, "Head", Primitives.Get(PrimitiveType.Sphere), new Material("Skin", new Color(0.55f, 0.42f, 0.33f)), new Vector3(0f, 1.55f, 0f), scale: 0.4f, isStatic: false, parent: root);
        var holder = world.CreateObject("Torch", root).Transform;
        holder.LocalPosition = new Vector3(0.4f, 1.1f, 0.3f);
        SceneKit.Prop(world, "Handle", Primitives.Get(PrimitiveType.Cylinder), new Material("Handle", new Color(0.25f, 0.15f, 0.08f)), Vector3.Zero, isStatic: false, parent: holder)
            .Transform.LocalScale = new Vector3(0.12f, 0.9f, 0.12f);
        SceneKit.Prop(world, "Flame", Primitives.Get(PrimitiveType.Sphere), SceneKit.Glow("Flame", Palette.Flame, 1.5f), new Vector3(0f, 0.55f, 0f), scale: 0.35f, isStatic: false, parent: holder);
        torch = SceneKit.PointLight(world, "Torch Light", new Vector3(0f, 0.9f, 0f), Palette.Torch, range: TorchRange, intensity: TorchIntensity, flicker: 0.3f, parent: holder);
        return root;
    }
}

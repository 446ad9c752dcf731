using Emberwake.Content.Parts;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// A top-down map in the top right corner that follows the player with north up. Its icons sit
/// on a layer of their own, high over their owners, which the main camera must leave out.
/// </summary>
public static class Minimap
{
    public const int Layer = 8;
    public const int Mask = 1 << Layer;

    /// <summary>Where the map is drawn, as a share of the window: x, y, width, height.</summary>
    public static readonly Vector4 ScreenRect = new(0.79f, 0.03f, 0.19f, 0.19f * 16f / 9f);

    public static void DefineLayer(World world) => world.Layers.Define(Layer, "Minimap");

    /// <summary>A flat disc of <paramref name="color"/> over <paramref name="owner"/>, seen only by the map.</summary>
    public static void Icon(World world, Transform owner, Color color, float size)
    {
        var icon = SceneKit.Prop(world, "Minimap Icon", Primitives.Get(PrimitiveType.Cylinder), new Material("Icon", color) { Unlit = true }, new Vector3(0f, 6f, 0f), isStatic: false, parent: owner);
        icon.Transform.LocalScale = new Vector3(size, 0.05f, size);
        icon.GameObject.Layer = Layer;
    }

    /// <summary>The orthographic camera over <paramref name="player"/>, <paramref name="span"/> world units from its centre to the top edge.</summary>
    public static Camera Camera(World world, Transform player, float span = 12f)
    {
        var go = world.CreateObject("Minimap Camera", player);
        go.Transform.LocalPosition = new Vector3(0f, 20f, 0f);
        go.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var cam = go.AddComponent<Camera>();
        cam.Orthographic = true;
        cam.OrthographicSize = span;
        cam.NearClip = 0.3f;
        cam.FarClip = 40f;
        cam.TargetTexture = new RenderTexture("Minimap", 256, 256);
        cam.ScreenRect = ScreenRect;
        cam.BackgroundColor = Palette.Fog;
        go.AddComponent<KeepWorldRotation>();
        return cam;
    }
}

using Emberwake.Content.CameraRig;
using Emberwake.Content.Parts;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// See-through walls: a glowing red marker stands behind a wall whose left half is stone and whose
/// right half has turned see-through, as walls do between the camera and the player.
/// </summary>
public sealed class SeeThroughSandbox : ISandbox
{
    public static readonly Color Marker = new(1f, 0.1f, 0.05f);

    public string Name => "see-through";
    public string Description => "a red marker behind a wall, half stone, half see-through";

    public void Build(World world)
    {
        SceneKit.Moon(world, 0.6f);
        SceneKit.Ground(world, 40f, Palette.Ground);
        var cube = Primitives.Get(PrimitiveType.Cube);
        var stone = new Material("Wall", new Color(0.35f, 0.33f, 0.3f));
        var clear = SeeThrough.Transparent(stone);
        SceneKit.Prop(world, "Wall", cube, stone, new Vector3(-2.5f, 1.5f, 5f), isStatic: false).Transform.LocalScale = new Vector3(5f, 3f, 0.4f);
        SceneKit.Prop(world, "Wall", cube, clear, new Vector3(2.5f, 1.5f, 5f), isStatic: false).Transform.LocalScale = new Vector3(5f, 3f, 0.4f);
        SceneKit.Prop(world, "Marker", cube, new Material("Marker", Marker) { Unlit = true }, new Vector3(0f, 1.2f, 9f), isStatic: false).Transform.LocalScale = new Vector3(4f, 1.6f, 0.5f);
        SceneKit.PointLight(world, "Lamp", new Vector3(0f, 3f, 2f), Palette.Torch, range: 10f, intensity: 1.5f);
        SceneKit.MainCamera(world, new Vector3(0f, 1.5f, 0f), new Vector3(0f, 1.3f, 9f), farClip: 80f, fogFar: 0.5f, fogFade: 0.5f);
    }
}

using Emberwake.Content.Parts;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// Orientation check: the camera stands at (0, 1, 0) looking along +Z; a red cube lies to its
/// +X side, a green one up along +Y, a blue one ahead. A grey floor faces up and a white ceiling
/// also faces up, so with front faces only the floor shows and the ceiling does not.
/// </summary>
public sealed class AxesSandbox : ISandbox
{
    public static readonly Color Right = new(1f, 0f, 0f);
    public static readonly Color Up = new(0f, 1f, 0f);
    public static readonly Color Ahead = new(0f, 0f, 1f);
    public static readonly Color Floor = new(0.4f, 0.4f, 0.4f);
    public static readonly Color Ceiling = Color.White;

    public string Name => "axes";
    public string Description => "red on +X, green on +Y, blue on +Z of a camera looking along +Z";

    public void Build(World world)
    {
        var cube = Primitives.Get(PrimitiveType.Cube);
        var plane = Primitives.Get(PrimitiveType.Plane);
        SceneKit.Prop(world, "Floor", plane, Flat("Floor", Floor), Vector3.Zero, scale: 60f);
        SceneKit.Prop(world, "Ceiling", plane, Flat("Ceiling", Ceiling), new Vector3(0f, 6f, 0f), scale: 60f);
        SceneKit.Prop(world, "Right", cube, Flat("Right", Right), new Vector3(4f, 1f, 10f), scale: 1.5f);
        SceneKit.Prop(world, "Up", cube, Flat("Up", Up), new Vector3(0f, 3.6f, 10f), scale: 1.5f);
        SceneKit.Prop(world, "Ahead", cube, Flat("Ahead", Ahead), new Vector3(0f, 1f, 16f), scale: 1.5f);

        var cam = world.CreateObject("Main Camera");
        cam.Transform.Position = new Vector3(0f, 1f, 0f);
        var camera = cam.AddComponent<Camera>();
        camera.IsMain = true;
        camera.BackgroundColor = Color.Black;
    }

    private static Material Flat(string name, Color color) => new(name, color) { Unlit = true };
}

using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;

namespace Emberwake.Content.CameraRig;

/// <summary>
/// Map icons: small flat shapes high over their owner, on the minimap-icon layer, each with a
/// trigger box the minimap camera's sweep finds so it can keep the icon upright. Colour says what
/// the icon is: orange the player, purple a shrine, red a monster, grey the gate.
/// </summary>
public static class MinimapIcons
{
    /// <summary>Height of the icons over their owner: above every tree crown, below the minimap camera.</summary>
    public const float Height = 8f;

    public static readonly Color Gate = new(0.62f, 0.62f, 0.66f);

    private const float Thickness = 0.1f;

    /// <summary>
    /// The player's icon: an orange disc with a white dot in its middle. Returns the dot's own
    /// material, the marker the player tints (grey while hidden in a bush).
    /// </summary>
    public static Material Player(Transform owner)
    {
        var icon = Icon(owner, "Minimap Icon", IconMeshes.Disc, Palette.Torch, 2.2f);
        var marker = new Material("Minimap Marker", Color.White) { Unlit = true };
        var dot = new GameObject(owner.GameObject.World, "Minimap Marker") { Layer = GameLayers.MinimapIcon };
        var r = dot.AddComponent<MeshRenderer>();
        r.Mesh = IconMeshes.Disc;
        r.Material = marker;
        dot.Transform.SetParent(icon.Transform, false);
        // A hair nearer the map camera than the disc, so it is drawn over it.
        dot.Transform.LocalPosition = new Vector3(0f, 0f, -0.02f);
        dot.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1f);
        HeadingPointer(owner);
        return marker;
    }

    /// <summary>
    /// A pointer ahead of the player's disc that turns with the player: on a north-up map it is the
    /// only sign of where the bearer faces. It has no trigger box, so the map's sweep never turns it upright.
    /// </summary>
    private static void HeadingPointer(Transform owner)
    {
        var pointer = new GameObject(owner.GameObject.World, "Minimap Heading") { Layer = GameLayers.MinimapIcon };
        var r = pointer.AddComponent<MeshRenderer>();
        r.Mesh = IconMeshes.Triangle;
        r.Material = new Material("Minimap Heading", Palette.Torch) { Unlit = true };
        pointer.Transform.SetParent(owner, false);
        pointer.Transform.LocalPosition = new Vector3(0f, Height, 1.5f);
        pointer.Transform.LocalRotation = Angles.Euler(MinimapSetup.standard);
        pointer.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
    }

    /// <summary>
    /// The objective marker: a pale ring-less disc at icon height, standing on its own in the world
    /// (the <see cref="MinimapObjectiveMarker"/> moves it). Like the heading pointer it has no trigger box.
    /// </summary>
    public static GameObject ObjectiveMarker(World world)
    {
        IsolateLayer(world);
        var go = new GameObject(world, "Minimap Objective") { Layer = GameLayers.MinimapIcon };
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = IconMeshes.Disc;
        r.Material = new Material("Minimap Objective", ObjectiveInk) { Unlit = true };
        go.Transform.Rotation = Angles.Euler(MinimapSetup.standard);
        go.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        world.Add(go);
        return go;
    }

    public static readonly Color ObjectiveInk = new(0.92f, 0.84f, 1f);

    public static GameObject Shrine(Transform owner) => Icon(owner, "Minimap Icon", IconMeshes.Diamond, Palette.Shrine, 2.4f);

    public static GameObject Monster(Transform owner) => Icon(owner, "Minimap Icon", IconMeshes.Triangle, Palette.Danger, 2f);

    public static GameObject GateIcon(Transform owner) => Icon(owner, "Minimap Icon", IconMeshes.Arch, Gate, 2.6f);

    /// <summary>Takes the icon layer out of every contact and trigger pair: icons are only ever swept for.</summary>
    public static void IsolateLayer(World world)
    {
        for (int layer = 0; layer < 32; layer++) world.Physics.SetLayerCollision(GameLayers.MinimapIcon, layer, false);
    }

    private static GameObject Icon(Transform owner, string name, Mesh mesh, Color color, float size)
    {
        var world = owner.GameObject.World;
        IsolateLayer(world);
        var go = new GameObject(world, name) { Layer = GameLayers.MinimapIcon };
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(name, color) { Unlit = true };
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1f, 1f, Thickness);
        go.Transform.SetParent(owner, false);
        go.Transform.LocalPosition = new Vector3(0f, Height, 0f);
        go.Transform.Rotation = Angles.Euler(MinimapSetup.standard);
        go.Transform.LocalScale = new Vector3(size, size, 1f);
        return go;
    }
}

using System.Numerics;
using System.Runtime.CompilerServices;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;

namespace Emberwake.Content.CameraRig;

/// <summary>
/// Walls that turn see-through while the camera's clip volume passes them, and the clip volume
/// itself.
/// </summary>
public static class SeeThrough
{
    /// <summary>How much of a see-through wall still shows.</summary>
    public const float Opacity = 0.3f;

    /// <summary>
    /// Default clip volume: a narrow box 4.5 units ahead of the camera, most of the way to the
    /// player riding 5.7 units ahead (short of the player, so walls beyond it stay solid).
    /// </summary>
    public static readonly Vector3 ClipSize = new(1.5f, 1.5f, 4.5f);

    // One see-through copy per wall material, so walls that share a material keep sharing one.
    private static readonly ConditionalWeakTable<Material, Material> Copies = new();

    /// <summary>
    /// Gives <paramref name="wall"/> a see-through look while the clip volume is inside its mesh's
    /// box. The trigger sits on a child on the Interactable layer, so the wall's own solid collider
    /// (on Obstacle) neither doubles its notices nor changes what blocks paths and sight.
    /// </summary>
    public static WallClipCamera Wall(MeshRenderer wall)
    {
        var mesh = wall.Mesh;
        var go = new GameObject(wall.GameObject.World, "See-through Volume") { Layer = GameLayers.Interactable };
        var trigger = go.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        if (mesh != null)
        {
            trigger.Center = mesh.BoundsCenter;
            trigger.Size = mesh.BoundsMax - mesh.BoundsMin;
        }
        var clip = go.AddComponent<WallClipCamera>();
        clip.mr = wall;
        clip.baseMaterial = wall.Material;
        clip.transparentMaterial = wall.Material == null ? null : Transparent(wall.Material);
        go.Transform.SetParent(wall.Transform, false);
        return clip;
    }

    /// <summary>The see-through twin of a wall material: the same colour at <see cref="Opacity"/>.</summary>
    public static Material Transparent(Material wall) => Copies.GetValue(wall, static m =>
    {
        var c = m.Color;
        return new Material(m) { Name = m.Name + " (see-through)", Color = new Color(c.R, c.G, c.B, Opacity), Transparent = true };
    });

    /// <summary>
    /// Makes <paramref name="root"/> the clip volume: tag "ClipCam", a trigger box reaching
    /// <paramref name="size"/>.Z ahead of the camera pose it copies, a kinematic body so that it
    /// meets the walls' triggers, and the <see cref="CameraClip"/> that moves it.
    /// </summary>
    public static CameraClip ClipVolume(GameObject root, Vector3? size = null)
    {
        var box = root.GetComponent<BoxCollider>() ?? root.AddComponent<BoxCollider>();
        var s = size ?? ClipSize;
        box.IsTrigger = true;
        box.Size = s;
        box.Center = new Vector3(0f, 0f, s.Z * 0.5f);
        root.Tag = "ClipCam";
        if (root.GetComponent<Rigidbody>() == null) root.AddComponent<Rigidbody>().IsKinematic = true;
        var clip = root.GetComponent<CameraClip>() ?? root.AddComponent<CameraClip>();
        clip.box = box;
        return clip;
    }
}

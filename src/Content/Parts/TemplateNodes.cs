/*
 * Assembles template trees from the top down: Root makes the top object, and the builders that
 * take a parent hang a named object beneath it. Mesh, Glow and Blocker all go through Child, so
 * they share its parenting and start from its layer rule. Shadow, TriggerSphere and Box instead
 * add a component to the object they are given. Nothing is remembered between calls, so a parent
 * must exist, with its layer set, before its children are built.
 */
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;

namespace Emberwake.Content.Parts;

/// <summary>
/// Builders for object templates: every object made here stays detached until the template is
/// instantiated, so nothing runs while a template is built.
/// </summary>
public static class TemplateNodes
{
    public static GameObject Root(World world, string name, string tag = "Untagged", int layer = 0)
    {
        var go = new GameObject(world, name) { Tag = tag, Layer = layer };
        return go;
    }

    public static GameObject Child(GameObject parent, string name, Vector3 localPosition = default, bool active = true)
    {
        // The layer is read from the parent once, here.
        var go = new GameObject(parent.World, name) { Layer = parent.Layer };
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = localPosition;
        go.SetActive(active);
        return go;
    }

    public static MeshRenderer Mesh(GameObject parent, string name, Mesh mesh, Material material, Vector3 localPosition, Vector3? scale = null, Vector3? euler = null)
    {
        var go = Child(parent, name, localPosition);
        // Scale is nullable because a default Vector3 is zero and would collapse the mesh; null
        // means unscaled.
        go.Transform.LocalScale = scale ?? Vector3.One;
        go.Transform.LocalEulerAngles = euler ?? Vector3.Zero;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return r;
    }

    /// <summary>
    /// Bypasses Child: SceneKit.PointLight gets the parent's world and transform, but not its
    /// layer.
    /// </summary>
    public static Light Light(GameObject parent, string name, Vector3 localPosition, Color color, float range, float intensity, float flicker = 0f) =>
        SceneKit.PointLight(parent.World, name, localPosition, color, range, intensity, flicker, parent.Transform);

    public static Sprite Glow(GameObject parent, string name, Vector3 localPosition, Color color, float size)
    {
        var sprite = Child(parent, name, localPosition).AddComponent<Sprite>();
        sprite.Color = color;
        sprite.Size = new Vector2(size, size);
        return sprite;
    }

    /// <summary>A soft contact shadow of <paramref name="radius"/> on the ground under <paramref name="go"/>.</summary>
    public static ContactShadow Shadow(GameObject go, float radius, float darkness = 0.75f)
    {
        var shadow = go.AddComponent<ContactShadow>();
        shadow.Radius = radius;
        shadow.Darkness = darkness;
        return shadow;
    }

    /// <summary>
    /// The collider is made a trigger unconditionally, whereas Box leaves that to its caller and is
    /// solid by default.
    /// </summary>
    public static SphereCollider TriggerSphere(GameObject go, float radius, Vector3 center = default)
    {
        var c = go.AddComponent<SphereCollider>();
        c.Radius = radius;
        c.Center = center;
        c.IsTrigger = true;
        return c;
    }

    public static BoxCollider Box(GameObject go, Vector3 size, Vector3 center = default, bool trigger = false)
    {
        var c = go.AddComponent<BoxCollider>();
        c.Size = size;
        c.Center = center;
        c.IsTrigger = trigger;
        return c;
    }

    /// <summary>A solid child collider on the obstacle layer (unwalkable on the grid, blocking sight).</summary>
    public static BoxCollider Blocker(GameObject parent, string name, Vector3 size, Vector3 center, int obstacleLayer)
    {
        var go = Child(parent, name);
        // Must follow Child, which has just assigned the parent's layer.
        go.Layer = obstacleLayer;
        // The object stays at the parent's origin and only the box is shifted: size (1, 2, 1) with
        // center (0, 1, 0) spans local heights 0 to 2.
        return Box(go, size, center);
    }
}

/*
 * Assembles a creature from a body mesh and one glowing sphere under a common root. Build takes
 * its materials from the caller, so several monsters can share one Hide and one Eyes.
 */
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;

namespace Emberwake.Content.Parts;

/// <summary>A monster of the night forest: a creature silhouette with glowing red eyes.</summary>
public static class Monster
{
    public static Transform Build(World world, string name, CreatureShape shape, Vector3 at, Material hide, Material eyes)
    {
        var root = world.CreateObject(name).Transform;
        root.Position = at;
        // Both parts are non-static children with local offsets, so moving the returned root
        // carries them along.
        SceneKit.Prop(world, "Body", ProceduralMeshes.Creature(shape), hide, Vector3.Zero, isStatic: false, parent: root);
        SceneKit.Prop(world, "Eyes", Primitives.Get(PrimitiveType.Sphere), eyes, new Vector3(0f, 1.4f, 0.6f), scale: 0.14f, isStatic: false, parent: root);
        return root;
    }

    public static Material Hide() => new("Hide", Color.White);

    /// <summary>
    /// Strength 3 lifts the red emission to 3, from Danger's red of 1.
    /// </summary>
    public static Material Eyes() => SceneKit.Glow("Eyes", Palette.Danger, 3f);
}

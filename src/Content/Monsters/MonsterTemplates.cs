using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Rendering.Meshes;
using Emberwake.Engine.Resources;

namespace Emberwake.Content.Monsters;

/// <summary>
/// Bodies for the kinds met only in the sandbox, each with its own silhouette, colour and glowing
/// eyes, rigged by <see cref="MonsterRigs"/>. They stay out of the pools.
/// </summary>
public static class MonsterTemplates
{
    public const string Hunter = "Prefabs/Enemies/Sandbox/Hunter";
    public const string Howler = "Prefabs/Enemies/Sandbox/Howler";
    public const string Guard = "Prefabs/Enemies/Sandbox/Guard";
    public const string Ghost = "Prefabs/Enemies/Sandbox/Ghost";

    public static void Register(ResourceRegistry resources)
    {
        resources.Register(Hunter, new Template(Hunter, w => Body(w, "Hunter", CreatureShape.Hunter, new Color(0.85f, 0.5f, 0.22f), MonsterRigs.Hunter)));
        resources.Register(Howler, new Template(Howler, w => Body(w, "Howler", CreatureShape.Howler, new Color(0.45f, 0.58f, 0.9f), MonsterRigs.Howler)));
        resources.Register(Guard, new Template(Guard, w => Body(w, "Guard", CreatureShape.Stalker, new Color(0.7f, 0.68f, 0.6f), MonsterRigs.Guard, scale: 1.35f)));
        resources.Register(Ghost, new Template(Ghost, w => Body(w, "Ghost", CreatureShape.Howler, new Color(0.75f, 0.85f, 1f, 0.45f), MonsterRigs.Ghost, ghostly: true)));
    }

    private static GameObject Body(World world, string name, CreatureShape shape, Color hide, System.Func<GameObject, Component>? rig,
        float scale = 1f, bool ghostly = false)
    {
        var go = new GameObject(world, name);
        // A faint glow of its own colour keeps each kind readable in the dark.
        var material = new Material("Hide" + name, hide) { Transparent = ghostly, EmissionColor = hide * (ghostly ? 0.4f : 0.25f) };
        SceneKit.Prop(world, "Body", ProceduralMeshes.Creature(shape), material, Vector3.Zero, scale: scale, isStatic: false, parent: go.Transform);
        SceneKit.Prop(world, "Eyes", Primitives.Get(PrimitiveType.Sphere), Monster.Eyes(), new Vector3(0f, 1.4f * scale, 0.6f * scale),
            scale: 0.2f * scale, isStatic: false, parent: go.Transform);
        rig?.Invoke(go);
        return go;
    }
}

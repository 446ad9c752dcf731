/*
 * Registers four sandbox monsters, each as a template that builds a fresh object when run: the
 * figure first, then the rig that adds its components.
 */
using System;
using Emberwake.Content.Look.Bodies;
using Emberwake.Engine.Core;
using Emberwake.Engine.Resources;

namespace Emberwake.Content.Monsters;

/// <summary>
/// The kinds met only in the sandbox, each with its figure from <see cref="MonsterFigures"/>, rigged
/// by <see cref="MonsterRigs"/>. They stay out of the pools.
/// </summary>
public static class MonsterTemplates
{
    /// <summary>
    /// Each path serves as both the registry key and the template's own name, so a lookup must use
    /// the same string.
    /// </summary>
    public const string Hunter = "Prefabs/Enemies/Sandbox/Hunter";
    public const string Howler = "Prefabs/Enemies/Sandbox/Howler";
    public const string Guard = "Prefabs/Enemies/Sandbox/Guard";
    public const string Ghost = "Prefabs/Enemies/Sandbox/Ghost";

    public static void Register(ResourceRegistry resources)
    {
        // The figure is requested inside the lambda, so that call runs for each object built, not
        // once at registration.
        resources.Register(Hunter, new Template(Hunter, w => Body(w, "Hunter", MonsterFigures.Hunter(), MonsterRigs.Hunter)));
        resources.Register(Howler, new Template(Howler, w => Body(w, "Howler", MonsterFigures.Howler(), MonsterRigs.Howler)));
        resources.Register(Guard, new Template(Guard, w => Body(w, "Guard", MonsterFigures.Guard(), MonsterRigs.Guard)));
        resources.Register(Ghost, new Template(Ghost, w => Body(w, "Ghost", MonsterFigures.Ghost(), MonsterRigs.Ghost)));
    }

    /// <summary>
    /// The figure is built before the rig runs, so its parts are in place when the rig adds the
    /// animator that poses the child "Body". The component the rig returns is dropped here, but it
    /// stays attached to the object.
    /// </summary>
    private static GameObject Body(World world, string name, MonsterBody figure, Func<GameObject, Component> rig)
    {
        var go = new GameObject(world, name);
        figure.Build(go);
        rig(go);
        return go;
    }
}

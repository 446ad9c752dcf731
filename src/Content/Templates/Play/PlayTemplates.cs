/*
 * Binds each path to the builder method that makes its object. Register hands Add a path and a
 * builder as a delegate, and Add wraps the two in a Template and registers it, so a new stage
 * object needs its builder in this namespace and one more line in Register.
 */
using System;
using Emberwake.Engine.Core;
using Emberwake.Engine.Resources;

namespace Emberwake.Content.Templates.Play;

/// <summary>Registers the characters and the stage objects under their resource paths.</summary>
public static class PlayTemplates
{
    public static void Register(ResourceRegistry resources)
    {
        Add(resources, Const.CHARACTER_PATH, PlayerTemplates.MainCharacter);
        // The parts of a path are joined without a separator, so this key is the main character's
        // own path with "Tutorial" on its end.
        Add(resources, Const.CHARACTER_PATH + "Tutorial", PlayerTemplates.MainCharacterTutorial);
        Add(resources, Const.SHRINE_PATH + "NormalShrine", ShrineTemplates.Normal);
        Add(resources, Const.SHRINE_PATH + "OrderShrine", ShrineTemplates.Order);
        Add(resources, Const.SHRINE_PATH + "TimeShrine", ShrineTemplates.Time);
        Add(resources, Const.SHRINE_PATH + "TutorialShrine", ShrineTemplates.Tutorial);
        Add(resources, "Prefabs/Objects/Gate", GateTemplate.Build);
        Add(resources, Const.TRAP_PATH + "Lever", TrapTemplates.Lever);
        Add(resources, Const.TRAP_PATH + "Vines", TrapTemplates.Vines);
        Add(resources, Const.TRAP_PATH + "Stalactite", TrapTemplates.Stalactite);
        Add(resources, Const.TRAP_PATH + "OilTemple", TrapTemplates.OilTemple);
        Add(resources, Const.TRAP_PATH + "TerrorArea", TrapTemplates.TerrorArea);
        Add(resources, Const.TRAP_PATH + "Mud", TrapTemplates.Mud);
        Add(resources, "Prefabs/Objects/Bush", ObjectTemplates.Bush);
        Add(resources, "Prefabs/Objects/Goblet", ObjectTemplates.Goblet);
        Add(resources, Const.TREASURE_PATH + "Treasure", ObjectTemplates.Treasure);
    }

    /// <summary>
    /// The same path becomes the registry key and the template's own path, so the two cannot drift
    /// apart.
    /// </summary>
    private static void Add(ResourceRegistry resources, string path, Func<World, GameObject> build) =>
        resources.Register(path, new Template(path, build));
}

/*
 * Pairs build functions with resource paths in two tables, which Register copies into the
 * registry. Rows in Screens hold a bare name that gets the common UI prefix, while rows in Objects
 * spell out the full path. Register wraps each function in a Template without calling it, so no
 * World is needed at this stage. A new template of this group needs only a row in the right table.
 */
using System;
using System.Collections.Generic;
using Emberwake.Content.Look.Bodies;
using Emberwake.Content.Look.Scenery;
using Emberwake.Content.Look.Screens;
using Emberwake.Engine.Core;
using Emberwake.Engine.Resources;

namespace Emberwake.Content.Look;

/// <summary>
/// The screens, the menu camera, the Forest's monster bodies, obstacles and surroundings, and the
/// one-of-a-kind run objects, each under the resource path the boot and the pools load it from.
/// </summary>
public static class LookTemplates
{
    /// <summary>Screen templates by name under "Prefabs/UI/", in the order the boot loads them.</summary>
    public static readonly IReadOnlyList<(string Name, Func<World, GameObject> Build)> Screens = new (string, Func<World, GameObject>)[]
    {
        ("Loading", LoadingScreen.Build),
        ("MainMenu", MainMenuScreen.Build),
        ("ChapterSelect", ChapterSelectScreen.Build),
        ("InGame", InGameScreen.Build),
        ("Tutorial", DialogueScreens.Tutorial),
        ("Pause", SmallDialogs.Pause),
        ("LeaveConf", SmallDialogs.LeaveConfirm),
        ("Result", ResultScreen.Build),
        ("Quest", QuestScreen.Build),
        ("Settings", SettingsScreen.Build),
        ("Research", ResearchScreen.Build),
        ("Revive", SmallDialogs.Revive),
        ("BuyEnergy", BuyEnergyScreen.Build),
        ("Transition", Overlays.Transition),
        ("MenuToGame", Overlays.MenuToGame),
        ("InGameTutorial", InGameTutorialScreen.Build),
        ("FirstTutorial", DialogueScreens.FirstTutorial),
        ("Intro", Overlays.Intro),
    };

    /// <summary>Every other template of this group by its full path.</summary>
    public static readonly IReadOnlyList<(string Path, Func<World, GameObject> Build)> Objects = new (string, Func<World, GameObject>)[]
    {
        ("Prefabs/UI/MainMenuCam", MenuCampfire.Build),
        ("Prefabs/Enemies/ForestEnemy1", ForestMonsters.Stalker),
        ("Prefabs/Enemies/ForestEnemy2", ForestMonsters.Spitter),
        ("Prefabs/Obstacle/Forest/O1", ForestObstacles.Log),
        ("Prefabs/Obstacle/Forest/O2", ForestObstacles.Boulders),
        ("Prefabs/Obstacle/Forest/O3", ForestObstacles.StumpRing),
        ("Prefabs/Obstacle/Forest/O4", ForestObstacles.Thicket),
        ("Prefabs/Obstacle/Forest/O5", ForestObstacles.Cart),
        ("Prefabs/Obstacle/Forest/O6", ForestObstacles.DeadTree),
        ("Prefabs/Obstacle/Border/ForestBorder", ForestScenery.Border),
        ("Prefabs/Environment/Forest/Ground", ForestScenery.Ground),
        ("Prefabs/Obstacle/ForestEnv", ForestScenery.Environment),
        ("Prefabs/Bullets/BulletHowl", RunObjects.Howl),
        ("Prefabs/Bullets/Bullet1", RunObjects.Bullet),
        ("Prefabs/SourceClip", RunObjects.SourceClip),
        ("Prefabs/Fog Of War", RunObjects.FogOfWar),
    };

    public static void Register(ResourceRegistry resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        // The prefix is added here, so a row in Screens must hold the name alone; a full path
        // would carry the prefix twice. The same bare name also becomes the template's name.
        foreach (var (name, build) in Screens) resources.Register(Const.UI_PATH + name, new Template(name, build));
        // The template is named after the last segment of its path: "Prefabs/Obstacle/Forest/O1"
        // gives "O1", and "Prefabs/Fog Of War" gives "Fog Of War". A path without a slash would be
        // used whole, because LastIndexOf returns -1 and the slice then starts at 0.
        foreach (var (path, build) in Objects) resources.Register(path, new Template(path[(path.LastIndexOf('/') + 1)..], build));
    }
}

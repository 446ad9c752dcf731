/*
 * Joins path prefixes to tables of names and returns the results as one flat list of strings.
 * Nothing is loaded or registered here: ContentCheck.MissingPaths walks the list and asks a
 * ResourceRegistry whether it holds each path. A path left out of the list is therefore never
 * reported as missing, so a new resource needs its name in a table, a higher count or its own line
 * in All.
 */
using System.Collections.Generic;
using Emberwake.Content.Stages;

namespace Emberwake.Content.Checking;

/// <summary>
/// Every resource path the game's code loads, made from the path prefixes of <see cref="Const"/>
/// and the name tables of the loaders: boot screens, pools and one-of-a-kind objects, stages,
/// shrines, the objects stage maps place, effects, clips and text tables.
/// </summary>
public static class ResourceManifest
{
    private const string Forest = "Forest";
    /// <summary>
    /// Kinds are numbered from 1 and the count is the last number used: 2 gives ForestEnemy1 and
    /// ForestEnemy2.
    /// </summary>
    private const int ForestEnemyKinds = 2;
    private const int ForestObstacleKinds = 6;

    private static readonly string[] Screens =
    [
        "Loading", "MainMenu", "ChapterSelect", "InGame", "Tutorial", "Pause", "LeaveConf", "Result", "Quest",
        "Settings", "Research", "Revive", "BuyEnergy", "Transition", "MenuToGame", "MainMenuCam",
        "InGameTutorial", "FirstTutorial", "Intro", "QuestDetail",
    ];

    private static readonly string[] Shrines = ["NormalShrine", "OrderShrine", "TimeShrine", "TutorialShrine"];

    /// <summary>
    /// Each name is joined to its prefix unchanged, so its spelling is part of the path that gets
    /// looked up.
    /// </summary>
    private static readonly string[] Effects = ["DashParticle", "EnemySpawn", "RubbleStalagtit", "Hit_player", "Mouth_Gas"];

    private static readonly string[] SoundEffects =
    [
        "click", "walking", "sneaking", "turn_lighter", "gate_opened", "goblet_interaction", "normal_monster_idle",
        "oil_temple", "shrine_interact_done", "spitter_screech", "terror_vignette", "wrong_shrine", "mud_walking",
        "spitter_idle", "normal_monster_attack", "forest_crack", "cricket_forest", "crow_forest", "owl_forest", "wolf",
        "heart_beat_fast", "heart_beat_mid", "heart_beat_slow", "girl_heavy_breathing", "shock",
    ];

    private static readonly string[] Music = ["Menu", "Ambient Sounds"];

    /// <summary>
    /// These entries are complete paths already, so All adds them without a prefix.
    /// </summary>
    private static readonly string[] StageObjects =
    [
        StagePaths.Gate, StagePaths.Bush, StagePaths.Goblet, StagePaths.Lever, StagePaths.Vines,
        StagePaths.Stalactite, StagePaths.OilTemple, StagePaths.TerrorArea,
    ];

    /// <summary>
    /// Builds a new list on each call and does not filter repeats; MissingPaths reports a repeated
    /// path once.
    /// </summary>
    public static IReadOnlyList<string> All()
    {
        var paths = new List<string>();
        foreach (var s in Screens) paths.Add(Const.UI_PATH + s);
        // Maps count from 0, giving Map0 and Map1, unlike the numbered kinds below.
        for (int i = 0; i < 2; i++) paths.Add(Const.CHAPTER_PATH + "Map" + i);
        // The prefix is a resource path in its own right as well as the start of the tutorial one.
        paths.Add(Const.CHARACTER_PATH);
        paths.Add(Const.CHARACTER_PATH + "Tutorial");
        for (int t = 1; t <= ForestEnemyKinds; t++) paths.Add(Const.ENEMY_PATH + Forest + "Enemy" + t);
        // Obstacles sit a level below the forest name (Forest/O1 to Forest/O6), while enemies run
        // on from it without a slash.
        for (int t = 1; t <= ForestObstacleKinds; t++) paths.Add(Const.OBSTACLE_PATH + Forest + "/O" + t);
        for (int t = 1; t <= Const.MAX_BULLET_VARIANT; t++) paths.Add(Const.BULLET_PATH + t);
        paths.Add(Const.BULLET_PATH + "Howl");
        paths.Add(Const.TRAP_PATH + "Mud");
        paths.Add(Const.BORDER_PATH + Forest + "Border");
        paths.Add(Const.ENVIRONMENT_PATH + Forest + "/Ground");
        paths.Add(Const.OBSTACLE_PATH + Forest + "Env");
        paths.Add(Const.RESOURCE_PATH + "SourceClip");
        paths.Add(Const.TREASURE_PATH + "Treasure");
        paths.Add(Const.RESOURCE_PATH + "Fog Of War");
        foreach (var e in Effects) paths.Add(Const.PARTICLE_PATH + e);
        // Goes by the expected stages rather than the files present, so a stage whose file is
        // absent still has its path checked.
        foreach (var (chapter, stage) in StageFiles.Expected()) paths.Add(StagePaths.Stage(chapter, stage));
        foreach (var s in Shrines) paths.Add(Const.SHRINE_PATH + s);
        paths.AddRange(StageObjects);
        foreach (var s in SoundEffects) paths.Add(Const.SFX_PATH + s);
        foreach (var m in Music) paths.Add(Const.BGM_PATH + m);
        // The last two are looked up by bare name, with no prefix.
        paths.Add("Quest");
        paths.Add("DailyQuest");
        return paths;
    }
}

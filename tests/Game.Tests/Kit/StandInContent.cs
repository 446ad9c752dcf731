/*
 * Fills the gaps in a world's resources with minimal templates. RegisterMissing pairs each path
 * with a builder and hands both to Missing, which registers them only when the path is still free;
 * the menu screens go the same way through StandInMenus. It has to run after the real content has
 * registered, because the check sees only what is present at that moment. Root, Child and With are
 * the small steps the builders are made of.
 */
using System;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Resources;
using Emberwake.Engine.UI;

namespace Emberwake.Game.Tests.Kit;

/// <summary>
/// Tiny templates for every path the boot, the pools and the stages load, registered only where
/// the real content has nothing, so the game's own templates take over once they exist. The
/// player and the tutorial character always come from their real templates.
/// </summary>
public static class StandInContent
{
    public static void RegisterMissing(World world)
    {
        Screen<UILoading>(world, "Loading");
        StandInMenus.RegisterMissing(world);
        Screen<UIGameplay>(world, "InGame", withJoystick: true);
        Screen<UITutorial>(world, "Tutorial");
        Screen<UIResult>(world, "Result");
        Screen<UITransition>(world, "Transition");
        Screen<TransitionMenuToGame>(world, "MenuToGame");
        Screen<UIGameplayTutorial>(world, "InGameTutorial", withJoystick: true);
        Screen<UIFirstTutorial>(world, "FirstTutorial");
        Screen<UIIntro>(world, "Intro");
        Missing(world, Const.UI_PATH + "MainMenuCam", w => Root(w, "MainMenuCam").With<Camera>());

        for (int t = 1; t <= Const.MAX_ENEMY; t++)
            Missing(world, ResourceManager.EnemyPath(1, t), w => Root(w, "ForestEnemy", "Enemy"));
        for (int t = 1; t <= ResourceManager.TotalObstacleOnChapter(1); t++)
            Missing(world, ResourceManager.ObstaclePath(1, t), w => Root(w, "Obstacle", "EnviObject"));
        Missing(world, ResourceManager.BulletPath(1), w => Root(w, "Bullet1").With<Bullet>());
        Missing(world, Const.TRAP_PATH + "Mud", w => Root(w, "Mud"));
        Missing(world, Const.BULLET_PATH + "Howl", w => Root(w, "BulletHowl").With<HowlArea>());
        Missing(world, Const.BORDER_PATH + "ForestBorder", w => Root(w, "ForestBorder"));
        Missing(world, Const.ENVIRONMENT_PATH + "Forest/Ground", w => Root(w, "Ground").With<GroundAmbient>());
        Missing(world, Const.OBSTACLE_PATH + "ForestEnv", w => Root(w, "ForestEnv"));
        Missing(world, Const.RESOURCE_PATH + "SourceClip", w => Root(w, "SourceClip", "ClipCam"));
        Missing(world, Const.TREASURE_PATH + "Treasure", w => Root(w, "Treasure", "Treasure").With<Treasure>());
        Missing(world, Const.RESOURCE_PATH + "Fog Of War", w => Root(w, "Fog Of War").With<FogOfWar>());
        Missing(world, Const.PARTICLE_PATH + "DashParticle", w => Root(w, "DashParticle"));
        foreach (var type in new[] { Enums.SHRINE_TYPE.NORMAL, Enums.SHRINE_TYPE.ORDER, Enums.SHRINE_TYPE.TIME_LIMIT })
            Missing(world, Const.SHRINE_PATH + StageData.ShrineName(type), w => Root(w, "Shrine", "Shrine").With<Shrine>());

        // Each build makes a new default Layout, so these stages have three shrines, two monsters,
        // an obstacle count of 1 and a spawn area instead of fixed points.
        for (int s = 1; s <= Const.MAX_STAGE; s++)
            Missing(world, Const.STAGE_PATH + StageManager.SBStage(1, s), w => StandInStages.Stage(w, new StandInStages.Layout()));
        for (int s = 0; s < 3; s++)
        {
            // Worked out here and not inside the lambda: a for loop has a single s that its
            // lambdas share, so a builder run after the loop would read s as 3 and no stage would
            // get a monster. The local is new in each pass, which gives false, true, false for
            // stages 0, 1 and 2.
            bool withMonster = s == 1;
            Missing(world, Const.STAGE_PATH + StageManager.SBStage(0, s), w => StandInStages.TutorialStage(w, withMonster));
        }
    }

    public static void Missing(World world, string path, Func<World, GameObject> build)
    {
        // A taken path is left alone, so a second call for the same path keeps the first builder.
        if (!world.Resources.Contains(path)) world.Resources.Register(path, new Template(path, build));
    }

    public static GameObject Root(World world, string name, string tag = "Untagged")
    {
        var go = new GameObject(world, name) { Tag = tag };
        return go;
    }

    public static GameObject Child(GameObject parent, string name, Vector3 localPosition = default)
    {
        var go = new GameObject(parent.World, name);
        // Parented first, so that the position set next counts from the parent.
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    /// <summary>
    /// Returns the object rather than the new component, so that calls can be chained inside a
    /// builder expression.
    /// </summary>
    private static GameObject With<T>(this GameObject go) where T : Component, new()
    {
        go.AddComponent<T>();
        return go;
    }

    private static void Screen<T>(World world, string name, bool withJoystick = false) where T : Component, new()
    {
        Missing(world, Const.UI_PATH + name, w =>
        {
            var go = Root(w, name);
            go.AddComponent<RectTransform>();
            go.AddComponent<T>();
            // The stick is a child with its own RectTransform, not a component on the screen's
            // root.
            if (withJoystick) Child(go, "Joystick").With<RectTransform>().With<VirtualJoystick>();
            return go;
        });
    }
}

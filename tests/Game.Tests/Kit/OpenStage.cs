using System;
using System.Numerics;
using Emberwake.Engine.Core;

namespace Emberwake.Game.Tests.Kit;

/// <summary>
/// The real game booted to the menu and playing an open first stage: the chapter's ground,
/// border and surroundings, no shrines, gate, monsters, obstacles, mud or treasure, the player
/// spawned at the origin facing +Z, and the screens in play as the menu-to-run transition leaves
/// them. Tests then place the objects they are about.
/// </summary>
public static class OpenStage
{
    /// <summary>Boots, starts the open stage (with what <paramref name="furnish"/> adds to it, before the grid is scanned) and enters play.</summary>
    public static StageData Play(TestGame game, Action<GameObject>? furnish = null)
    {
        GameBoot.Boot(game, tutorialDone: true);
        StageProbes.UseStage(game, 0, w => Build(w, furnish));
        var rm = GameBoot.Resources(game);
        var sm = GameBoot.Stages(game);
        game.Manager.StartGame(0);
        game.Until(() => sm.stageData[0, 0] != null && rm.player?.ActiveSelf == true, "the open stage starts", 5f);
        GameBoot.UI(game).UIState(Enums.UISTATE.INGAME);
        game.Frame();
        return sm.stageData[0, 0]!;
    }

    private static GameObject Build(World world, Action<GameObject>? furnish)
    {
        var root = StandInContent.Root(world, "OpenStage");
        var sd = root.AddComponent<StageData>();
        sd.chapter = 1;
        sd.obstacleCount = 0;
        // Fixed obstacle points, none of them: the stage places no obstacle and no mud.
        sd.obstacleP = StandInContent.Child(root, "obstacleP");
        sd.playerSpawn = StandInContent.Child(root, "playerSpawn", Vector3.Zero).Transform;
        furnish?.Invoke(root);
        return root;
    }
}

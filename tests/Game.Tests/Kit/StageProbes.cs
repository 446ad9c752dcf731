using System;
using System.Collections.Generic;
using Emberwake.Engine.Core;
using Emberwake.Engine.Resources;

namespace Emberwake.Game.Tests.Kit;

/// <summary>Calls back whenever its object is activated; fitted onto pooled monsters to watch a stage start.</summary>
public sealed class ActivationProbe : Component
{
    public Action? Activated;

    protected override void OnEnable() => Activated?.Invoke();
}

/// <summary>Helpers to watch and steer the stages of a booted game.</summary>
public static class StageProbes
{
    public static void OnMonsterActivated(ResourceManager rm, Action activated)
    {
        foreach (var map in rm.enemyDict.Values)
            foreach (var queue in map.Values)
                foreach (var go in queue)
                    (go.GetComponent<ActivationProbe>() ?? go.AddComponent<ActivationProbe>()).Activated = activated;
    }

    public static int ActiveMonsters(ResourceManager rm)
    {
        int n = 0;
        foreach (var map in rm.enemyDict.Values)
            foreach (var queue in map.Values)
                foreach (var go in queue)
                    if (go.ActiveSelf) n++;
        return n;
    }

    /// <summary>Puts a test-only stage template in slot [0, index], so the next start of it loads this one.</summary>
    public static void UseStage(TestGame game, int index, StandInStages.Layout layout) =>
        UseStage(game, index, w => StandInStages.Stage(w, layout));

    /// <summary>Puts the stage template <paramref name="build"/> makes in slot [0, index].</summary>
    public static void UseStage(TestGame game, int index, Func<World, GameObject> build)
    {
        var world = game.World;
        string path = "Tests/Stage/" + Guid.NewGuid().ToString("N");
        world.Resources.Register(path, new Template(path, build));
        var sm = GameBoot.Stages(game);
        sm.DespawnStage(0, index);
        sm.stage[0, index] = null;
        sm.stageData[0, index] = null;
        sm.rawStage[0, index] = world.Resources.LoadPrefab(path);
    }

    public static List<string> Warnings(TestGame game) => game.Lines(Emberwake.Engine.Logging.LogLevel.Warning);
}

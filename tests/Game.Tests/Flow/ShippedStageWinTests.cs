using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Flow;

/// <summary>
/// The first Forest stages as shipped, played through by a scripted player with the monsters
/// taken off: pull the lever where there is one, walk the grid to each shrine in the stage's
/// lighting order with the torch lit, then into the portal, and the next stage starts with the
/// stage's experience paid into the run.
/// </summary>
public sealed class ShippedStageWinTests
{
    public static TheoryData<int> Stages()
    {
        var all = new TheoryData<int>();
        for (int i = 0; i < Const.MAX_STAGE; i++) all.Add(i);
        return all;
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_shipped_stage_is_won_by_walking_its_grid_from_shrine_to_shrine_to_the_portal(int index)
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        var gm = game.Manager;
        var rm = GameBoot.Resources(game);
        var sm = GameBoot.Stages(game);
        var ui = GameBoot.UI(game);
        gm.StartGame(index);
        game.Until(() => rm.player!.ActiveSelf && gm.isGameStarted, "the stage starts", 5f);
        ui.UIState(Enums.UISTATE.INGAME);
        game.GameSeconds(1.2f, "the second grid scan after the obstacles");
        rm.DespawnEnemy();

        var sd = sm.stageData[0, index]!;
        var walker = new GridWalker(game, sm.pathData!, rm.player!.Transform);
        rm.playerTorch!.EnableTorch();
        if (sd.lever is { ActiveSelf: true } lever)
        {
            var pull = lever.GetComponent<SwitchTrap>()!;
            walker.WalkTo(lever.Transform.Position, 0.8f, $"stage {index + 1}: walk to the lever");
            game.Until(() => pull.isEnabled, $"stage {index + 1}: pull the lever", 5f);
            game.GameSeconds(2f, "the grid is scanned again with the vines open");
        }
        var litAt = new List<float>();
        foreach (var shrine in LightingOrder(sd, walker))
        {
            walker.WalkTo(shrine!.Transform.Position, 1.3f, $"stage {index + 1}: walk to {shrine.Name} at {shrine.Transform.Position}");
            if (!rm.playerTorch.isOn) rm.playerTorch.EnableTorch();
            game.Until(() => shrine.isLighted, $"stage {index + 1}: light the shrine at {shrine.Transform.Position}", 8f);
            litAt.Add(game.World.Clock.Time);
        }
        var gate = sd.gateData!;
        Assert.True(gate.portal!.ActiveSelf,
            $"Every shrine of stage {index + 1} was lit, at {string.Join(", ", litAt)} s ({sd.shrineType}, countdown {sd.shrineActiveDuration} s), but the portal is closed.");

        // Coming from behind, the way to the front of the gate leads through its arch, which is as good.
        Func<bool> through = () => ui.transition!.ActiveSelf;
        walker.WalkTo(gate.Transform.Position + gate.Transform.Forward * 3f, 0.5f, $"stage {index + 1}: line up before the gate", stopWhen: through);
        if (!through()) walker.WalkTo(gate.Transform.Position, 0.2f, $"stage {index + 1}: walk into the portal", stopWhen: through);
        game.Until(() => sm.currentStage == index + 1, $"stage {index + 1} is won and the next one starts", 5f);
        Assert.Equal(gm.GetExp(1, index + 1), gm.tempExp);
    }

    /// <summary>The stage's order on an ORDER stage; elsewhere the order with the shortest walk from the first shrine to the last, as the countdown runs from the first.</summary>
    private static List<Shrine> LightingOrder(StageData sd, GridWalker walker)
    {
        var shrines = new List<Shrine>();
        foreach (var s in sd.shrineData) shrines.Add(s!);
        if (sd.shrineType == Enums.SHRINE_TYPE.ORDER) return shrines;
        List<Shrine>? best = null;
        float bestLength = float.MaxValue;
        foreach (var order in Permutations(shrines))
        {
            float length = 0f;
            for (int i = 1; i < order.Count; i++) length += walker.Distance(order[i - 1].Transform.Position, order[i].Transform.Position);
            if (length < bestLength) (best, bestLength) = (order, length);
        }
        return best!;
    }

    private static IEnumerable<List<Shrine>> Permutations(List<Shrine> items)
    {
        if (items.Count <= 1)
        {
            yield return new List<Shrine>(items);
            yield break;
        }
        for (int i = 0; i < items.Count; i++)
        {
            var rest = new List<Shrine>(items);
            rest.RemoveAt(i);
            foreach (var tail in Permutations(rest))
            {
                tail.Insert(0, items[i]);
                yield return tail;
            }
        }
    }
}

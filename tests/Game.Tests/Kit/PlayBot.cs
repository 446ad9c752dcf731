using System;
using System.Collections.Generic;
using Xunit.Sdk;

namespace Emberwake.Game.Tests.Kit;

/// <summary>
/// Plays a shipped stage of a booted game by the path-finding grid: pull the lever where there is
/// one, walk to each shrine in the stage's lighting order with the torch lit, then into the
/// portal. With the monsters left in, the run may end in a death (the revive offer or the result),
/// which is a loss, not a failure; anything else that stops the walk fails with its step.
/// </summary>
public static class PlayBot
{
    public enum Outcome { Won, Lost }

    public static Outcome Play(TestGame game, int index, bool monsters)
    {
        var gm = game.Manager;
        var rm = GameBoot.Resources(game);
        var sm = GameBoot.Stages(game);
        var ui = GameBoot.UI(game);
        gm.StartGame(index);
        game.Until(() => rm.player!.ActiveSelf && gm.isGameStarted, "the stage starts", 5f);
        ui.UIState(Enums.UISTATE.INGAME);
        game.GameSeconds(1.2f, "the second grid scan after the obstacles");
        if (!monsters) rm.DespawnEnemy();
        Func<bool> lost = () => gm.isGameEnded || ui.currState is Enums.UISTATE.REVIVE or Enums.UISTATE.RESULT;

        var sd = sm.stageData[0, index]!;
        var walker = new GridWalker(game, sm.pathData!, rm.player!.Transform);
        rm.playerTorch!.EnableTorch();
        if (sd.lever is { ActiveSelf: true } lever)
        {
            var pull = lever.GetComponent<SwitchTrap>()!;
            walker.WalkTo(lever.Transform.Position, 0.8f, $"stage {index + 1}: walk to the lever", stopWhen: lost);
            if (lost()) return Outcome.Lost;
            game.Until(() => pull.isEnabled || lost(), $"stage {index + 1}: pull the lever", 5f);
            game.GameSeconds(2f, "the grid is scanned again with the vines open");
        }
        var litAt = new List<float>();
        foreach (var shrine in LightingOrder(sd, walker))
        {
            walker.WalkTo(shrine.Transform.Position, 1.3f, $"stage {index + 1}: walk to {shrine.Name} at {shrine.Transform.Position}", stopWhen: lost);
            if (lost()) return Outcome.Lost;
            if (!rm.playerTorch.isOn) rm.playerTorch.EnableTorch();
            // A monster at the bearer's back keeps resetting the bar; it lights or the bearer falls within 20 s.
            game.Until(() => shrine.isLighted || lost(), $"stage {index + 1}: light the shrine at {shrine.Transform.Position}", 20f);
            if (lost()) return Outcome.Lost;
            litAt.Add(game.World.Clock.Time);
        }
        var gate = sd.gateData!;
        if (!gate.portal!.ActiveSelf)
            throw new XunitException($"Every shrine of stage {index + 1} was lit, at {string.Join(", ", litAt)} s ({sd.shrineType}, countdown {sd.shrineActiveDuration} s), but the portal is closed.");

        // Coming from behind, the way to the front of the gate leads through its arch, which is as good.
        Func<bool> through = () => ui.transition!.ActiveSelf || lost();
        walker.WalkTo(gate.Transform.Position + gate.Transform.Forward * 3f, 0.5f, $"stage {index + 1}: line up before the gate", stopWhen: through);
        if (!through()) walker.WalkTo(gate.Transform.Position, 0.2f, $"stage {index + 1}: walk into the portal", stopWhen: through);
        game.Until(() => sm.currentStage == index + 1 || lost(), $"stage {index + 1} is won and the next one starts", 5f);
        return sm.currentStage == index + 1 ? Outcome.Won : Outcome.Lost;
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

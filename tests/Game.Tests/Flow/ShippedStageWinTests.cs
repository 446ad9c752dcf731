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
        foreach (var shrine in sd.shrineData)
        {
            walker.WalkTo(shrine!.Transform.Position, 1.3f, $"stage {index + 1}: walk to {shrine.Name} at {shrine.Transform.Position}");
            if (!rm.playerTorch.isOn) rm.playerTorch.EnableTorch();
            game.Until(() => shrine.isLighted, $"stage {index + 1}: light the shrine at {shrine.Transform.Position}", 8f);
        }
        var gate = sd.gateData!;
        Assert.True(gate.portal!.ActiveSelf, $"Every shrine of stage {index + 1} is lit but the portal is closed.");

        walker.WalkTo(gate.Transform.Position + gate.Transform.Forward * 3f, 0.5f, $"stage {index + 1}: line up before the gate");
        walker.WalkTo(gate.Transform.Position, 0.2f, $"stage {index + 1}: walk into the portal", stopWhen: () => ui.transition!.ActiveSelf);
        game.Until(() => sm.currentStage == index + 1, $"stage {index + 1} is won and the next one starts", 5f);
        Assert.Equal(gm.GetExp(1, index + 1), gm.tempExp);
    }
}

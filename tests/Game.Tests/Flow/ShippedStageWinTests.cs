using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Flow;

/// <summary>
/// The Forest stages as shipped, played through by the play bot with the monsters taken off: pull
/// the lever where there is one, walk the grid to each shrine in the stage's lighting order with
/// the torch lit, then into the portal, and the next stage starts with the stage's experience
/// paid into the run. All the way the camera keeps the player in view (see <see cref="CameraCover"/>).
/// One class per band of five stages (<see cref="ICaseBand"/>).
/// </summary>
public abstract class ShippedStageWinTests<TBand> where TBand : ICaseBand
{
    public static TheoryData<int> Stages() => ICaseBand.Stages<TBand>();

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_shipped_stage_is_won_by_walking_its_grid_from_shrine_to_shrine_to_the_portal(int index)
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        var cover = CameraCover.Watch(game);
        Assert.Equal(PlayBot.Outcome.Won, PlayBot.Play(game, index, monsters: false));
        Assert.Equal(game.Manager.GetExp(1, index + 1), game.Manager.tempExp);
        cover.AssertNeverHidden($"stage {index + 1}, walked in the Classic scheme");
    }
}

public sealed class ShippedStageWins01To05 : ShippedStageWinTests<ShippedStageWins01To05>, ICaseBand { public static int First => 0; }
public sealed class ShippedStageWins06To10 : ShippedStageWinTests<ShippedStageWins06To10>, ICaseBand { public static int First => 5; }
public sealed class ShippedStageWins11To15 : ShippedStageWinTests<ShippedStageWins11To15>, ICaseBand { public static int First => 10; }
public sealed class ShippedStageWins16To20 : ShippedStageWinTests<ShippedStageWins16To20>, ICaseBand { public static int First => 15; }
public sealed class ShippedStageWins21To25 : ShippedStageWinTests<ShippedStageWins21To25>, ICaseBand { public static int First => 20; }

using Emberwake.Game.Tests.Kit;
using Xunit;
using Xunit.Abstractions;

namespace Emberwake.Game.Tests.Flow;

/// <summary>
/// The play bot on every shipped stage with the monsters in: the stage ends through the game's own
/// endings, won at the portal or lost to the revive offer or the result, with no error line and
/// no stuck step. Each case prints its outcome; the number won is the bot's survival figure
/// (run with the detailed console logger and count "won"). One class per band of five stages
/// (<see cref="ICaseBand"/>).
/// </summary>
public abstract class PlayBotSurvivalTests<TBand>(ITestOutputHelper output) where TBand : ICaseBand
{
    public static TheoryData<int> Stages() => ICaseBand.Stages<TBand>();

    [Theory]
    [MemberData(nameof(Stages))]
    public void With_monsters_a_stage_ends_won_or_lost_through_the_games_own_endings(int index)
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        var outcome = PlayBot.Play(game, index, monsters: true);
        output.WriteLine($"stage {index + 1}: {(outcome == PlayBot.Outcome.Won ? "won" : "lost")}");
        var ui = GameBoot.UI(game);
        if (outcome == PlayBot.Outcome.Won) Assert.Equal(index + 1, GameBoot.Stages(game).currentStage);
        else game.Until(() => ui.currState is Enums.UISTATE.REVIVE or Enums.UISTATE.RESULT, $"stage {index + 1}: the loss shows the revive offer or the result", 5f);
    }
}

public sealed class PlayBotSurvival01To05(ITestOutputHelper output) : PlayBotSurvivalTests<PlayBotSurvival01To05>(output), ICaseBand { public static int First => 0; }
public sealed class PlayBotSurvival06To10(ITestOutputHelper output) : PlayBotSurvivalTests<PlayBotSurvival06To10>(output), ICaseBand { public static int First => 5; }
public sealed class PlayBotSurvival11To15(ITestOutputHelper output) : PlayBotSurvivalTests<PlayBotSurvival11To15>(output), ICaseBand { public static int First => 10; }
public sealed class PlayBotSurvival16To20(ITestOutputHelper output) : PlayBotSurvivalTests<PlayBotSurvival16To20>(output), ICaseBand { public static int First => 15; }
public sealed class PlayBotSurvival21To25(ITestOutputHelper output) : PlayBotSurvivalTests<PlayBotSurvival21To25>(output), ICaseBand { public static int First => 20; }

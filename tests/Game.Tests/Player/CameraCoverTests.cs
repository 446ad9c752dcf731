using Emberwake.Game.Tests.Flow;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Player;

/// <summary>
/// The camera keeps the player in view on every shipped stage: walking the play bot's route (lever,
/// shrines, portal) with the monsters taken off in the Direct scheme, the player is never covered by
/// scenery (three of five rays from the camera to its body blocked) for more than six frames in a row.
/// The Classic walk of the same route is watched by <see cref="ShippedStageWinTests{TBand}"/>. One
/// class per band of five stages (<see cref="ICaseBand"/>).
/// </summary>
public abstract class CameraCoverTests<TBand> where TBand : ICaseBand
{
    public static TheoryData<int> Stages() => ICaseBand.Stages<TBand>();

    [Theory]
    [MemberData(nameof(Stages))]
    public void Walking_a_shipped_stage_in_the_Direct_scheme_the_player_is_never_hidden_for_more_than_a_moment(int index)
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        var cover = CameraCover.Watch(game);

        Assert.Equal(PlayBot.Outcome.Won, PlayBot.Play(game, index, monsters: false, ControlScheme.DIRECT));

        cover.AssertNeverHidden($"stage {index + 1}, walked in the Direct scheme");
    }
}

public sealed class CameraCover01To05 : CameraCoverTests<CameraCover01To05>, ICaseBand { public static int First => 0; }
public sealed class CameraCover06To10 : CameraCoverTests<CameraCover06To10>, ICaseBand { public static int First => 5; }
public sealed class CameraCover11To15 : CameraCoverTests<CameraCover11To15>, ICaseBand { public static int First => 10; }
public sealed class CameraCover16To20 : CameraCoverTests<CameraCover16To20>, ICaseBand { public static int First => 15; }
public sealed class CameraCover21To25 : CameraCoverTests<CameraCover21To25>, ICaseBand { public static int First => 20; }

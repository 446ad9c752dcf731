using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Player;

/// <summary>
/// The camera keeps the player in view on every shipped stage: walking the play bot's route (lever,
/// shrines, portal) with the monsters taken off in the Direct scheme, the player is never covered by
/// scenery (three of five rays from the camera to its body blocked) for more than six frames in a row.
/// The Classic walk of the same route is watched by <see cref="Flow.ShippedStageWinTests"/>.
/// </summary>
public sealed class CameraCoverTests
{
    [Theory]
    [MemberData(nameof(Flow.ShippedStageWinTests.Stages), MemberType = typeof(Flow.ShippedStageWinTests))]
    public void Walking_a_shipped_stage_in_the_Direct_scheme_the_player_is_never_hidden_for_more_than_a_moment(int index)
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        var cover = CameraCover.Watch(game);

        Assert.Equal(PlayBot.Outcome.Won, PlayBot.Play(game, index, monsters: false, ControlScheme.DIRECT));

        cover.AssertNeverHidden($"stage {index + 1}, walked in the Direct scheme");
    }
}

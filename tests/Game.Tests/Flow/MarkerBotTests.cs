using Emberwake.Engine.Input;
using Emberwake.Game.Tests.Kit;
using Emberwake.Game.Tests.Tutorial;
using Xunit;

namespace Emberwake.Game.Tests.Flow;

/// <summary>
/// A player who follows only the objective marker (no map, no route of its own) finishes the
/// first-run tutorial and wins the first two Forest stages, on ten seeds: the marker's heading
/// leads round every wall, through the tutorial's opened barriers, to each shrine and the portal.
/// One class per walk and band of five seeds (<see cref="ICaseBand"/>).
/// </summary>
public abstract class MarkerBotTutorialTests<TBand> where TBand : ICaseBand
{
    public static TheoryData<int> Seeds() => ICaseBand.Seeds<TBand>();

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Following_the_marker_finishes_the_three_tutorial_stages(int seed)
    {
        using var game = new TestGame(seed);
        GameBoot.Boot(game, tutorialDone: false);
        var p = new TutorialPlayer(game);
        var rm = p.Resources;
        var bot = new MarkerBot(game, () => p.Hud.torchToggle!.Interactable, () => rm.playerTutorTorch!.isOn);
        p.ReadDialogue("the opening dialogue");

        bot.PlayUntil(() => p.UI.intro!.ActiveSelf, $"seed {seed}: the tutorial by the marker", 600f, aside: () =>
        {
            if (p.DialogueOpen)
            {
                game.World.Input.SetAxis(System.Numerics.Vector2.Zero);
                if (p.Dialogue.canClicked) p.Press(Key.Confirm);
                else game.Frame();
                return true;
            }
            if (p.Hud.dimmerTutorial!.ActiveSelf)
            {
                p.Press(p.Hud.tapToDash!.GameObject.ActiveSelf ? Key.SpeedBurst : Key.Torch);
                return true;
            }
            if (p.UI.transition!.ActiveSelf)
            {
                game.Frame();
                return true;
            }
            return false;
        });

        Assert.True(game.Save.FirstTutorialCompletion);
    }
}

/// <summary>The marker's player on the first two Forest stages; see <see cref="MarkerBotTutorialTests{TBand}"/>.</summary>
public abstract class MarkerBotStageTests<TBand> where TBand : ICaseBand
{
    public static TheoryData<int> Seeds() => ICaseBand.Seeds<TBand>();

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Following_the_marker_wins_the_first_two_stages(int seed)
    {
        using var game = new TestGame(seed);
        GameBoot.Boot(game, tutorialDone: true);
        var gm = game.Manager;
        var rm = GameBoot.Resources(game);
        var sm = GameBoot.Stages(game);
        var ui = GameBoot.UI(game);
        var bot = new MarkerBot(game, () => ui.uiGameplay is not { isCooldown: true }, () => rm.playerTorch!.isOn);
        for (int index = 0; index < 2; index++)
        {
            gm.StartGame(index);
            game.Until(() => rm.player!.ActiveSelf && gm.isGameStarted, $"stage {index + 1} starts", 5f);
            ui.UIState(Enums.UISTATE.INGAME);
            game.GameSeconds(1.2f, "the grid is scanned with the obstacles placed");
            rm.DespawnEnemy();
            bot.PlayUntil(() => ui.transition!.ActiveSelf || gm.isGameEnded, $"seed {seed}, stage {index + 1}: by the marker to the portal", 400f);
            game.Until(() => sm.currentStage == index + 1, $"seed {seed}: stage {index + 1} is won and the next one starts", 8f);
        }
    }
}

public sealed class MarkerBotTutorial01To05 : MarkerBotTutorialTests<MarkerBotTutorial01To05>, ICaseBand { public static int First => 1; }
public sealed class MarkerBotTutorial06To10 : MarkerBotTutorialTests<MarkerBotTutorial06To10>, ICaseBand { public static int First => 6; }
public sealed class MarkerBotStages01To05 : MarkerBotStageTests<MarkerBotStages01To05>, ICaseBand { public static int First => 1; }
public sealed class MarkerBotStages06To10 : MarkerBotStageTests<MarkerBotStages06To10>, ICaseBand { public static int First => 6; }

/*
 * Plays the whole first run in one pass through TutorialPlayer: three stages, the intro and the
 * menu, then a second start on the same store. Each step relies on the state the previous one
 * left, so the order can't be changed. Stage 0 is spelled out because its prompts lock controls
 * until the right key is pressed; later stages use the shared helpers.
 */
using System;
using Emberwake.Engine.Input;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Tutorial;

/// <summary>The first-run tutorial played from a fresh store by a scripted new player, to the menu.</summary>
public sealed class WalkThroughTests
{
    [Fact]
    public void A_new_player_walks_the_three_tutorial_stages_to_the_intro_and_the_menu_and_the_next_start_opens_the_menu()
    {
        var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: false);
        var p = new TutorialPlayer(game);
        var ui = p.UI;

        p.ReadDialogue("stage 0: the opening dialogue");
        var shrine = p.Stage.shrine!;
        // The extra condition ends the walk as soon as the dimmer appears, even if the shrine is
        // not yet within 0.9.
        p.WalkTo(shrine.Transform.Position, 0.9f, "stage 0: walk to the shrine", () => p.Hud.dimmerTutorial!.ActiveSelf);
        Assert.True(p.Hud.dimmerTutorial!.ActiveSelf);
        Assert.False(ui.joystickTutorial!.Enabled);
        p.Press(Key.Torch);
        Assert.False(p.Hud.dimmerTutorial.ActiveSelf);
        Assert.True(ui.joystickTutorial.Enabled);
        Assert.True(p.Resources.playerTutorTorch!.isOn);
        game.Until(() => shrine.isLighted && p.DialogueOpen, "stage 0: the lit shrine opens the gate dialogue", 10f);
        p.ReadDialogue("stage 0: the gate dialogue");
        // The dimmer is back for the second prompt, with the torch locked until SpeedBurst is
        // pressed.
        Assert.True(p.Hud.dimmerTutorial.ActiveSelf);
        Assert.False(p.Hud.torchToggle!.Interactable);
        p.Press(Key.SpeedBurst);
        Assert.False(p.Hud.dimmerTutorial.ActiveSelf);
        Assert.True(p.Hud.torchToggle.Interactable);
        p.EnterPortal(() => ui.transition!.ActiveSelf, "stage 0: into the portal");

        p.WaitForStage(1, "stage 1 starts");
        p.LightShrine("stage 1");
        p.EnterPortal(() => ui.transition!.ActiveSelf, "stage 1: past the stalker and into the portal");
        Assert.True(p.Hud.health!.GameObject.ActiveSelf);

        p.WaitForStage(2, "stage 2 starts");
        p.LightShrine("stage 2");
        p.EnterPortal(() => ui.intro!.ActiveSelf, "stage 2: into the last portal");

        // Completion is already saved when the intro appears, before the menu is reached.
        Assert.True(game.Save.FirstTutorialCompletion);
        game.RealSeconds(10.5f);
        Assert.Equal(Enums.UISTATE.MENU, ui.currState);
        Assert.False(ui.intro!.ActiveSelf);
        Assert.False(p.Resources.playerTutorial!.ActiveSelf);
        Assert.True(ui.mainMenu!.ActiveSelf);

        using var again = game.Reopen(TimeSpan.FromMinutes(1));
        // The argument is false again, so the menu can only come from the completion stored by the
        // first run.
        GameBoot.Boot(again, tutorialDone: false);
        Assert.Equal(Enums.UISTATE.MENU, GameBoot.UI(again).currState);
        Assert.Null(GameBoot.UI(again).ingameTutorial);
    }
}

using Emberwake.Engine.Input;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Tutorial;

public sealed class PromptTests
{
    [Fact]
    public void Prompts_name_the_keyboard_until_a_pad_button_is_pressed_and_the_pad_after_it()
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: false);
        var p = new TutorialPlayer(game);
        game.World.Input.Bindings.TryBind(Key.Torch, InputDevice.Keyboard, "Space", out _);
        game.World.Input.Bindings.TryBind(Key.Torch, InputDevice.Gamepad, "RightFaceDown", out _);
        // Only the pad's button gets a display name of its own, so a prompt showing "A" proves
        // that the text goes through this function and not straight from the binding.
        game.World.Input.Bindings.DisplayName = (device, control) => device == InputDevice.Gamepad && control == "RightFaceDown" ? "A" : control;
        var hint = p.UI.firstTutorial!.Transform.FindDeep("continueHint")!.GameObject.GetComponent<Emberwake.Engine.UI.Text>()!;
        Assert.True(hint.Content.StartsWith("Click or Enter"), hint.Content);

        p.ReadDialogue("the opening dialogue");
        Assert.Contains("WASD", p.Hud.moveTutorial!.Content);
        Assert.Contains("Space", p.Hud.tapToLit!.Content);

        game.World.Input.SetPressedControl(InputDevice.Gamepad, "RightFaceDown");
        // The change of device needs frames to reach the prompt texts.
        game.Frame();
        game.Frame();
        Assert.Contains("left stick", p.Hud.moveTutorial.Content);
        Assert.StartsWith("A:", p.Hud.tapToLit.Content);

        p.Dialogue.StartDialogue(p.Dialogue.dialogues[9]);
        game.Frame();
        Assert.Equal("A to go on", hint.Content);
    }

    [Fact]
    public void The_torch_prompt_goes_once_the_torch_is_lit_at_the_shrine()
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: false);
        var p = new TutorialPlayer(game);
        p.ReadDialogue("the opening dialogue");
        p.WalkTo(p.Stage.shrine!.Transform.Position, 0.9f, "walk to the shrine", () => p.Hud.dimmerTutorial!.ActiveSelf);
        Assert.True(p.Hud.tapToLit!.GameObject.ActiveSelf);

        p.Press(Key.Torch);
        game.Until(() => !p.Hud.tapToLit.GameObject.ActiveSelf, "the lit torch takes its prompt away while the shrine fills", 1f);
        Assert.False(p.Stage.shrine.isLighted);
    }
}

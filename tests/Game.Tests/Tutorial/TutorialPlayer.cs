using System.Numerics;
using Emberwake.Engine.Input;
using Emberwake.Engine.Navigation;
using Emberwake.Game.Tests.Kit;

namespace Emberwake.Game.Tests.Tutorial;

/// <summary>
/// Plays the first-run tutorial of a booted game as a new player would: reads every dialogue to its
/// end with taps, walks the tutorial stages' grid with the stick, and presses the HUD's keys.
/// </summary>
internal sealed class TutorialPlayer
{
    private readonly TestGame _game;

    public TutorialPlayer(TestGame game)
    {
        _game = game;
        UI = GameBoot.UI(game);
        Resources = GameBoot.Resources(game);
        Stages = GameBoot.Stages(game);
    }

    public UIManager UI { get; }
    public ResourceManager Resources { get; }
    public StageManager Stages { get; }
    public UIFirstTutorial Dialogue => UI.uiFirstTutorial!;
    public UIGameplayTutorial Hud => UI.uiGameplayTutorial!;
    public bool DialogueOpen => UI.firstTutorial!.ActiveSelf;
    public StageDataTutorial Stage => Stages.stageDataTutorial[Stages.currentStage]!;

    /// <summary>One press of a key: down for a frame, then up.</summary>
    public void Press(Key key)
    {
        _game.World.Input.SetKey(key, true);
        _game.Frame();
        _game.World.Input.SetKey(key, false);
        _game.Frame();
    }

    /// <summary>A tap on the middle of a widget, through the UI's pointer routing.</summary>
    public void Tap(Emberwake.Engine.Core.Component widget)
    {
        var rect = widget.GameObject.GetComponent<Emberwake.Engine.UI.RectTransform>()!;
        var at = rect.ScreenRect.Center;
        _game.World.Input.SetPointer(at, true);
        _game.Frame();
        _game.World.Input.SetPointer(at, false);
        _game.Frame();
    }

    /// <summary>Taps through the open dialogue until it has closed and the HUD is back.</summary>
    public void ReadDialogue(string step)
    {
        _game.Until(() =>
        {
            if (!DialogueOpen) return UI.ingameTutorial!.ActiveSelf;
            if (Dialogue.canClicked) Press(Key.Confirm);
            return false;
        }, step, 30f);
    }

    /// <summary>Walks to <paramref name="target"/>, reading every dialogue that opens on the way.</summary>
    public void WalkTo(Vector3 target, float reach, string step, System.Func<bool>? until = null)
    {
        for (int attempt = 0; attempt < 8; attempt++)
        {
            var walker = new GridWalker(_game, Pathfinder.Active(_game.World)!.Grid!, Resources.playerTutorial!.Transform);
            walker.WalkTo(target, reach, step, 60f, () => DialogueOpen || (until?.Invoke() ?? false));
            if (!DialogueOpen) return;
            ReadDialogue(step + ": a dialogue on the way");
        }
        throw new Xunit.Sdk.XunitException($"Step '{step}': dialogues kept opening on the way.");
    }

    /// <summary>Lights the torch and waits at the shrine until it is lit.</summary>
    public void LightShrine(string step)
    {
        var shrine = Stage.shrine!;
        WalkTo(shrine.Transform.Position, 0.9f, step + ": walk to the shrine");
        if (Resources.playerTutorTorch is not { isOn: true })
        {
            _game.Until(() => Hud.torchToggle!.Interactable, step + ": the torch is ready", 10f);
            Press(Key.Torch);
        }
        _game.Until(() => shrine.isLighted, step + ": the shrine is lit", 10f);
        // The walker plans its route on the grid, which still counts the opened barrier as a wall.
        Pathfinder.Active(_game.World)!.Scan();
    }

    public void WaitForStage(int index, string step)
    {
        _game.Until(() => _game.Manager.tutorialCount == index && !UI.transition!.ActiveSelf && Resources.playerTutorial!.ActiveSelf, step, 15f);
        _game.Frames(2);
        if (DialogueOpen) ReadDialogue(step + ": its opening dialogue");
    }

    /// <summary>Walks into the open gate's portal; true once the portal has taken the character.</summary>
    public void EnterPortal(System.Func<bool> taken, string step)
    {
        var gate = Stage.gate!.GetComponent<Gate>()!;
        _game.Until(() => gate.AllShrineLit(), step + ": the gate opens", 5f);
        WalkTo(gate.Transform.Position, 0.3f, step, taken);
        _game.Until(taken, step + ": the portal takes the character", 5f);
    }

    public void TakeMonsterAway() => Resources.DespawnEnemy();
}

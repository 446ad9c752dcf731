using System;
using Emberwake.Engine.Input;
using Emberwake.Game.Tests.Kit;

namespace Emberwake.Game.Tests.Hud;

/// <summary>
/// The real game booted past its first tutorial, with one stage of the Forest in play and the HUD
/// shown, as the chapter card leaves it. Keys are pressed for one frame each, as a player taps them.
/// </summary>
public sealed class HudRun : IDisposable
{
    public HudRun(int stageIndex = 0, Action<SaveData>? upgrades = null)
    {
        Game = new TestGame();
        GameBoot.Boot(Game, tutorialDone: true);
        upgrades?.Invoke(Game.Save);
        UI = GameBoot.UI(Game);
        Resources = GameBoot.Resources(Game);
        Stages = GameBoot.Stages(Game);
        Game.Manager.StartGame(stageIndex);
        UI.UIState(Enums.UISTATE.INGAME);
        Game.Until(() => Resources.player!.ActiveSelf && Game.Manager.isGameStarted, $"stage {stageIndex + 1} is in play", 5f);
        Game.Frame();
        Hud = UI.uiGameplay!;
    }

    public TestGame Game { get; }
    public UIManager UI { get; }
    public ResourceManager Resources { get; }
    public StageManager Stages { get; }
    public UIGameplay Hud { get; }
    public float TimeScale => Game.World.Clock.TimeScale;

    /// <summary>Holds <paramref name="key"/> for one frame, then lets it go for one.</summary>
    public void Press(Key key)
    {
        Game.World.Input.SetKey(key, true);
        Game.Frame();
        Game.World.Input.SetKey(key, false);
        Game.Frame();
    }

    /// <summary>Game seconds until <paramref name="condition"/> holds, measured frame by frame.</summary>
    public float SecondsUntil(Func<bool> condition, string step, float limit = 20f)
    {
        float start = Game.World.Clock.Time;
        Game.Until(condition, step, limit);
        return Game.World.Clock.Time - start;
    }

    public void Dispose() => Game.Dispose();
}

using System;
using Emberwake.Engine.Core;

namespace Emberwake.Content.Scene;

/// <summary>
/// Starts one stage of the current chapter as soon as the boot has reached the menu, skipping the
/// chapter screen and its energy: for looking at a stage straight away (the host's stage option).
/// </summary>
public sealed class StageShortcut : Component
{
    /// <summary>1-based stage number.</summary>
    public int stageNumber = 1;

    protected override void OnUpdate()
    {
        var ui = UIManager.Instance;
        var gm = GameManager.Instance;
        if (ui == null || gm == null || !ui.bootComplete || ui.currState != Enums.UISTATE.MENU) return;
        Enabled = false;
        // The way a chapter card is reached: the menu makes way for the chapter screen, which the run then replaces.
        ui.UIState(Enums.UISTATE.CHAPTERSELECT);
        gm.StartGame(Math.Clamp(stageNumber, 1, Const.MAX_STAGE) - 1);
        AudioManager.Instance?.PlayBGM(Enums.BGM.INGAME);
        ui.UIState(Enums.UISTATE.INGAME);
    }
}

using Emberwake.Engine.Core;

namespace Emberwake.Content.Scene;

/// <summary>
/// Opens one menu screen as soon as the boot has reached the menu, as its menu button would: for
/// looking at a screen straight away (the host's screen option).
/// </summary>
public sealed class ScreenShortcut : Component
{
    public Enums.UISTATE state = Enums.UISTATE.CHAPTERSELECT;

    protected override void OnUpdate()
    {
        var ui = UIManager.Instance;
        if (ui == null || !ui.bootComplete || ui.currState != Enums.UISTATE.MENU) return;
        Enabled = false;
        ui.canPressed = false;
        ui.UIState(state);
    }
}

/// <summary>The settings screen; its controls and saving come with the settings screen's own work.</summary>
public sealed class UISettings : Component
{
    /// <summary>Re-arms the screen; it has no controls yet.</summary>
    public void EnableUISettings() { }

    /// <summary>Leaves the screen for the menu; there is nothing to save yet.</summary>
    public void Confirm(bool toMenu)
    {
        if (toMenu) UIManager.Instance?.UIState(Enums.UISTATE.MENU);
    }
}

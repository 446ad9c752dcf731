using Emberwake.Engine.UI;

/// <summary>Boots the game and owns the top-level screen state.</summary>
public sealed class UIManager : Singleton<UIManager>
{
    /// <summary>The gameplay screen's virtual joystick.</summary>
    public VirtualJoystick? joystick;
    public UIGameplay? uiGameplay;
    public Enums.UISTATE currState = Enums.UISTATE.MENU;

    /// <summary>Switches the screen state; the screens themselves answer it once they exist.</summary>
    public void UIState(Enums.UISTATE state) => currState = state;

    public void ShrineLeft(int alrLight, int allShrine) => uiGameplay?.ShrineLeftText(alrLight, allShrine);

    /// <summary>The stage transition; until its screen exists it finishes the stage as won at once.</summary>
    public void Transition() => GameManager.Instance?.FinishGame(true);
}

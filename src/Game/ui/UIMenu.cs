/// <summary>The main menu screen.</summary>
public sealed class UIMenu : Component
{
    public bool canPressed = true;

    /// <summary>Re-arms the menu, which lets the back key open the leave dialog again.</summary>
    public void EnableUIMenu()
    {
        canPressed = true;
        if (UIManager.Instance != null) UIManager.Instance.canPressed = true;
    }
}

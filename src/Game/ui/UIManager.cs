/// <summary>Boots the game and owns the top-level screen state.</summary>
public sealed class UIManager : Singleton<UIManager>
{
    /// <summary>The in-game HUD.</summary>
    public UIGameplay? uiGameplay;
}

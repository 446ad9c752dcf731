/// <summary>The in-game HUD screen.</summary>
public sealed class UIGameplay : Component
{
}

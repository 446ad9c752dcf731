/// <summary>The main menu screen.</summary>
public sealed class UIMenu : Component
{
}

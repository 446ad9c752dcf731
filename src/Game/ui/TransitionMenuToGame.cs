/// <summary>The menu-to-run transition screen.</summary>
public sealed class TransitionMenuToGame : Component
{
}

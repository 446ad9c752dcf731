/// <summary>Life of the tutorial character.</summary>
public sealed class PlayerLifeTutorial : Component
{
}

/// <summary>Movement of the tutorial character.</summary>
public sealed class PlayerMovementTutorial : Component
{
}

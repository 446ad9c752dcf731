/// <summary>Movement of the tutorial character.</summary>
public sealed class PlayerMovementTutorial : Component
{
    /// <summary>The tutorial character is inside a bush.</summary>
    public bool isHiding;
}

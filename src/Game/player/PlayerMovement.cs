/// <summary>Moves the player by the joystick and handles what it touches.</summary>
public sealed class PlayerMovement : Component
{
    /// <summary>Walking speed in units per second.</summary>
    public float speed = 5f;

    /// <summary>The player is inside a bush.</summary>
    public bool isHiding;

    /// <summary>An oil temple fire has exposed the player to every monster.</summary>
    public bool isExposed;
}

/// <summary>Moves the player by the joystick and handles what it touches.</summary>
public sealed class PlayerMovement : Component
{
}

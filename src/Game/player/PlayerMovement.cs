using Emberwake.Engine.Rendering;

/// <summary>Moves the player by the joystick and handles what it touches.</summary>
public sealed class PlayerMovement : Component
{
    public float speed = 5f;
    public FogOfWarRevealer? revealer;
    public ScriptedDialogueBehaviour? dialogueBehaviour;

    /// <summary>Puts the player back in its start state; movement keeps no state yet.</summary>
    public void PlayerReset() { }

    /// <summary>Starts the temporary invisibility after a revival; the player's own work gives it its duration and look.</summary>
    public void ReviveInvisible() { }
}

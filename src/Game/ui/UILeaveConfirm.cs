/// <summary>The leave dialog; quitting and going back come with its own work.</summary>
public sealed class UILeaveConfirm : Component
{
    public bool canPressed = true;

    public void EnableLeaveConfirm() => canPressed = true;
}

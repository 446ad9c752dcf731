/// <summary>The leave confirmation screen.</summary>
public sealed class UILeaveConfirm : Component
{
}

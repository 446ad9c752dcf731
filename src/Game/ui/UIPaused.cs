/// <summary>The pause screen; resuming and leaving come with the pause screen's own work.</summary>
public sealed class UIPaused : Component
{
    /// <summary>Re-arms the screen; it has no buttons of its own yet.</summary>
    public void EnableUIPause() { }
}

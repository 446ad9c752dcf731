using Emberwake.Engine.Physics;

/// <summary>
/// Vines that bar the way until their lever is pulled. Their animator's "Open" state calls
/// <see cref="OpenPassage"/>; a stage shown again starts with them closed.
/// </summary>
public sealed class Vines : Component
{
    public Collider? blocker;

    protected override void OnEnable() => SetBlocking(true);

    /// <summary>Called by the opening animation once the vines have drawn back.</summary>
    public void OpenPassage() => SetBlocking(false);

    private void SetBlocking(bool blocking)
    {
        if (blocker != null) blocker.Enabled = blocking;
    }
}

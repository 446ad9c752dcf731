/// <summary>The player's interaction bar.</summary>
public sealed class ProgressBar : Component
{
    /// <summary>Stops the interaction in progress; the bar has no interaction yet.</summary>
    public void Deactivated(bool completed) { }

    /// <summary>Empties the bar; the bar has no fill yet.</summary>
    public void Reset() { }
}

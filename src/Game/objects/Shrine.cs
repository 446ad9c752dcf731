/// <summary>A shrine the player lights with the torch.</summary>
public sealed class Shrine : Component
{
    public bool isLighted;
    public Gate? gate;
    public GameObject? lightPointerCyclinder;

    /// <summary>Puts the shrine out.</summary>
    public void ShrineDeactivated() => isLighted = false;

    /// <summary>Runs the countdown display over <paramref name="duration"/> seconds; the shrine has no display yet.</summary>
    public void ShrineTimerTween(float duration) { }

    /// <summary>Stops the countdown display; the shrine has no display yet.</summary>
    public void ShrineTimerKillTween() { }
}

/// <summary>Notices light sources near a monster.</summary>
public sealed class AILightDetector : Component
{
    /// <summary>Forgets the light it was watching; the detector watches nothing yet.</summary>
    public void Exit() { }
}

/// <summary>Notices light sources near a monster.</summary>
public sealed class AILightDetector : Component
{
}

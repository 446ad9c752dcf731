/// <summary>The in-stage tutorial dialogue screen.</summary>
public sealed class UITutorial : Component
{
}

/// <summary>The settings screen.</summary>
public sealed class UISettings : Component
{
}

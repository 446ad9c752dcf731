/// <summary>The upgrade screen.</summary>
public sealed class UIUpgrade : Component
{
}

/// <summary>The pause screen.</summary>
public sealed class UIPaused : Component
{
}

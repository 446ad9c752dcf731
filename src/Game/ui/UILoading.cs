/// <summary>The loading screen shown while the game boots.</summary>
public sealed class UILoading : Component
{
}

/// <summary>The player's interaction bar.</summary>
public sealed class ProgressBar : Component
{
}

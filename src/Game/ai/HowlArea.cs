/// <summary>The area a howl reaches.</summary>
public sealed class HowlArea : Component
{
}

/// <summary>The player's health, damage and death.</summary>
public sealed class PlayerLife : Component
{
}

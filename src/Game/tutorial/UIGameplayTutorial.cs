/// <summary>The HUD of the first-run tutorial stages.</summary>
public sealed class UIGameplayTutorial : Component
{
}

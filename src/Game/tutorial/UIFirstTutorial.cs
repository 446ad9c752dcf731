/// <summary>The dialogue screen of the first-run tutorial.</summary>
public sealed class UIFirstTutorial : Component
{
}

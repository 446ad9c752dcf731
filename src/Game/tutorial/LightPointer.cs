/// <summary>Points the tutorial player at its next target.</summary>
public sealed class LightPointer : Component
{
}

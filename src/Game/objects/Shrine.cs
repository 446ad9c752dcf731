/// <summary>A shrine the player lights with the torch.</summary>
public sealed class Shrine : Component
{
}

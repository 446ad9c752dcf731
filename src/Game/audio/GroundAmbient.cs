/// <summary>Ambient sounds of a stage's ground.</summary>
public sealed class GroundAmbient : Component
{
}

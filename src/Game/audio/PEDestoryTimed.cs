/// <summary>Marks an effect object whose end is timed by whoever spawned it; it does nothing itself.</summary>
public sealed class PEDestoryTimed : Component
{
}

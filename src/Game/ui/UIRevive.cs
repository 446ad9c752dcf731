/// <summary>The revive offer screen.</summary>
public sealed class UIRevive : Component
{
}

/// <summary>The energy purchase screen.</summary>
public sealed class UIBuyEnergy : Component
{
}

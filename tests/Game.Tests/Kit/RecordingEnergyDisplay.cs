namespace Emberwake.Game.Tests.Kit;

/// <summary>Stands in for the chapter screen: keeps the last energy and countdown texts.</summary>
public sealed class RecordingEnergyDisplay : IEnergyDisplay
{
    public string? Energy { get; private set; }
    public string? Timer { get; private set; }

    public void ShowEnergy(string energyText) => Energy = energyText;

    public void ShowEnergyTimer(string textTimer) => Timer = textTimer;
}

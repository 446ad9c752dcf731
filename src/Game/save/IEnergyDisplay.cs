/// <summary>
/// Where the energy count and the countdown to the next unit are shown (the chapter screen).
/// The screen registers itself on <see cref="SaveData.energyDisplay"/>; without one, energy still regenerates.
/// </summary>
public interface IEnergyDisplay
{
    void ShowEnergy(string energyText);

    void ShowEnergyTimer(string textTimer);
}

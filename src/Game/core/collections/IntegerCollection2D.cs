/// <summary>An integer grid whose writes are also stored under "Quest" + i + "_Type" + j.</summary>
public class IntegerCollection2D : Component
{
    public int[,] sc = new int[100, 5];

    public int this[int i, int j]
    {
        get => sc[i, j];
        set
        {
            sc[i, j] = value;
            World.Prefs.SetInt(SaveKeys.Indexed("Quest", i, "_Type", j), value);
        }
    }
}

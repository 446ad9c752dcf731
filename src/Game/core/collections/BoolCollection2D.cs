using Quillfen;

/// <summary>A boolean grid whose writes are also stored under "Quest" + i + "_Completion" + j.</summary>
public class BoolCollection2D : Component
{
    public bool[,] sc = new bool[100, 5];

    public bool this[int i, int j]
    {
        get => sc[i, j];
        set
        {
            sc[i, j] = value;
            PlayerPrefsExt.SetBool(World.Prefs, SaveKeys.QuestCompletion(i, j), value);
        }
    }
}

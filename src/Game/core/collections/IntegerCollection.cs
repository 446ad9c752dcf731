/// <summary>An integer array whose writes are also stored under "ic" + index.</summary>
public class IntegerCollection : Component
{
    public int[] arr = new int[500];

    public int this[int i]
    {
        get => arr[i];
        set
        {
            arr[i] = value;
            World.Prefs.SetInt(SaveKeys.Indexed("ic", i), value);
        }
    }
}

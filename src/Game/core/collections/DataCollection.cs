/// <summary>A component holding a fixed array of values.</summary>
public class DataCollection<T> : Component
{
    public T[] arr = new T[500];

    public T this[int i]
    {
        get => arr[i];
        set => arr[i] = value;
    }
}

/// <summary>A component holding a fixed grid of values.</summary>
public class DataCollection2D<T> : Component
{
    public T[,] arr = new T[100, 5];

    public T this[int i, int j]
    {
        get => arr[i, j];
        set => arr[i, j] = value;
    }
}

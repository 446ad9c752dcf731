/// <summary>
/// A static-looking value of a value type that is really kept per world (the current one), so the
/// game's static switches and flags never leak from one world into the next. Reads without a
/// current world give the default.
/// </summary>
internal sealed class WorldValue<T> where T : struct
{
    private readonly T _default;

    public WorldValue(T defaultValue) => _default = defaultValue;

    public T Value
    {
        get => World.Current?.GetLocal(this) is T v ? v : _default;
        set => (World.Current ?? throw new InvalidOperationException("No current world to keep this value in.")).SetLocal(this, value);
    }
}

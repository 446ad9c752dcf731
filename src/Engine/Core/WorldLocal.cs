namespace Emberwake.Engine.Core;

/// <summary>
/// A static-looking value that is really kept per world (the current one), so that no state leaks
/// from one world to the next. Declare it as a static readonly field and read <see cref="Value"/>.
/// A world that never set it, or no current world at all, reads the default given here (null for
/// a reference type unless told otherwise); a value type is boxed when set, never when read.
/// </summary>
public sealed class WorldLocal<T>
{
    private readonly T? _default;

    public WorldLocal(T? defaultValue = default) => _default = defaultValue;

    public T? Value
    {
        get => World.Current is { } world ? In(world) : _default;
        set => Set(World.Current ?? throw new System.InvalidOperationException("No current world."), value);
    }

    public T? In(World world) => world.GetLocal(this) is T v ? v : _default;

    public void Set(World world, T? value) => world.SetLocal(this, value);
}

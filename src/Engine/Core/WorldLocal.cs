namespace Emberwake.Engine.Core;

/// <summary>
/// A static-looking value that is really kept per world (the current one), so that no state leaks
/// from one world to the next. Declare it as a static readonly field and read <see cref="Value"/>.
/// </summary>
public sealed class WorldLocal<T> where T : class
{
    public T? Value
    {
        get => World.Current?.GetLocal(this) as T;
        set => (World.Current ?? throw new System.InvalidOperationException("No current world.")).SetLocal(this, value);
    }

    public T? In(World world) => world.GetLocal(this) as T;

    public void Set(World world, T? value) => world.SetLocal(this, value);
}

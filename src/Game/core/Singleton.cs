/// <summary>
/// Base of the managers: one instance of T per world, reached through <see cref="Instance"/>.
/// The lookup finds the manager in the scene, or creates "(SINGLETON) T" when there is none.
/// Its state is kept per world (the current one) so that worlds never share a manager.
/// Derived managers that override OnDestroy must call the base.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static readonly WorldLocal<T> _instance = new();
    private static readonly WorldLocal<bool> applicationIsQuitting = new(false);
    private static readonly object _lock = new();

    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting.Value) return null;
            lock (_lock)
            {
                var found = _instance.Value;
                if (found != null) return found;
                var world = World.Current ?? throw new InvalidOperationException($"{typeof(T).Name}.Instance needs a current world.");
                found = world.FindFirst<T>();
                _instance.Value = found;
                if (found != null)
                {
                    if (world.CountOf<T>() >= 2) world.KeepAcrossScenes(found.GameObject);
                    return found;
                }
                var go = world.CreateObject("(SINGLETON) " + (typeof(T).FullName ?? typeof(T).Name));
                found = go.AddComponent<T>();
                _instance.Value = found;
                world.KeepAcrossScenes(go);
                return found;
            }
        }
    }

    // Once one manager of a type is gone the world is shutting down: later lookups give nothing.
    protected override void OnDestroy() => applicationIsQuitting.Value = true;
}

namespace Quillfen;

/// <summary>
/// Deferred calls: run an action once after some seconds of game time (frozen while the time
/// scale is 0) or of real time. The calls are delayed calls of one hidden utility object that the
/// first call creates. A caller that must cancel only its own calls passes itself as the owner
/// and later calls <see cref="Kill(Component)"/>; <see cref="Kill()"/> cancels every call.
/// </summary>
/// <remarks>
/// PERF: the engine pools the call records, so a call allocates nothing when the caller passes a
/// delegate it bound once (monsters and bullets do); a fresh lambda costs its closure.
/// </remarks>
public sealed class Chronos : Component
{
    private static readonly WorldLocal<Chronos> Instance = new();
    private static readonly WorldLocal<bool> ChronosInit = new(false);

    /// <summary>The utility component of the current world, or null before the first deferred call.</summary>
    public static Chronos? instance
    {
        get => Instance.Value;
        set => Instance.Value = value;
    }

    /// <summary>True once the first deferred call has fired.</summary>
    public static bool chronosInit => ChronosInit.Value;

    public static void WaitOnSecond(Action act, float delay, Component? owner = null) => Ready().Schedule(act, delay, realTime: false, owner);

    public static void WaitOnRealtimeSecond(Action act, float delay, Component? owner = null) => Ready().Schedule(act, delay, realTime: true, owner);

    /// <summary>Cancels every pending call; none of their actions runs.</summary>
    public static void Kill() => instance?.CancelInvoke();

    /// <summary>Cancels the pending calls started with this owner, leaving everyone else's.</summary>
    public static void Kill(Component owner) => instance?.CancelInvokeKeyed(owner);

    public static void CheckInit()
    {
        if (instance != null && !instance.IsDestroyed) return;
        VixLog.Dc("Chronos usage detected!!");
        VixLog.Dc("Chronos Init...");
        var world = World.Current ?? throw new InvalidOperationException("Deferred calls need a current world.");
        // The engine has no hidden-object flag; the bracketed name marks it as a utility object.
        instance = world.CreateObject("[UTILITY]Chronos").AddComponent<Chronos>();
    }

    public static void IsInitDone()
    {
        if (chronosInit) return;
        VixLog.Dc("Chronos Init Done!");
        ChronosInit.Value = true;
    }

    protected override void OnCreate()
    {
        var live = instance;
        if (live != null && live != this && !live.IsDestroyed) World.Destroy(GameObject);
        else instance = this;
    }

    private static Chronos Ready()
    {
        CheckInit();
        return instance!;
    }

    // The first call to fire marks the start as done, so that log line stays where it always was.
    private void Schedule(Action act, float delay, bool realTime, Component? owner)
    {
        if (!chronosInit) act = Announced(act);
        Invoke(act, delay, realTime, owner);
    }

    private static Action Announced(Action act) => () =>
    {
        IsInitDone();
        act();
    };
}

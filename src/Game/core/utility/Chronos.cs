namespace Quillfen;

/// <summary>
/// Deferred calls: run an action once after some seconds of game time (frozen while the time
/// scale is 0) or of real time. The calls run as routines on one hidden utility object that the
/// first call creates. A caller that must cancel only its own calls passes itself as the owner
/// and later calls <see cref="Kill(Component)"/>; <see cref="Kill()"/> cancels every call.
/// </summary>
public sealed class Chronos : Component
{
    // Calls started with an owner, so that the owner can cancel just its own.
    private readonly record struct Pending(Component Owner, Routine Routine);

    private static readonly WorldLocal<Chronos> Instance = new();
    private static readonly WorldLocal<bool> ChronosInit = new(false);

    private readonly List<Pending> _pending = new();

    /// <summary>The utility component of the current world, or null before the first deferred call.</summary>
    public static Chronos? instance
    {
        get => Instance.Value;
        set => Instance.Value = value;
    }

    /// <summary>True once the first deferred call has fired.</summary>
    public static bool chronosInit => ChronosInit.Value;

    public static void WaitOnSecond(Action act, float delay, Component? owner = null)
    {
        var self = Ready();
        self.Track(self.StartRoutine(self._WaitOnSecond(act, delay)), owner);
    }

    public static void WaitOnRealtimeSecond(Action act, float delay, Component? owner = null)
    {
        var self = Ready();
        self.Track(self.StartRoutine(self._WaitOnRealtimeSecond(act, delay)), owner);
    }

    /// <summary>Cancels every pending call; none of their actions runs.</summary>
    public static void Kill()
    {
        var self = instance;
        if (self == null) return;
        self.StopAllRoutines();
        self._pending.Clear();
    }

    /// <summary>Cancels the pending calls started with this owner, leaving everyone else's.</summary>
    public static void Kill(Component owner)
    {
        var self = instance;
        if (self == null) return;
        for (int i = self._pending.Count - 1; i >= 0; i--)
        {
            var p = self._pending[i];
            if (p.Owner != owner) continue;
            self.StopRoutine(p.Routine);
            self._pending.RemoveAt(i);
        }
    }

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

    public IEnumerator _WaitOnSecond(Action act, float delay)
    {
        yield return new WaitForSeconds(delay);
        IsInitDone();
        act();
    }

    public IEnumerator _WaitOnRealtimeSecond(Action act, float delay)
    {
        yield return new WaitForRealSeconds(delay);
        IsInitDone();
        act();
    }

    private static Chronos Ready()
    {
        CheckInit();
        return instance!;
    }

    private void Track(Routine routine, Component? owner)
    {
        if (owner == null) return;
        _pending.RemoveAll(static p => p.Routine.IsDone);
        _pending.Add(new Pending(owner, routine));
    }
}

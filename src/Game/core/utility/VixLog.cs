/// <summary>The game's own diagnostics, written to the current world's log while <see cref="debugActive"/> is on.</summary>
public static class VixLog
{
    private static readonly WorldLocal<bool> DebugActive = new(true);

    /// <summary>On at start; the game manager copies its allowDebugLog setting here at its first frame.</summary>
    public static bool debugActive
    {
        get => DebugActive.Value;
        set => DebugActive.Value = value;
    }

    public static void D<T>(T msg) => Write(LogLevel.Info, "[Vix >> DEBUG]: ", msg);
    public static void W<T>(T msg) => Write(LogLevel.Warning, "[Vix >> WARNING]: ", msg);
    public static void E<T>(T msg) => Write(LogLevel.Error, "[Vix >> ERROR]: ", msg);

    public static void D<T>(T msg, string type) => Write(LogLevel.Info, Channel(type, "DEBUG"), msg);
    public static void W<T>(T msg, string type) => Write(LogLevel.Warning, Channel(type, "WARNING"), msg);
    public static void E<T>(T msg, string type) => Write(LogLevel.Error, Channel(type, "ERROR"), msg);

    /// <summary>The deferred-call utility's own debug line.</summary>
    public static void Dc<T>(T msg) => Write(LogLevel.Info, "[Vix >> CHRONOS >> UTILITY]: ", msg);

    private static string Channel(string type, string kind) => "[Vix >> " + type.ToUpperInvariant() + " >> " + kind + "]: ";

    // Generic, so that a number or a vector logged while the log is off is not boxed on the way; a
    // line below the log's level is not even built (a fight logs every blow).
    private static void Write<T>(LogLevel level, string prefix, T msg)
    {
        if (!debugActive) return;
        var world = World.Current;
        if (world != null && level >= world.Log.MinimumLevel) world.Log.Write(level, prefix + msg);
    }
}

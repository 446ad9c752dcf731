/// <summary>Logging for the platform-service code: info and warnings only in debug builds, errors always.</summary>
public static class Pexa
{
    private static readonly WorldLocal<bool> IsDebugBuild = new(true);

    /// <summary>On at start; the SDK controller sets it to the engine's debug-build flag at its first frame.</summary>
    public static bool isDebugBuild
    {
        get => IsDebugBuild.Value;
        set => IsDebugBuild.Value = value;
    }

    public static void Log(object? obj)
    {
        if (isDebugBuild) Write(LogLevel.Info, obj);
    }

    public static void LogWarning(object? obj)
    {
        if (isDebugBuild) Write(LogLevel.Warning, obj);
    }

    public static void LogError(object? obj) => Write(LogLevel.Error, obj);

    private static void Write(LogLevel level, object? obj) => World.Current?.Log.Write(level, obj?.ToString() ?? "");
}

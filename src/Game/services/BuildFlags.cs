/// <summary>How this build was compiled, for the services that report differently in debug builds.</summary>
public static class BuildFlags
{
#if DEBUG
    public static readonly bool isDebugBuild = true;
#else
    public static readonly bool isDebugBuild = false;
#endif
}

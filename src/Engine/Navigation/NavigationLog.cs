using Emberwake.Engine.Core;

namespace Emberwake.Engine.Navigation;

/// <summary>The path-finding system's own diagnostics, which a game may switch off per world.</summary>
public static class NavigationLog
{
    private static readonly WorldLocal<object> s_muted = new();

    public static bool IsEnabled(World world) => s_muted.In(world) == null;

    public static void SetEnabled(World world, bool enabled) => s_muted.Set(world, enabled ? null : s_muted);

    internal static void Warning(World world, string message)
    {
        if (IsEnabled(world)) world.Log.Warning(message);
    }
}

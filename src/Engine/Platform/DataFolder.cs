using System;
using System.IO;

namespace Emberwake.Engine.Platform;

/// <summary>Where the player's saves, analytics and notifications live.</summary>
public static class DataFolder
{
    public const string AppFolderName = "emberwake";

    /// <summary>
    /// The folder named on the command line, else $XDG_DATA_HOME/emberwake, else
    /// ~/.local/share/emberwake. <paramref name="getEnv"/> reads environment variables.
    /// </summary>
    public static string Resolve(string? commandLineDir, Func<string, string?> getEnv)
    {
        if (!string.IsNullOrWhiteSpace(commandLineDir)) return Path.GetFullPath(commandLineDir);
        string? xdg = getEnv("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
        string? home = getEnv("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    /// <summary>Creates the folder if needed; a clear error if that is impossible.</summary>
    public static string Ensure(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Cannot use data folder '{path}': {e.Message}", e);
        }
    }
}

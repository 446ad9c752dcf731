using System;
using System.IO;

namespace Emberwake.Engine.Platform;

/// <summary>Where the player's saves, analytics and notifications live.</summary>
public static class DataFolder
{
    public const string AppFolderName = "emberwake";

    /// <summary>
    /// The folder named on the command line, else $XDG_DATA_HOME/emberwake, else
    /// $HOME/.local/share/emberwake, else the same under the account's home directory from the
    /// system's user database. <paramref name="getEnv"/> reads environment variables and
    /// <paramref name="accountHome"/> the user database (by default the base library's lookup).
    /// Throws an <see cref="IOException"/> with a clear message when no home can be found, rather
    /// than saving under whatever folder the game was started in.
    /// </summary>
    public static string Resolve(string? commandLineDir, Func<string, string?> getEnv, Func<string?>? accountHome = null)
    {
        if (!string.IsNullOrWhiteSpace(commandLineDir)) return Path.GetFullPath(commandLineDir);
        string? xdg = getEnv("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
        string? home = getEnv("HOME");
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home))
            home = (accountHome ?? AccountHome)();
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home))
            throw new IOException("Cannot tell where to keep saves: HOME and XDG_DATA_HOME are unset and the account has no home directory; give a folder with --data-dir DIR.");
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
            throw new IOException($"Cannot use data folder '{path}': {Why(path, e)}", e);
        }
    }

    // The base library says "already exists" for a name that is taken by anything but a folder.
    private static string Why(string path, Exception e)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget is { } target)
        {
            try
            {
                var final = entry.ResolveLinkTarget(returnFinalTarget: true);
                if (final == null || !final.Exists) return $"it is a symbolic link to '{target}', which does not exist.";
                if (final is FileInfo) return $"it is a symbolic link to the file '{final.FullName}', not to a folder.";
            }
            catch (IOException)
            {
                return $"it is a symbolic link to '{target}' that leads round in a loop.";
            }
        }
        else if (entry.Exists) return "it is a file, not a folder.";
        return e.Message;
    }

    // With HOME unset the base library asks the user database (getpwuid) for the account's home.
    private static string? AccountHome() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
}

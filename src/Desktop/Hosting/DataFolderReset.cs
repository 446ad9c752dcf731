using System;
using System.IO;

namespace Emberwake.Desktop.Hosting;

/// <summary>Starts the game fresh by moving the old data folder aside; nothing is ever deleted.</summary>
public static class DataFolderReset
{
    /// <summary>Renames <paramref name="folder"/> to "folder.old-yyyyMMdd-HHmmss" and returns the new path, or null when there was no folder.</summary>
    public static string? MoveAside(string folder, DateTime localNow)
    {
        string trimmed = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        if (!Directory.Exists(trimmed)) return null;
        string stamp = localNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = $"{trimmed}.old-{stamp}";
        for (int n = 2; Directory.Exists(target) || File.Exists(target); n++) target = $"{trimmed}.old-{stamp}-{n}";
        try
        {
            Directory.Move(trimmed, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Cannot move data folder '{trimmed}' aside to '{target}': {e.Message}", e);
        }
        return target;
    }
}

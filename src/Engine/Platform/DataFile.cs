using System;
using System.Globalization;
using System.IO;
using Emberwake.Engine.Logging;

namespace Emberwake.Engine.Platform;

/// <summary>
/// The care every file in the data folder gets: durable replacement (a temporary file flushed to
/// disk, renamed over the old one, then the folder flushed so the rename itself survives a power
/// cut), stale temporary files removed, a byte-order mark tolerated, and damaged files kept aside
/// under a name that never overwrites an earlier copy.
/// </summary>
internal static class DataFile
{
    public static string TemporaryOf(string path) => path + ".tmp";

    /// <summary>The file's bytes without a leading UTF-8 byte-order mark.</summary>
    public static ReadOnlyMemory<byte> ReadWithoutBom(string path)
    {
        var bytes = File.ReadAllBytes(path);
        return bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsMemory(3) : bytes;
    }

    /// <summary>Writes through a temporary file that replaces <paramref name="path"/> once it is on disk.</summary>
    public static void WriteDurably(string path, Action<Stream> write)
    {
        string tmp = TemporaryOf(path);
        using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough))
        {
            write(stream);
            stream.Flush(flushToDisk: true);
        }
        File.Move(tmp, path, overwrite: true);
        FolderSync.Flush(Path.GetDirectoryName(path)!);
    }

    /// <summary>Removes what a write killed half-way left behind, saying so in the log.</summary>
    public static void RemoveStaleTemporary(string path, Log? log)
    {
        string tmp = TemporaryOf(path);
        try
        {
            if (!File.Exists(tmp)) return;
            File.Delete(tmp);
            log?.Info($"Removed '{tmp}', left by a save that did not finish.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"Could not remove the unfinished save '{tmp}': {e.Message}");
        }
    }

    /// <summary>
    /// Moves or copies <paramref name="path"/> to "path.bad-yyyyMMdd-HHmmss", adding "-2", "-3"...
    /// when that name is taken, and returns the name used. Throws when the folder refuses it.
    /// </summary>
    public static string KeepAside(string path, DateTime utcNow, bool move)
    {
        string stamp = utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = $"{path}.bad-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{path}.bad-{stamp}-{n}";
        if (move) File.Move(path, target, overwrite: false);
        else File.Copy(path, target, overwrite: false);
        return target;
    }
}

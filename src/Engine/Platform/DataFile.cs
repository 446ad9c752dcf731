using System;
using System.Globalization;
using System.IO;
using System.Text.Unicode;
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

    /// <summary>
    /// The most a data file may hold (1 MiB, some seventy times a full save); a bigger one is
    /// treated as damaged and never read into memory.
    /// </summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>
    /// Reads a data file as UTF-8 text without a leading byte-order mark. Returns null when it can
    /// be parsed, else why not: larger than <see cref="MaxBytes"/> (nothing read), or not UTF-8
    /// (a JSON reader checks the encoding only when a text is taken out, and then throws).
    /// </summary>
    public static string? ReadText(string path, out ReadOnlyMemory<byte> bytes)
    {
        bytes = default;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        long size = stream.Length;
        if (size > MaxBytes) return $"it is {size} bytes, more than the {MaxBytes} a data file may hold";
        var buffer = new byte[size];
        int read = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        var all = buffer.AsMemory(0, read);
        bytes = all.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? all[3..] : all;
        return Utf8.IsValid(bytes.Span) ? null : "it is not UTF-8 text";
    }

    /// <summary>
    /// Writes through a temporary file that replaces <paramref name="path"/> once it is on disk.
    /// When the write fails (a full disk) the temporary file is removed and the old file stays.
    /// </summary>
    public static void WriteDurably(string path, Action<Stream> write)
    {
        string tmp = TemporaryOf(path);
        try
        {
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RemoveQuietly(tmp);
            throw;
        }
        FolderSync.Flush(Path.GetDirectoryName(path)!);
    }

    private static void RemoveQuietly(string tmp)
    {
        try
        {
            File.Delete(tmp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What cannot be removed now is removed at the next start.
        }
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
        string target = AsideName(path, utcNow);
        if (move) File.Move(path, target, overwrite: false);
        else File.Copy(path, target, overwrite: false);
        return target;
    }

    /// <summary>As <see cref="KeepAside(string, DateTime, bool)"/>, for the file as it was read before it was rewritten.</summary>
    public static string KeepAside(string path, DateTime utcNow, ReadOnlySpan<byte> asRead)
    {
        string target = AsideName(path, utcNow);
        using (var stream = new FileStream(target, FileMode.CreateNew, FileAccess.Write))
            stream.Write(asRead);
        return target;
    }

    private static string AsideName(string path, DateTime utcNow)
    {
        string stamp = utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = $"{path}.bad-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{path}.bad-{stamp}-{n}";
        return target;
    }
}

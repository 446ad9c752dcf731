using System;
using System.IO;

namespace Emberwake.Engine.Platform;

/// <summary>
/// One running game per data folder: the lock is an open, exclusively shared "emberwake.lock" in
/// the folder, released by the operating system when the process ends however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "emberwake.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>
    /// The lock on <paramref name="folder"/>, or null when another instance holds it. Throws an
    /// <see cref="IOException"/> with a clear message when the lock file cannot be made or opened
    /// at all (a read-only folder), before anything in the folder is read or changed.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Cannot use the data folder '{folder}': its lock file '{FileName}' cannot be made ({e.Message}). Is the folder read-only? Give another with --data-dir DIR; nothing in it was changed.", e);
        }
    }

    public void Dispose() => _file.Dispose();
}

using System;

namespace Emberwake.Engine.Platform;

/// <summary>
/// Flushes a folder's entry list to disk after a rename in it, so a power cut cannot bring the
/// previous file back. The base library opens no folders and the engine calls no native code, so
/// the host that runs on a real disk installs the flush once at start; without one (tests,
/// headless tools) a rename is as durable as the operating system makes it by itself.
/// </summary>
public static class FolderSync
{
    private static Action<string>? s_flush;

    /// <summary>Installs the host's flush; the same for every world of the process, like the disk itself.</summary>
    public static void Install(Action<string> flush) => s_flush = flush ?? throw new ArgumentNullException(nameof(flush));

    public static void Flush(string folder) => s_flush?.Invoke(folder);
}

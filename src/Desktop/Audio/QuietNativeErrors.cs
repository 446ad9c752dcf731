using System;
using System.Runtime.InteropServices;

namespace Emberwake.Desktop.Audio;

/// <summary>
/// Points the process's native error stream at /dev/null for a moment. Without a sound card the
/// system sound library prints dozens of lines while the device is probed; the output reports the
/// outcome in one line of its own instead. Only on Linux; elsewhere it does nothing.
/// </summary>
internal readonly struct QuietNativeErrors : IDisposable
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    private readonly int _saved;

    private QuietNativeErrors(int saved) => _saved = saved;

    public static QuietNativeErrors Begin()
    {
        if (!OperatingSystem.IsLinux()) return new QuietNativeErrors(-1);
        try
        {
            int saved = dup(StandardError);
            int devNull = open("/dev/null", WriteOnly);
            if (saved < 0 || devNull < 0) return new QuietNativeErrors(-1);
            dup2(devNull, StandardError);
            close(devNull);
            return new QuietNativeErrors(saved);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new QuietNativeErrors(-1);
        }
    }

    public void Dispose()
    {
        if (_saved < 0) return;
        dup2(_saved, StandardError);
        close(_saved);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int dup(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int dup2(int fd, int fd2);

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi)]
    private static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}

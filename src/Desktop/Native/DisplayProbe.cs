using System;
using System.IO;
using System.Runtime.InteropServices;

namespace Emberwake.Desktop.Native;

/// <summary>
/// Checks that a display will take a window before Raylib is asked for one: Raylib carries on
/// after its windowing layer fails to start and then crashes, so a missing or refused display
/// must be caught here.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>Why no window can open here, or null when the display answers.</summary>
    public static string? Problem(Func<string, string?> getEnv)
    {
        try
        {
            using var connection = Connect(getEnv);
            return null;
        }
        catch (DisplayUnavailableException e)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// A connection to the display, kept open until the window is up: an X server started without
    /// -noreset resets itself when its last client leaves, so a probe that closed its connection
    /// just before the window connects would reset the server under the window. Throws a
    /// <see cref="DisplayUnavailableException"/> saying why when no window can open.
    /// </summary>
    public static Connection Connect(Func<string, string?> getEnv)
    {
        string? x = getEnv("DISPLAY");
        string? wayland = getEnv("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
            throw new DisplayUnavailableException("no display (DISPLAY and WAYLAND_DISPLAY are unset); use --headless --frames N to run without a window.");
        if (string.IsNullOrEmpty(x))
        {
            if (WaylandProblem(wayland!, getEnv("XDG_RUNTIME_DIR")) is { } problem) throw new DisplayUnavailableException(problem);
            return new Connection(IntPtr.Zero);
        }
        IntPtr display;
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
        }
        catch (DllNotFoundException)
        {
            throw new DisplayUnavailableException($"the X client library ({X11}) is not installed.");
        }
        if (display == IntPtr.Zero) throw new DisplayUnavailableException($"the X display '{x}' does not answer.");
        return new Connection(display);
    }

    /// <summary>An open X connection (none on Wayland); closing it is the last thing it does.</summary>
    public sealed class Connection : IDisposable
    {
        private IntPtr _display;

        internal Connection(IntPtr display) => _display = display;

        /// <summary>The size of the X display's default screen in pixels; null on Wayland.</summary>
        public (int Width, int Height)? ScreenSize
        {
            get
            {
                if (_display == IntPtr.Zero) return null;
                int screen = XDefaultScreen(_display);
                return (XDisplayWidth(_display, screen), XDisplayHeight(_display, screen));
            }
        }

        public void Dispose()
        {
            if (_display == IntPtr.Zero) return;
            XCloseDisplay(_display);
            _display = IntPtr.Zero;
        }
    }

    private static string? WaylandProblem(string wayland, string? runtimeDir)
    {
        string socket = Path.IsPathRooted(wayland) ? wayland : Path.Combine(runtimeDir ?? "", wayland);
        return File.Exists(socket) ? null : $"the Wayland display '{wayland}' has no socket at {socket}.";
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport(X11)]
    private static partial int XDisplayHeight(IntPtr display, int screen);
}

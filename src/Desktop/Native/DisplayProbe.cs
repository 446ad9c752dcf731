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
        string? x = getEnv("DISPLAY");
        string? wayland = getEnv("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
            return "no display (DISPLAY and WAYLAND_DISPLAY are unset); use --headless --frames N to run without a window.";
        if (string.IsNullOrEmpty(x)) return WaylandProblem(wayland!, getEnv("XDG_RUNTIME_DIR"));
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return $"the X display '{x}' does not answer.";
            XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"the X client library ({X11}) is not installed.";
        }
    }

    /// <summary>The size of the X display's default screen in pixels; null on Wayland or when no display answers.</summary>
    public static (int Width, int Height)? ScreenSize(Func<string, string?> getEnv)
    {
        if (string.IsNullOrEmpty(getEnv("DISPLAY"))) return null;
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int screen = XDefaultScreen(display);
            var size = (XDisplayWidth(display, screen), XDisplayHeight(display, screen));
            XCloseDisplay(display);
            return size;
        }
        catch (DllNotFoundException)
        {
            return null;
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

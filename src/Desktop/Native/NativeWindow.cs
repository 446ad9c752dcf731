using System;
using Raylib_cs;

namespace Emberwake.Desktop.Native;

/// <summary>The game's window and its drawing context. Opening it makes the GL context; disposing closes both.</summary>
public sealed class NativeWindow : IDisposable
{
    public const string Title = "Emberwake";

    private int _targetFps;
    private bool _open;

    private NativeWindow() => _open = true;

    public static NativeWindow Open(int width, int height, bool fullscreen)
    {
        // Held until the window is up, so the display server is never left without a client in between.
        using var display = DisplayProbe.Connect(Environment.GetEnvironmentVariable);
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var flags = ConfigFlags.ResizableWindow;
        if (fullscreen) flags |= ConfigFlags.FullscreenMode;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
            throw new DisplayUnavailableException($"the display refused to open a {width}x{height} window with OpenGL 3.3.");
        // Escape is the game's back key, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 240);
        WindowIcon.Apply();
        return new NativeWindow();
    }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();
    public bool CloseRequested => Raylib.WindowShouldClose();
    public bool Focused => Raylib.IsWindowFocused();

    /// <summary>Frames per second the window paces itself to; only changes hit the native layer.</summary>
    public int TargetFps
    {
        get => _targetFps;
        set
        {
            if (value == _targetFps) return;
            _targetFps = value;
            Raylib.SetTargetFPS(value);
        }
    }

    /// <summary>Follows the picture settings: full screen or windowed, and waiting for the display's refresh.</summary>
    public void Apply(Engine.Rendering.RenderScene picture)
    {
        if (picture.Fullscreen != Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
        bool vsync = Raylib.IsWindowState(ConfigFlags.VSyncHint);
        if (picture.VSync && !vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else if (!picture.VSync && vsync) Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    public void BeginFrame() => Raylib.BeginDrawing();

    /// <summary>Ends a frame that draws nothing: input is polled, the picture on screen stays, and the rest of the frame's time is waited out.</summary>
    public void SkipFrame(double waitSeconds)
    {
        Raylib.PollInputEvents();
        if (waitSeconds > 0) Raylib.WaitTime(waitSeconds);
    }

    /// <summary>Presents the frame, waits out the rest of the frame's time and polls input.</summary>
    public void EndFrame() => Raylib.EndDrawing();

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.CloseWindow();
    }
}

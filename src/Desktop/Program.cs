using System;
using System.IO;
using Emberwake.Content.Scene;
using Emberwake.Desktop.Hosting;
using Emberwake.Desktop.Native;
using Emberwake.Desktop.Sandboxes;
using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Emberwake.Engine.Input;
using Emberwake.Engine.Input.Recording;
using Emberwake.Engine.Logging;
using Emberwake.Engine.Platform;

namespace Emberwake.Desktop;

public static class Program
{
    /// <summary>
    /// The code of everything that goes through Refuse: besides bad arguments, that covers a busy
    /// data folder, a rejected recording and an IOException during the run.
    /// </summary>
    public const int ExitBadArguments = 1;
    public const int ExitNoDisplay = 2;

    /// <summary>The run ended through the quit path, but the screenshot it was asked for could not be written.</summary>
    public const int ExitScreenshotFailed = 3;

    /// <summary>A replay whose game state came out different from the recording's.</summary>
    public const int ExitReplayDiverged = 4;

    public static int Main(string[] args) => Run(args, InputReader.Read);

    /// <summary>The game as <see cref="Main"/> runs it, the window's input read by <paramref name="readInput"/> (input, width, height) each frame: the seam a scripted session uses.</summary>
    internal static int Run(string[] args, Action<InputState, int, int> readInput, Func<bool>? focus = null)
    {
        FolderSync.Install(PosixFolderSync.Flush);
        HostOptions options;
        try
        {
            options = HostOptionsParser.Parse(args);
        }
        catch (ArgumentException e)
        {
            return Refuse($"{e.Message} See --help.");
        }
        if (options.Help)
        {
            Say(Console.Out, HostOptionsParser.Usage);
            return 0;
        }
        if (options.ListSandboxes)
        {
            foreach (var s in SandboxCatalog.All) Say(Console.Out, $"{s.Name,-12} {s.Description}");
            return 0;
        }
        // Writing a recording replaces its target by renaming over it, which would turn a device or a pipe into a file.
        if (options.Record != null && PathKinds.KindOf(options.Record) is not (PathKind.Missing or PathKind.RegularFile))
            return Refuse($"--record '{options.Record}' is not a regular file; give a new file, or a recording to replace.");
        InputRecording? replay = null;
        if (options.Replay != null)
        {
            if (PathKinds.KindOf(options.Replay) is PathKind.Folder or PathKind.Other)
                return Refuse($"'{options.Replay}' is not an Emberwake recording (it is not a regular file). It was not played.");
            try
            {
                replay = InputRecording.Load(options.Replay, SessionTape.Build);
            }
            catch (RecordingRejectedException e)
            {
                return Refuse($"{e.Message} It was not played.");
            }
            options = SessionTape.OptionsOf(replay, options);
        }
        Action<World> buildScene;
        if (options.Sandbox == null) buildScene = world => GameScene.Build(world, options.Stage, options.Screen);
        else if (SandboxCatalog.Find(options.Sandbox) is { } sandbox) buildScene = sandbox.Build;
        else return Refuse($"there is no sandbox '{options.Sandbox}'; --sandbox list names them.");

        string? replayFolder = null;
        try
        {
            string folder = replay != null ? replayFolder = SessionTape.ReplayFolder(replay) : PrepareDataFolder(options);
            return RunIn(folder, options, replay, buildScene, readInput, focus);
        }
        catch (DisplayUnavailableException e)
        {
            Say(Console.Error, $"Emberwake: cannot open a window: {e.Message}");
            return ExitNoDisplay;
        }
        catch (IOException e)
        {
            return Refuse(e.Message);
        }
        catch (RecordingRejectedException e)
        {
            return Refuse($"{e.Message} It was not played.");
        }
        finally
        {
            if (replayFolder != null) SessionTape.RemoveReplayFolder(replayFolder);
        }
    }

    private static int RunIn(string folder, HostOptions options, InputRecording? replay, Action<World> buildScene, Action<InputState, int, int> readInput, Func<bool>? focus)
    {
        using var folderLock = DataFolderLock.TryTake(folder);
        if (folderLock == null) return Refuse($"another Emberwake is already running on the data folder '{folder}'.");
        var tape = Tape.Open(options, replay, folder);
        // The clips are made on the thread pool while the window opens and the scene is built; the
        // boot's audio step finds them made, or waits for the rest.
        Emberwake.Content.Audio.GameAudio.Prepare();
        if (options.Headless) return RunHeadless(options, buildScene, folder, tape);
        using var window = OpenWindow(options, out string? refusal);
        if (window == null) return Refuse(refusal!);
        var world = CreateWorld(options, (IWallClock?)tape.Clock ?? new SystemWallClock(), folder);
        // The window starts as the command line asks; a display mode the player stored takes over at boot.
        world.Rendering.Fullscreen = options.Fullscreen;
        using var plugins = HostPlugins.Create(options, world);
        tape.Attach(world);
        buildScene(world);
        bool saved = WindowHost.Run(window, world, plugins, options, tape, readInput, focus);
        return tape.Finish(options) ?? (saved ? 0 : ExitScreenshotFailed);
    }

    /// <summary>The window, or null and why when the size asked for does not fit the screen.</summary>
    private static NativeWindow? OpenWindow(HostOptions options, out string? refusal)
    {
        // One connection from the size check until the window is up (see DisplayProbe.Connect).
        using var display = DisplayProbe.Connect(Environment.GetEnvironmentVariable);
        refusal = display.ScreenSize is var (screenWidth, screenHeight) && (options.Width > screenWidth || options.Height > screenHeight)
            ? $"--size {options.Width}x{options.Height} does not fit the screen, which is {screenWidth}x{screenHeight}."
            : null;
        return refusal == null ? NativeWindow.Open(options.Width, options.Height, options.Fullscreen) : null;
    }

    private static int RunHeadless(HostOptions options, Action<World> buildScene, string folder, Tape tape)
    {
        var world = CreateWorld(options, tape.Clock ?? new SimulatedWallClock(DateTime.UtcNow, TimeZoneInfo.Local.GetUtcOffset(DateTime.UtcNow)), folder);
        tape.Attach(world);
        buildScene(world);
        var host = new HeadlessHost(world);
        if (tape.Player != null) tape.Player.PlayToEnd(world);
        else if (tape.Recorder != null)
            for (int i = 0; i < options.Frames; i++) tape.Recorder.Step(world, host.FrameStep, FocusNotice.None);
        else host.RunFrames(options.Frames ?? 0);
        world.Quit();
        return tape.Finish(options) ?? 0;
    }

    /// <summary>The data folder, moved aside first with --reset (unless another instance is using it), and created.</summary>
    private static string PrepareDataFolder(HostOptions options)
    {
        string folder = DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        if (options.Reset && Directory.Exists(folder))
        {
            // Taking the lock is how a running instance is noticed before its folder is moved. It
            // is released again before the move, and RunIn takes it anew on the folder that is
            // finally used. The exception ends up in Run as a refusal with exit code 1.
            using (var old = DataFolderLock.TryTake(folder))
                if (old == null) throw new IOException($"another Emberwake is already running on the data folder '{folder}'; it was not reset.");
            string? moved = DataFolderReset.MoveAside(folder, DateTime.Now);
            if (moved != null) Say(Console.Out, $"Emberwake: moved the old data folder to {moved}");
        }
        return DataFolder.Ensure(folder);
    }

    /// <summary>The log file in the data folder, next to the saves.</summary>
    public const string LogFileName = "emberwake.log";

    /// <summary>
    /// The world, logging to the console and to the data folder's log file (open for the life of the
    /// process); debug and info lines only with --verbose, until F3 says otherwise.
    /// </summary>
    private static World CreateWorld(HostOptions options, IWallClock wallClock, string folder)
    {
        var world = new World(new WorldOptions
        {
            Seed = options.Seed,
            WallClock = wallClock,
            DataFolder = folder,
            LogSinks = new ILogSink[] { new ConsoleLogSink(), new FileLogSink(Path.Combine(folder, LogFileName)) },
        });
        world.Log.MinimumLevel = options.Verbose ? LogLevel.Debug : LogLevel.Warning;
        return world;
    }

    /// <summary>One line on standard error, exit code 1.</summary>
    private static int Refuse(string message)
    {
        // Returns the code as well, so that a caller can report and leave in a single return
        // statement.
        Say(Console.Error, $"Emberwake: {message}");
        return ExitBadArguments;
    }

    /// <summary>Writes a line; a closed or broken output (--help &gt;&amp;-) loses the text, not the run.</summary>
    private static void Say(TextWriter to, string line)
    {
        try
        {
            to.WriteLine(line);
            // Flushed inside the try, so that an error held back by buffering shows up here, where
            // it is swallowed, and not at a later write.
            to.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}

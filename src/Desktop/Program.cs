using System;
using System.IO;
using Emberwake.Content.Scene;
using Emberwake.Desktop.Hosting;
using Emberwake.Desktop.Native;
using Emberwake.Desktop.Sandboxes;
using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Emberwake.Engine.Logging;
using Emberwake.Engine.Platform;

namespace Emberwake.Desktop;

public static class Program
{
    public const int ExitBadArguments = 1;
    public const int ExitNoDisplay = 2;

    /// <summary>The run ended through the quit path, but the screenshot it was asked for could not be written.</summary>
    public const int ExitScreenshotFailed = 3;

    public static int Main(string[] args)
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
        Action<World> buildScene;
        if (options.Sandbox == null) buildScene = world => GameScene.Build(world, options.Stage, options.Screen);
        else if (SandboxCatalog.Find(options.Sandbox) is { } sandbox) buildScene = sandbox.Build;
        else return Refuse($"there is no sandbox '{options.Sandbox}'; --sandbox list names them.");

        try
        {
            string folder = PrepareDataFolder(options);
            using var folderLock = DataFolderLock.TryTake(folder);
            if (folderLock == null) return Refuse($"another Emberwake is already running on the data folder '{folder}'.");
            if (options.Headless) return RunHeadless(options, buildScene, folder);
            if (DisplayProbe.ScreenSize(Environment.GetEnvironmentVariable) is var (screenWidth, screenHeight)
                && (options.Width > screenWidth || options.Height > screenHeight))
                return Refuse($"--size {options.Width}x{options.Height} does not fit the screen, which is {screenWidth}x{screenHeight}.");
            using var window = NativeWindow.Open(options.Width, options.Height, options.Fullscreen);
            var world = CreateWorld(options, new SystemWallClock(), folder);
            // The window starts as the command line asks; a display mode the player stored takes over at boot.
            world.Rendering.Fullscreen = options.Fullscreen;
            using var plugins = HostPlugins.Create(options, world);
            buildScene(world);
            return WindowHost.Run(window, world, plugins, options) ? 0 : ExitScreenshotFailed;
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
    }

    private static int RunHeadless(HostOptions options, Action<World> buildScene, string folder)
    {
        var world = CreateWorld(options, new SimulatedWallClock(DateTime.UtcNow, TimeZoneInfo.Local.GetUtcOffset(DateTime.UtcNow)), folder);
        buildScene(world);
        new HeadlessHost(world).RunFrames(options.Frames ?? 0);
        world.Quit();
        return 0;
    }

    /// <summary>The data folder, moved aside first with --reset (unless another instance is using it), and created.</summary>
    private static string PrepareDataFolder(HostOptions options)
    {
        string folder = DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        if (options.Reset && Directory.Exists(folder))
        {
            using (var old = DataFolderLock.TryTake(folder))
                if (old == null) throw new IOException($"another Emberwake is already running on the data folder '{folder}'; it was not reset.");
            string? moved = DataFolderReset.MoveAside(folder, DateTime.Now);
            if (moved != null) Say(Console.Out, $"Emberwake: moved the old data folder to {moved}");
        }
        return DataFolder.Ensure(folder);
    }

    private static World CreateWorld(HostOptions options, IWallClock wallClock, string folder) => new(new WorldOptions
    {
        Seed = options.Seed,
        WallClock = wallClock,
        DataFolder = folder,
        LogSinks = new ILogSink[] { new ConsoleLogSink() },
    });

    /// <summary>One line on standard error, exit code 1.</summary>
    private static int Refuse(string message)
    {
        Say(Console.Error, $"Emberwake: {message}");
        return ExitBadArguments;
    }

    /// <summary>Writes a line; a closed or broken output (--help &gt;&amp;-) loses the text, not the run.</summary>
    private static void Say(TextWriter to, string line)
    {
        try
        {
            to.WriteLine(line);
            to.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}

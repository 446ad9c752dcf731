using System;
using System.IO;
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

    public static int Main(string[] args)
    {
        HostOptions options;
        try
        {
            options = HostOptionsParser.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"Emberwake: {e.Message} See --help.");
            return ExitBadArguments;
        }
        if (options.Help)
        {
            Console.WriteLine(HostOptionsParser.Usage);
            return 0;
        }
        if (options.ListSandboxes)
        {
            foreach (var s in SandboxCatalog.All) Console.WriteLine($"{s.Name,-12} {s.Description}");
            return 0;
        }
        var sandbox = SandboxCatalog.Find(options.Sandbox);
        if (sandbox == null)
        {
            Console.Error.WriteLine($"Emberwake: there is no sandbox '{options.Sandbox}'; --sandbox list names them.");
            return ExitBadArguments;
        }

        try
        {
            if (options.Headless) return RunHeadless(options, sandbox);
            using var window = NativeWindow.Open(options.Width, options.Height, options.Fullscreen);
            var world = CreateWorld(options, new SystemWallClock());
            // The window starts as the command line asks; a display mode the player stored takes over at boot.
            world.Rendering.Fullscreen = options.Fullscreen;
            using var plugins = HostPlugins.Create(options, world);
            sandbox.Build(world);
            WindowHost.Run(window, world, plugins, options);
            return 0;
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine($"Emberwake: cannot open a window: {e.Message}");
            return ExitNoDisplay;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"Emberwake: {e.Message}");
            return ExitBadArguments;
        }
    }

    private static int RunHeadless(HostOptions options, ISandbox sandbox)
    {
        var world = CreateWorld(options, new SimulatedWallClock(DateTime.UtcNow, TimeZoneInfo.Local.GetUtcOffset(DateTime.UtcNow)));
        sandbox.Build(world);
        new HeadlessHost(world).RunFrames(options.Frames ?? 0);
        world.Quit();
        return 0;
    }

    private static World CreateWorld(HostOptions options, IWallClock wallClock)
    {
        string folder = DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        if (options.Reset)
        {
            string? moved = DataFolderReset.MoveAside(folder, DateTime.Now);
            if (moved != null) Console.WriteLine($"Emberwake: moved the old data folder to {moved}");
        }
        return new World(new WorldOptions
        {
            Seed = options.Seed,
            WallClock = wallClock,
            DataFolder = DataFolder.Ensure(folder),
            LogSinks = new ILogSink[] { new ConsoleLogSink() },
        });
    }
}

using System;
using System.Collections.Generic;
using System.IO;
using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Emberwake.Engine.Logging;
using Xunit.Sdk;

namespace Emberwake.Game.Tests.Kit;

/// <summary>
/// A fresh world on a simulated clock with its own data folder and a memory log, driven frame by
/// frame like the headless host. <see cref="Reopen"/> quits and starts a new world on the same folder,
/// as a player closing and later reopening the game. An error line in the log fails the test unless
/// the test declared it with <see cref="ExpectErrors"/> (or, for lines logged while the world is
/// made, passed <c>expectErrors</c> to the constructor): the game runs on as it would in play, and
/// the test fails at the kit's next step (frames, waits, boot, reopen) or at <see cref="Dispose"/>,
/// listing every such line.
/// </summary>
public sealed class TestGame : IDisposable
{
    private readonly ErrorGuard _errors = new(failAtOnce: false);

    public TestGame(int seed = 1, DateTime? startUtc = null, string? folder = null, string[]? expectErrors = null)
    {
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "emberwake-game-tests", Guid.NewGuid().ToString("N"));
        WallClock = new SimulatedWallClock(startUtc ?? SimulatedWallClock.DefaultStart);
        Log = new MemoryLogSink();
        foreach (var fragment in expectErrors ?? []) _errors.Expect(fragment);
        World = TestWorld.Create(new WorldOptions { Seed = seed, DataFolder = Folder, WallClock = WallClock, LogSinks = [Log] }, _errors);
        Host = new HeadlessHost(World);
    }

    public string Folder { get; }
    public SimulatedWallClock WallClock { get; }
    public MemoryLogSink Log { get; }
    public World World { get; }
    public HeadlessHost Host { get; }

    /// <summary>Error lines containing any of <paramref name="fragments"/> are part of what this test checks.</summary>
    public void ExpectErrors(params string[] fragments)
    {
        foreach (var fragment in fragments) _errors.Expect(fragment);
    }

    /// <summary>Fails the test now if an error line nobody expected was logged.</summary>
    public void CheckErrors() => _errors.ThrowIfUnexpected();

    public void Frame()
    {
        Host.RunFrame();
        CheckErrors();
    }

    public void Frames(int count)
    {
        Host.RunFrames(count);
        CheckErrors();
    }

    public void RealSeconds(float seconds)
    {
        Host.RunRealSeconds(seconds);
        CheckErrors();
    }

    public void GameSeconds(float seconds, string step)
    {
        bool passed = Host.RunGameSeconds(seconds, maxFrames: (int)(seconds * 1000) + 1000);
        CheckErrors();
        if (!passed) throw new XunitException($"Step '{step}': {seconds} s of game time did not pass (is the time scale 0?).");
    }

    /// <summary>Runs frames until the condition holds; fails naming the step when the limit comes first.</summary>
    public void Until(Func<bool> condition, string step, float limitSeconds = 30f)
    {
        int frames = (int)Math.Ceiling(limitSeconds / Host.FrameStep);
        bool happened = Host.RunUntil(condition, frames);
        CheckErrors();
        if (!happened) throw new XunitException($"Step '{step}' did not happen within {limitSeconds} s.");
    }

    /// <summary>The game manager as the boot sequence leaves it after its preparation.</summary>
    public GameManager BootGameManager()
    {
        var gm = Manager;
        gm.StartRoutine(gm.Preload());
        Until(() => gm.calculateModifier != null, "game manager prepared", 1f);
        return gm;
    }

    /// <summary>The game manager of this world, found in the scene or created by the lookup.</summary>
    public GameManager Manager
    {
        get
        {
            World.MakeCurrent();
            return GameManager.Instance ?? throw new XunitException("No game manager could be looked up.");
        }
    }

    public SaveData Save => Manager.saveData ?? throw new XunitException("The save store is not prepared.");

    /// <summary>Quits this world and opens a new one on the same data folder after <paramref name="closedFor"/>.</summary>
    public TestGame Reopen(TimeSpan closedFor)
    {
        var reopenedAt = WallClock.UtcNow + closedFor;
        World.Quit();
        CheckErrors();
        return new TestGame(World.Random.Seed, reopenedAt, Folder);
    }

    public List<string> Lines(LogLevel level)
    {
        var lines = new List<string>();
        foreach (var e in Log.Entries)
            if (e.Level == level) lines.Add(e.Message);
        return lines;
    }

    public List<string> LinesStartingWith(string prefix)
    {
        var lines = new List<string>();
        foreach (var e in Log.Entries)
            if (e.Message.StartsWith(prefix, StringComparison.Ordinal)) lines.Add(e.Message);
        return lines;
    }

    /// <summary>Removes the data folder, then fails the test if an error line nobody expected was logged since the last step.</summary>
    public void Dispose()
    {
        RemoveFolder();
        CheckErrors();
    }

    private void RemoveFolder()
    {
        try
        {
            if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A reopened game on the same folder may have removed it already.
        }
    }
}

using System;
using System.Collections.Generic;
using System.IO;
using Emberwake.Content.Scene;
using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Emberwake.Engine.Input.Recording;
using Emberwake.Engine.Logging;

namespace Emberwake.Game.Tests.Kit;

/// <summary>
/// Lets a <see cref="Monkey"/> loose on the whole game, headless and seeded, every frame recorded.
/// Every <see cref="HomeEvery"/> frames a <see cref="HomeSeeker"/> must bring the game back to its
/// menu by input alone (else the game is stuck); every other session opens straight into a random
/// stage; a session that the game quits (the leave dialog)
/// or that reaches <see cref="SessionFrames"/> ends, and the next one reopens the same data folder.
/// The run stops at the first failure (an error line, an exception, a stuck state) and writes the
/// session's recording, from which <see cref="Replay"/> plays it again.
/// </summary>
public sealed class MonkeyRun
{
    public const float FrameStep = HeadlessHost.DefaultFrameStep;
    /// <summary>The build mark of the kit's recordings: they are played back by <see cref="Replay"/>, with the kit's stand-in content.</summary>
    public const string KitBuild = "test-kit";

    public const string TutorialDonePrefs = "{ \"FirstTutorialCompletion\": 1 }";

    private readonly int _seed;
    private readonly Monkey _monkey;
    private readonly Random _stagePicker;
    private DateTime _sessionStart = SimulatedWallClock.DefaultStart;

    public MonkeyRun(int seed, string folder)
    {
        _seed = seed;
        _monkey = new Monkey(seed);
        _stagePicker = new Random(seed);
        Folder = folder;
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "prefs.json"), TutorialDonePrefs);
    }

    public string Folder { get; }
    public int HomeEvery { get; init; } = 6_000;
    public int SessionFrames { get; init; } = 36_000;

    public long Frames { get; private set; }
    public int Sessions { get; private set; }
    public int HomeTrips { get; private set; }
    public int QuitsByGame { get; private set; }
    public int StagesStarted { get; private set; }
    public HashSet<Enums.UISTATE> StatesSeen { get; } = new();

    /// <summary>Null while nothing failed; else what failed, with the seed and the recording that reproduces it.</summary>
    public string? Failure { get; private set; }
    public string? FailureRecording { get; private set; }

    /// <summary>Managed heap after a full collection, sampled at each session's end.</summary>
    public List<long> HeapSamples { get; } = new();

    /// <summary>Runs until <paramref name="frames"/> frames have passed or something failed; <paramref name="progress"/> hears each session's end.</summary>
    public void Run(long frames, Action<MonkeyRun>? progress = null)
    {
        while (Frames < frames && Failure == null)
        {
            RunSession((int)Math.Min(SessionFrames, frames - Frames));
            HeapSamples.Add(GC.GetTotalMemory(forceFullCollection: true));
            progress?.Invoke(this);
        }
    }

    private void RunSession(int frames)
    {
        Sessions++;
        var sink = new CountingLogSink();
        // Every other session opens straight into a stage, as --stage does, so runs get as much of the monkey as menus.
        int stage = Sessions % 2 == 0 ? 1 + _stagePicker.Next(Const.MAX_STAGE) : 0;
        var recording = Begin(_seed + Sessions, _sessionStart, Folder, stage);
        var world = Open(recording, Folder, sink);
        var recorder = new InputRecorder(recording, GameStateHash.Of);
        var home = new HomeSeeker();
        bool wasInGame = false;
        try
        {
            for (int f = 0; f < frames && !world.IsQuitting; f++)
            {
                bool seeking = f > 0 && f % HomeEvery == 0 || home.Active;
                if (seeking && !home.Active) home.Start();
                var notice = home.Active ? home.Drive(world) : _monkey.Drive(world.Input);
                recorder.Step(world, FrameStep, notice);
                Frames++;
                var ui = UIManager.Instance;
                if (ui != null)
                {
                    StatesSeen.Add(ui.currState);
                    bool inGame = ui.currState == Enums.UISTATE.INGAME;
                    if (inGame && !wasInGame) StagesStarted++;
                    wasInGame = inGame;
                }
                if (home.Active && home.Arrived(world)) HomeTrips++;
                else if (home.GaveUp) Fail($"stuck: the menu could not be reached again from {home.StuckIn} within {HomeSeeker.LimitFrames} frames", recording);
                if (sink.FirstError != null) Fail($"error line: {sink.FirstError}", recording);
                if (Failure != null) return;
            }
            if (world.IsQuitting) QuitsByGame++;
            world.Quit();
            if (sink.FirstError != null) Fail($"error line while quitting: {sink.FirstError}", recording);
        }
        catch (Exception e)
        {
            Fail($"exception: {e}", recording);
        }
        finally
        {
            _sessionStart = world.Clock.UtcNow;
        }
    }

    private void Fail(string what, InputRecording recording)
    {
        if (Failure != null) return;
        FailureRecording = Path.Combine(Folder, $"monkey-seed{_seed}-session{Sessions}.ewr");
        recording.Save(FailureRecording);
        Failure = $"Monkey seed {_seed}, session {Sessions}, frame {recording.FrameCount} of the session ({Frames} in all): {what}. Replay: {FailureRecording}";
    }

    /// <summary>An empty recording of a session about to start on <paramref name="folder"/>, with the files it starts from.</summary>
    public static InputRecording Begin(int seed, DateTime startUtc, string folder, int stage = 0)
    {
        var recording = new InputRecording { Build = KitBuild, Seed = seed, Stage = stage, StartUtc = startUtc };
        recording.KeepDataFiles(folder, "prefs.json", "notifications.json");
        return recording;
    }

    /// <summary>The game as a session of <paramref name="recording"/> starts it, on <paramref name="folder"/>.</summary>
    public static World Open(InputRecording recording, string folder, ILogSink sink)
    {
        var world = new World(new WorldOptions
        {
            Seed = recording.Seed,
            DataFolder = folder,
            WallClock = new SimulatedWallClock(recording.StartUtc, recording.LocalOffset),
            LogSinks = [sink],
        });
        world.MakeCurrent();
        // A session about to be recorded notes its control scheme; a replay runs under the noted one.
        if (recording.FrameCount == 0) recording.Controls = ControlScheme.Current(world);
        else ControlScheme.ReplayUnder(world, recording.Controls);
        GameScene.Build(world, recording.Stage);
        StandInContent.RegisterMissing(world);
        return world;
    }

    /// <summary>Plays a recording again in a fresh folder holding the files it started from, removed afterwards.</summary>
    public static InputPlayer Replay(InputRecording recording, ILogSink sink)
    {
        string folder = Path.Combine(Path.GetTempPath(), "emberwake-monkey-replay", Guid.NewGuid().ToString("N"));
        recording.RestoreDataFiles(folder);
        var world = Open(recording, folder, sink);
        var player = new InputPlayer(recording, GameStateHash.Of);
        player.PlayToEnd(world);
        world.Quit();
        Directory.Delete(folder, recursive: true);
        return player;
    }
}

/// <summary>Counts lines by level and keeps the first error, without keeping every line of a long run.</summary>
public sealed class CountingLogSink : ILogSink
{
    public int Errors { get; private set; }
    public int Warnings { get; private set; }
    public string? FirstError { get; private set; }

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            Errors++;
            FirstError ??= message;
        }
        else if (level == LogLevel.Warning) Warnings++;
    }
}

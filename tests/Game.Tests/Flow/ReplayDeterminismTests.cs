using System.Collections.Generic;
using System;
using System.IO;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Input.Recording;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Flow;

/// <summary>
/// A minute of the real game, recorded: the boot and the menu, then stage 1 (started as --stage
/// does) under random input with a focus loss. Replayed in a fresh world from the recording's
/// bytes, the state hash (player, monsters, shrines, save values) matches on every frame; a
/// single frame's input changed makes the replay name that frame.
/// </summary>
public sealed class ReplayDeterminismTests
{
    private const int Minute = 60 * 120;

    [Fact]
    public void A_recorded_minute_of_menu_and_stage_replays_to_the_same_state_on_every_frame()
    {
        var (recording, firstInGame, readsAxis) = RecordMinute(seed: 3);
        Assert.True(firstInGame > 0, "the stage never started");
        var bytes = new MemoryStream();
        recording.Write(bytes);
        var read = InputRecording.Parse(bytes.ToArray(), "minute", recording.Build);

        var sink = new CountingLogSink();
        var player = MonkeyRun.Replay(read, sink);
        Assert.Equal(recording.FrameCount, player.Played);
        Assert.True(player.FirstMismatch == 0, player.MismatchMessage);
        Assert.Null(sink.FirstError);

        // Ten seconds into the stage, at a frame whose walk reads the axis: one in play with a physics tick.
        int changed = firstInGame + 600;
        while (changed < readsAxis.Count && !readsAxis[changed]) changed++;
        read.Frames[changed] = read.Frames[changed] with { Axis = -read.Frames[changed].Axis + new Vector2(0.3f, 0.7f) };
        var altered = MonkeyRun.Replay(read, new CountingLogSink());
        Assert.InRange(altered.FirstMismatch, changed + 1, changed + 5);
    }

    /// <summary>Runs the game for a minute under the monkey; returns the recording and the first frame of the stage.</summary>
    /// <summary>Also says, per frame, whether the player's walk read that frame's input (the stage in play, a physics tick run).</summary>
    private static (InputRecording, int, List<bool>) RecordMinute(int seed)
    {
        string folder = Path.Combine(Path.GetTempPath(), "emberwake-replay-minute", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "prefs.json"), MonkeyRun.TutorialDonePrefs);
        var recording = MonkeyRun.Begin(seed, SimulatedWallClock.DefaultStart, folder, stage: 1);
        var sink = new CountingLogSink();
        var world = MonkeyRun.Open(recording, folder, sink);
        var recorder = new InputRecorder(recording, GameStateHash.Of);
        var monkey = new Monkey(seed);
        int firstInGame = 0;
        var readsAxis = new List<bool>();
        for (int f = 0; f < Minute && !world.IsQuitting; f++)
        {
            float ticks = world.Clock.FixedTime;
            var ui = UIManager.Instance;
            bool inGame = ui?.currState == Enums.UISTATE.INGAME;
            if (inGame && firstInGame == 0) firstInGame = f;
            // The menu is left alone until the stage starts, so the run is sure to reach it.
            var notice = firstInGame > 0 ? monkey.Drive(world.Input) : FocusNotice.None;
            if (f == firstInGame + 1200 && firstInGame > 0) notice = FocusNotice.Lost;
            if (f == firstInGame + 1500 && firstInGame > 0) notice = FocusNotice.Regained;
            recorder.Step(world, MonkeyRun.FrameStep, notice);
            readsAxis.Add(inGame && world.Clock.FixedTime != ticks);
        }
        world.Quit();
        Assert.Null(sink.FirstError);
        return (recording, firstInGame, readsAxis);
    }
}

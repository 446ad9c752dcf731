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
/// single frame's input changed makes the replay name that frame. The recording names the control
/// scheme it was played under, and a replay steers by it: the same frames replayed as a recording
/// from before schemes were named (Classic) walk elsewhere.
/// </summary>
public sealed class ReplayDeterminismTests
{
    private const int Minute = 60 * 120;

    [Fact]
    public void A_recorded_minute_of_menu_and_stage_replays_to_the_same_state_on_every_frame()
    {
        var (recording, firstInGame) = RecordMinute(seed: 3);
        Assert.True(firstInGame > 0, "the stage never started");
        Assert.Equal(ControlScheme.DIRECT, recording.Controls);
        var bytes = new MemoryStream();
        recording.Write(bytes);
        var read = InputRecording.Parse(bytes.ToArray(), "minute", recording.Build);

        var sink = new CountingLogSink();
        var player = MonkeyRun.Replay(read, sink);
        Assert.Equal(recording.FrameCount, player.Played);
        Assert.True(player.FirstMismatch == 0, player.MismatchMessage);
        Assert.Null(sink.FirstError);

        read.Controls = "";
        var classic = MonkeyRun.Replay(read, new CountingLogSink());
        Assert.True(classic.FirstMismatch > firstInGame, $"Replayed as Classic the run parted at frame {classic.FirstMismatch}, the stage starting at {firstInGame}.");
        read.Controls = recording.Controls;

        int changed = firstInGame + 600;
        read.Frames[changed] = read.Frames[changed] with { Axis = -read.Frames[changed].Axis + new Vector2(0.3f, 0.7f) };
        var altered = MonkeyRun.Replay(read, new CountingLogSink());
        Assert.InRange(altered.FirstMismatch, changed + 1, changed + 5);
    }

    /// <summary>Runs the game for a minute under the monkey; returns the recording and the first frame of the stage.</summary>
    private static (InputRecording, int) RecordMinute(int seed)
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
        for (int f = 0; f < Minute && !world.IsQuitting; f++)
        {
            var ui = UIManager.Instance;
            bool inGame = ui?.currState == Enums.UISTATE.INGAME;
            if (inGame && firstInGame == 0) firstInGame = f;
            // The menu is left alone until the stage starts, so the run is sure to reach it.
            var notice = firstInGame > 0 ? monkey.Drive(world.Input) : FocusNotice.None;
            if (f == firstInGame + 1200 && firstInGame > 0) notice = FocusNotice.Lost;
            if (f == firstInGame + 1500 && firstInGame > 0) notice = FocusNotice.Regained;
            recorder.Step(world, MonkeyRun.FrameStep, notice);
        }
        world.Quit();
        Assert.Null(sink.FirstError);
        return (recording, firstInGame);
    }
}

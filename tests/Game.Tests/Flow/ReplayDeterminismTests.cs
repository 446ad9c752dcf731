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
/// stick changed for three frames (long enough to span a physics tick, which is when the player
/// moves) makes the replay name the frame after. The recording names the control scheme it was
/// played under, and a replay steers by it: the same frames replayed as a recording from before
/// schemes were named (Classic) walk elsewhere.
/// </summary>
public sealed class ReplayDeterminismTests
{
    private const int Minute = 60 * 120;

    [Fact]
    public void A_recorded_minute_of_menu_and_stage_replays_to_the_same_state_on_every_frame()
    {
        var (recording, firstInGame, changed) = RecordMinute(seed: 3);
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

        Assert.True(changed > 0, "the player was never in play, alive, after the first 5 s of the stage");
        for (int f = changed; f < changed + 3; f++) read.Frames[f] = read.Frames[f] with { Axis = -read.Frames[f].Axis + new Vector2(0.3f, 0.7f) };
        var altered = MonkeyRun.Replay(read, new CountingLogSink());
        Assert.InRange(altered.FirstMismatch, changed + 1, changed + 5);
    }

    /// <summary>
    /// Runs the game for a minute under the monkey; returns the recording, the first frame of the
    /// stage, and the first frame from 5 s into it at which the player walks the stage alive, steered
    /// by the stick alone (where a changed stick must change the state).
    /// </summary>
    private static (InputRecording, int, int) RecordMinute(int seed)
    {
        string folder = Path.Combine(Path.GetTempPath(), "emberwake-replay-minute", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "prefs.json"), MonkeyRun.TutorialDonePrefs);
        var recording = MonkeyRun.Begin(seed, SimulatedWallClock.DefaultStart, folder, stage: 1);
        var sink = new CountingLogSink();
        var world = MonkeyRun.Open(recording, folder, sink);
        var recorder = new InputRecorder(recording, GameStateHash.Of);
        var monkey = new Monkey(seed);
        int firstInGame = 0, walking = 0;
        for (int f = 0; f < Minute && !world.IsQuitting; f++)
        {
            var ui = UIManager.Instance;
            bool inGame = ui?.currState == Enums.UISTATE.INGAME;
            if (inGame && firstInGame == 0) firstInGame = f;
            // Steered by the stick alone: a drag on the on-screen joystick would stand in for the stick.
            if (inGame && walking == 0 && firstInGame > 0 && f >= firstInGame + 600 && GameManager.Instance is { isGamePaused: false, isGameStarted: true }
                && ResourceManager.Instance?.playerLife is { curLife: > 0f } && !world.Input.PointerHeld && world.Input.Axis != Vector2.Zero)
                walking = f;
            // The menu is left alone until the stage starts, so the run is sure to reach it.
            var notice = firstInGame > 0 ? monkey.Drive(world.Input) : FocusNotice.None;
            if (f == firstInGame + 1200 && firstInGame > 0) notice = FocusNotice.Lost;
            if (f == firstInGame + 1500 && firstInGame > 0) notice = FocusNotice.Regained;
            recorder.Step(world, MonkeyRun.FrameStep, notice);
        }
        world.Quit();
        Assert.Null(sink.FirstError);
        return (recording, firstInGame, walking);
    }
}

using System;
using System.IO;
using Emberwake.Engine.Core;
using Emberwake.Engine.Input.Recording;

namespace Emberwake.Desktop.Hosting;

/// <summary>
/// What a session records or replays, if anything: the recorder or player that steps the world in
/// the host's place, and the simulated wall clock both run on so that a replay sees the same calendar.
/// </summary>
public sealed class Tape
{
    private Tape(InputRecorder? recorder, InputPlayer? player, SimulatedWallClock? clock)
    {
        Recorder = recorder;
        Player = player;
        Clock = clock;
    }

    public InputRecorder? Recorder { get; }
    public InputPlayer? Player { get; }

    /// <summary>The wall clock the world must run on; null for an unrecorded session.</summary>
    public SimulatedWallClock? Clock { get; }

    public static Tape Open(HostOptions options, InputRecording? replay, string folder)
    {
        if (replay != null) return new Tape(null, new InputPlayer(replay, SessionTape.StateHash), SessionTape.ClockFor(replay));
        if (options.Record == null) return new Tape(null, null, null);
        var now = DateTime.UtcNow;
        var recording = SessionTape.Begin(options, folder, now, TimeZoneInfo.Local.GetUtcOffset(now));
        return new Tape(new InputRecorder(recording, SessionTape.StateHash), null, SessionTape.ClockFor(recording));
    }

    /// <summary>
    /// Binds the session to its world before the game is built: a recording notes the control
    /// scheme the session starts under, a replay runs under the one its recording names.
    /// </summary>
    public void Attach(World world)
    {
        if (Recorder != null) Recorder.Recording.Controls = ControlScheme.Current(world);
        if (Player != null) ControlScheme.ReplayUnder(world, Player.Recording.Controls);
    }

    /// <summary>Writes the recording or reports the replay; an exit code when the session failed at that, else null.</summary>
    public int? Finish(HostOptions options)
    {
        if (Recorder != null && options.Record != null)
        {
            try
            {
                Recorder.Recording.Save(options.Record);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Emberwake: could not write the recording '{options.Record}': {e.Message}");
                return Program.ExitBadArguments;
            }
            Console.Out.WriteLine($"Emberwake: recorded {Recorder.Recording.FrameCount} frames to {options.Record}");
        }
        if (Player != null)
        {
            if (Player.FirstMismatch != 0)
            {
                Console.Error.WriteLine($"Emberwake: {Player.MismatchMessage}.");
                return Program.ExitReplayDiverged;
            }
            Console.Out.WriteLine($"Emberwake: replayed {options.Replay}: {Player.MismatchMessage}.");
        }
        return null;
    }
}

using System;
using Emberwake.Engine.Input.Recording;
using Emberwake.Game.Tests.Kit;

namespace Emberwake.Bench.Proof;

/// <summary>
/// Plays a recording the monkey wrote (with the test kit's content, as it ran) and says whether
/// every frame matched and what the game logged as errors on the way.
/// Run: dotnet run -c Release --project bench -- replay FILE
/// </summary>
public static class ReplayCommand
{
    public static int Run(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("replay needs the recording: replay FILE");
            return 1;
        }
        InputRecording recording;
        try
        {
            recording = InputRecording.Load(args[1], MonkeyRun.KitBuild);
        }
        catch (RecordingRejectedException e)
        {
            Console.Error.WriteLine($"replay: {e.Message} It was not played.");
            return 1;
        }
        var sink = new CountingLogSink();
        var player = MonkeyRun.Replay(recording, sink);
        Console.WriteLine($"replay: {player.MismatchMessage}; {sink.Errors} error lines{(sink.FirstError != null ? $", the first: {sink.FirstError}" : "")}");
        return player.FirstMismatch == 0 ? 0 : 1;
    }
}

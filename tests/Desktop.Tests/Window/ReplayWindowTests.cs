using System.IO;
using System.Numerics;
using Emberwake.Desktop.Hosting;
using Emberwake.Desktop.Native;
using Emberwake.Desktop.Tests.Support;
using Emberwake.Engine.Input;
using Emberwake.Engine.Input.Recording;
using Xunit;

namespace Emberwake.Desktop.Tests.Window;

/// <summary>
/// Recordings cross between the window and the headless host both ways: a windowed session of
/// stage 1 under scripted input (through the host's input seam, with the window's real frame times)
/// replays headless to the same state on every frame, one changed frame of it is caught, and a
/// headless recording replays in the window.
/// </summary>
[Collection(OneNativeWindow)]
public sealed class ReplayWindowTests
{
    /// <summary>Tests that open a window in this process: the native layer holds one at a time.</summary>
    public const string OneNativeWindow = "one native window in the process";

    private const int Frames = 500;

    [DisplayFact]
    public void A_windowed_session_replays_headless_frame_for_frame_and_a_headless_one_in_the_window()
    {
        using var temp = new TempFolder();
        string windowed = temp.File("windowed.ewr");
        var script = new WalkingScript();
        Assert.Equal(0, Program.Run([.. Session(temp, "window"), "--record", windowed], script.Read));
        Assert.True(script.PlayFrames > 100, $"Stage 1 was in play for only {script.PlayFrames} frames of the window's {Frames}.");

        var recording = InputRecording.Load(windowed, SessionTape.Build);
        Assert.Equal(Frames, recording.FrameCount);
        Assert.Equal(0, Program.Main(["--headless", "--replay", windowed]));

        // One walking frame turned the other way: the replay must notice.
        int changed = FirstWalkingFrame(recording) + 30;
        recording.Frames[changed] = recording.Frames[changed] with { Keys = 1u << (int)Key.Down };
        string altered = temp.File("altered.ewr");
        recording.Save(altered);
        Assert.Equal(Program.ExitReplayDiverged, Program.Main(["--headless", "--replay", altered]));

        string headless = temp.File("headless.ewr");
        Assert.Equal(0, Program.Main([.. Session(temp, "headless"), "--headless", "--record", headless]));
        Assert.Equal(0, Program.Run(["--replay", headless, "--size", "800x450"], InputReader.Read));
    }

    /// <summary>A returning player's folder, every stage tutorial seen, and the options of a short session of stage 1.</summary>
    private static string[] Session(TempFolder temp, string name)
    {
        string data = temp.File(name);
        Directory.CreateDirectory(data);
        var prefs = "{ \"FirstTutorialCompletion\": 1";
        for (int i = 1; i <= 6; i++) prefs += $", \"Tutorial{i}\": 1";
        File.WriteAllText(Path.Combine(data, "prefs.json"), prefs + " }");
        return ["--data-dir", data, "--stage", "1", "--frames", Frames.ToString(), "--size", "800x450"];
    }

    private static int FirstWalkingFrame(InputRecording recording)
    {
        for (int i = 0; i < recording.FrameCount; i++)
            if ((recording.Frames[i].Keys & (1u << (int)Key.Up)) != 0) return i;
        throw new Xunit.Sdk.XunitException("The recording holds no walking frame.");
    }

    /// <summary>Once the stage is in play: walk ahead, light the torch, turn right for a while, walk on.</summary>
    private sealed class WalkingScript
    {
        public int PlayFrames { get; private set; }

        public void Read(InputState input, int width, int height)
        {
            input.ScreenSize = new Vector2(width, height);
            if (UIManager.Instance?.currState == Enums.UISTATE.INGAME) PlayFrames++;
            int f = PlayFrames;
            input.SetKey(Key.Up, f is > 10 and < 400);
            input.SetKey(Key.Torch, f is > 40 and < 46);
            input.SetKey(Key.Right, f is > 120 and < 170);
        }
    }
}

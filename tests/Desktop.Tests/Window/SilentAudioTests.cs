/*
 * Runs the audio sandbox for 120 frames in the game's own process and reads its exit code and
 * output, so it holds on machines with or without a sound device.
 */
using System.Text.RegularExpressions;
using Emberwake.Desktop.Tests.Support;
using Xunit;

namespace Emberwake.Desktop.Tests.Window;

/// <summary>A machine without a sound card runs the game unchanged and says so once.</summary>
public sealed class SilentAudioTests
{
    [DisplayFact]
    public void WithoutASoundDeviceTheSceneRunsAndTheLogSaysSoAtMostOnce()
    {
        using var temp = new TempFolder();
        var result = EmberwakeProcess.Run(new[] { "--sandbox", "audio", "--frames", "120", "--screenshot", temp.File("shot.png"), "--data-dir", temp.File("data") });

        Assert.True(result.ExitCode == 0, $"The game failed: {result}");
        // Both streams are joined before counting, so the notice is found whichever one it is
        // written to.
        int said = Regex.Matches(result.StdOut + result.StdErr, "runs without sound").Count;
        // Zero is allowed because a machine that has a sound device has nothing to report.
        Assert.True(said <= 1, $"The missing sound device was reported {said} times.");
    }
}

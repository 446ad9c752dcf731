/*
 * Records a short run through Program.Main, replays it, then cuts the recording in half and checks
 * that the replay refuses it. Run captures the error output of the entry point and also serves
 * BadPathTests.
 */
using System;
using System.IO;
using Emberwake.Desktop.Hosting;
using Emberwake.Desktop.Tests.Support;
using Xunit;

namespace Emberwake.Desktop.Tests.Hosting;

/// <summary>
/// --record and --replay through the host's own entry point, headless: a recorded run replays to
/// the same state frame by frame, and a damaged recording is refused with exit code 1, unplayed.
/// </summary>
[Collection(ConsoleOutput.Name)]
public sealed class ReplayCommandTests : IDisposable
{
    /// <summary>
    /// The random part gives each test instance a folder of its own, so leftovers of an aborted run
    /// cannot get in the way.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "emberwake-replay-tests", Guid.NewGuid().ToString("N"));

    public ReplayCommandTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_recorded_headless_run_replays_to_the_same_state_and_damage_is_refused()
    {
        string file = Path.Combine(_dir, "run.ewr");
        Assert.Equal(0, Program.Main(["--headless", "--frames", "240", "--stage", "1", "--data-dir", Path.Combine(_dir, "data"), "--record", file]));
        var (code, error) = Run(["--headless", "--replay", file]);
        Assert.Equal(0, code);
        Assert.DoesNotContain("differs", error);

        var bytes = File.ReadAllBytes(file);
        string cut = Path.Combine(_dir, "cut.ewr");
        // The first half keeps the file's beginning, so the refusal speaks of truncation and not
        // of a file that is no recording.
        File.WriteAllBytes(cut, bytes[..(bytes.Length / 2)]);
        (code, error) = Run(["--headless", "--replay", cut]);
        Assert.Equal(Program.ExitBadArguments, code);
        Assert.Contains("cut.ewr' is truncated", error);
        Assert.Contains("It was not played.", error);
    }

    internal static (int Code, string Error) Run(string[] args)
    {
        var oldError = Console.Error;
        var error = new StringWriter();
        Console.SetError(error);
        try
        {
            // Tuple parts are evaluated from left to right, so Main has finished before the
            // captured text is read.
            return (Program.Main(args), error.ToString());
        }
        finally
        {
            // Restored even when Main throws; otherwise later tests would write their errors into
            // this writer.
            Console.SetError(oldError);
        }
    }
}

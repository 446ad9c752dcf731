/*
 * Runs the game's entry point headless with paths of the wrong kind and checks the exit code, the
 * error text and, where something must survive, what is left on disk. Each case builds its bad
 * path in a temporary folder of its own, since xUnit constructs and disposes the class for every
 * case. The runs go through RunWithin, which borrows ReplayCommandTests.Run to capture the error
 * output. That capture swaps the process-wide Console.Error, so both classes sit in the same xUnit
 * collection and do not run side by side.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Threading.Tasks;
using Emberwake.Desktop.Native;
using Emberwake.Desktop.Tests.Support;
using Xunit;

namespace Emberwake.Desktop.Tests.Hosting;

/// <summary>
/// Paths on the command line that are not what they should be: each is refused with exit code 1
/// and a line that says what is wrong, and nothing at the path is changed.
/// </summary>
[Collection(ConsoleOutput.Name)]
public sealed class BadPathTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Needs the Unix mkfifo command. The kind is asserted here so that a failed mkfifo shows as
    /// broken setup, not as a test of a missing path.
    /// </summary>
    private string Fifo(string name)
    {
        string path = _temp.File(name);
        using var mkfifo = Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        Assert.Equal(PathKind.Other, PathKinds.KindOf(path));
        return path;
    }

    // Run on a worker with a time limit: a pipe opened for reading waits for a writer that never comes.
    private static (int Code, string Error) RunWithin(string[] args)
    {
        var run = Task.Run(() => ReplayCommandTests.Run(args));
        // Wait gives false when the time is up, which fails the test with its arguments; an
        // exception inside the run comes out of Wait wrapped in an AggregateException.
        Assert.True(run.Wait(TimeSpan.FromSeconds(30)), $"Emberwake {string.Join(' ', args)} did not finish");
        return run.Result;
    }

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a folder")]
    public void A_record_target_that_is_not_a_regular_file_is_refused_and_left_as_it_is(string what)
    {
        string target = what == "a pipe" ? Fifo("target") : Directory.CreateDirectory(_temp.File("target")).FullName;
        // Taken before the run, so that the comparison afterwards notices a target that was
        // deleted or replaced by a regular file.
        var kind = PathKinds.KindOf(target);

        var (code, error) = RunWithin(["--headless", "--frames", "5", "--data-dir", _temp.File("data"), "--record", target]);

        Assert.Equal(Program.ExitBadArguments, code);
        Assert.Contains("is not a regular file", error);
        Assert.Equal(kind, PathKinds.KindOf(target));
        Assert.False(File.Exists(target + ".tmp"));
    }

    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("a pipe")]
    [InlineData("a folder")]
    [InlineData("an empty file")]
    public void A_replay_of_what_is_not_a_file_is_refused_as_not_a_recording(string what)
    {
        // "/dev/zero" falls to the last arm and is used as it stands. It never ends, so a replay
        // that read it whole would run into the time limit.
        string path = what switch
        {
            "a pipe" => Fifo("replay"),
            "a folder" => Directory.CreateDirectory(_temp.File("replay")).FullName,
            "an empty file" => Empty(_temp.File("replay")),
            _ => what,
        };

        var (code, error) = RunWithin(["--headless", "--replay", path]);

        Assert.Equal(Program.ExitBadArguments, code);
        Assert.Contains("is not an Emberwake recording", error);
        Assert.Contains("It was not played.", error);
    }

    private static string Empty(string path)
    {
        File.WriteAllBytes(path, []);
        return path;
    }

    [Fact]
    public void A_folder_whose_lock_cannot_be_made_is_refused_and_its_damaged_save_left_alone()
    {
        string data = _temp.File("data");
        // A folder squatting on the lock's name refuses the lock as a read-only folder does (which root would not feel).
        Directory.CreateDirectory(Path.Combine(data, "emberwake.lock"));
        // The call above also made the data folder itself, as the lock folder's parent, so this
        // file has somewhere to go.
        string prefs = Path.Combine(data, "prefs.json");
        // The closing brace is missing, so this is not valid JSON; the exact text is compared
        // later to show that nobody repaired or replaced it.
        File.WriteAllText(prefs, "{\"Gold\": 15");

        var (code, error) = RunWithin(["--headless", "--frames", "5", "--data-dir", data]);

        Assert.Equal(Program.ExitBadArguments, code);
        Assert.Contains("lock file 'emberwake.lock' cannot be made", error);
        Assert.Equal("{\"Gold\": 15", File.ReadAllText(prefs));
        // The two entries are the lock folder and prefs.json; a log or a backup copy would make a
        // third.
        Assert.Equal(2, Directory.GetFileSystemEntries(data).Length);
    }

    [Theory]
    [InlineData("a loop", "leads round in a loop")]
    [InlineData("a dangling link", "which does not exist")]
    [InlineData("a file", "it is a file, not a folder")]
    public void A_data_folder_that_cannot_be_one_says_why(string what, string why)
    {
        string data = _temp.File("data");
        switch (what)
        {
            case "a loop":
                // A link may be made before its target exists, so the two can point at each other.
                File.CreateSymbolicLink(data, _temp.File("other"));
                File.CreateSymbolicLink(_temp.File("other"), data);
                break;
            case "a dangling link":
                File.CreateSymbolicLink(data, _temp.File("gone"));
                break;
            default:
                File.WriteAllText(data, "");
                break;
        }

        var (code, error) = RunWithin(["--headless", "--frames", "5", "--data-dir", data]);

        Assert.Equal(Program.ExitBadArguments, code);
        Assert.Contains(why, error);
    }
}

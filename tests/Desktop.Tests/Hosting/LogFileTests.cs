using System.IO;
using Emberwake.Desktop.Tests.Support;
using Xunit;

namespace Emberwake.Desktop.Tests.Hosting;

/// <summary>The game's debug lines reach the console and the data folder's log file only when asked for.</summary>
public sealed class LogFileTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Debug_lines_are_written_to_the_console_and_the_log_file_only_with_verbose(bool verbose)
    {
        using var temp = new TempFolder();
        string data = temp.File("data");
        var args = new System.Collections.Generic.List<string> { "--headless", "--frames", "400", "--data-dir", data };
        if (verbose) args.Add("--verbose");
        var result = EmberwakeProcess.Run(args);
        Assert.True(result.ExitCode == 0, result.ToString());

        string file = Path.Combine(data, Program.LogFileName);
        Assert.True(File.Exists(file), "no log file in the data folder");
        string logged = File.ReadAllText(file);
        // The game's own debug lines (the boot's "Init..." among them) carry this prefix.
        const string debugLine = "[Vix >> GAMEMANAGER >> DEBUG]";
        Assert.Equal(verbose, logged.Contains(debugLine));
        Assert.Equal(verbose, result.StdOut.Contains(debugLine));
    }
}

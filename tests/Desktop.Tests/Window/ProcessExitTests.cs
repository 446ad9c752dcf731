/*
 * Starts the game as a child process and checks what a shell or script would see: the exit code,
 * standard error and the files left in the data folder. NoDisplay goes into each run, so no case
 * depends on the desktop the tests run on. Cases that touch saved data use a fresh temporary
 * folder, and two of them hold a lock or an open file in the test process while the child runs.
 */
using System.Collections.Generic;
using System.IO;
using Emberwake.Desktop.Tests.Support;
using Xunit;

namespace Emberwake.Desktop.Tests.Window;

public sealed class ProcessExitTests
{
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [Fact]
    public void HeadlessRunNeedsNoDisplayAndExitsCleanly()
    {
        using var temp = new TempFolder();
        var result = EmberwakeProcess.Run(new[] { "--headless", "--frames", "10", "--data-dir", temp.File("data") }, NoDisplay);
        Assert.True(result.ExitCode == 0, result.ToString());
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":97")]
    public void WithoutADisplayTheWindowSaysSoOnOneLineAndExitsTwo(string? display)
    {
        using var temp = new TempFolder();
        // Copying first keeps the shared NoDisplay unchanged for the other tests; only DISPLAY is
        // then replaced, and WAYLAND_DISPLAY stays null.
        var environment = new Dictionary<string, string?>(NoDisplay) { ["DISPLAY"] = display };
        var result = EmberwakeProcess.Run(new[] { "--frames", "5", "--data-dir", temp.File("data") }, environment);
        Assert.True(result.ExitCode == Program.ExitNoDisplay, result.ToString());
        // Without TrimEnd the closing newline would give Split an extra empty entry, and a single
        // line would count as two.
        var lines = result.StdErr.TrimEnd().Split('\n');
        Assert.Single(lines);
        Assert.Contains("display", lines[0]);
    }

    /// <summary>
    /// The cases are a frame count that is no number, a size that cannot be read, an unknown
    /// sandbox and an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--frames", "zero")]
    [InlineData("--size", "big")]
    [InlineData("--sandbox", "nowhere")]
    [InlineData("--bogus")]
    public void BadArgumentsExitOneWithAMessage(params string[] args)
    {
        var result = EmberwakeProcess.Run(args, NoDisplay);
        Assert.True(result.ExitCode == Program.ExitBadArguments, result.ToString());
        Assert.StartsWith("Emberwake: ", result.StdErr);
    }

    [Fact]
    public void SandboxListNamesEverySandbox()
    {
        var result = EmberwakeProcess.Run(new[] { "--sandbox", "list" }, NoDisplay);
        Assert.Equal(0, result.ExitCode);
        foreach (var s in Sandboxes.SandboxCatalog.All) Assert.Contains(s.Name, result.StdOut);
    }

    [Fact]
    public void A_second_instance_on_the_same_data_folder_says_so_on_one_line_and_exits_one()
    {
        using var temp = new TempFolder();
        string data = temp.File("data");
        Directory.CreateDirectory(data);
        // The test process holds the lock until this block ends, so the child meets a folder in
        // use. The later run on the same folder shows that it starts normally once the lock is
        // released.
        using (Emberwake.Engine.Platform.DataFolderLock.TryTake(data))
        {
            var result = EmberwakeProcess.Run(new[] { "--headless", "--frames", "1", "--data-dir", data }, NoDisplay);
            Assert.True(result.ExitCode == Program.ExitBadArguments, result.ToString());
            var line = Assert.Single(result.StdErr.TrimEnd().Split('\n'));
            Assert.Contains("already running on the data folder", line);
        }
        var alone = EmberwakeProcess.Run(new[] { "--headless", "--frames", "1", "--data-dir", data }, NoDisplay);
        Assert.True(alone.ExitCode == 0, alone.ToString());
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("--sandbox", "list")]
    public void A_closed_standard_output_does_not_crash_the_game(params string[] args)
    {
        // The redirection closes standard output before the game starts, and exec puts dotnet in
        // the shell's place, so the exit code is the game's own. The quoted "$@" keeps each
        // argument whole.
        string command = "exec dotnet \"$0\" \"$@\" >&-";
        var result = EmberwakeProcess.RunShell(command, args, NoDisplay);
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Equal("", result.StdErr);
    }

    [Fact]
    public void A_headless_run_with_a_damaged_prefs_file_keeps_it_aside_and_runs()
    {
        using var temp = new TempFolder();
        string data = temp.File("data");
        Directory.CreateDirectory(data);
        // Gold holds a number but odd holds true, and the warning must name that entry. The
        // damaged file must survive under a name beginning with prefs.json.bad-.
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"Gold\": 15, \"odd\": true}");
        var result = EmberwakeProcess.Run(new[] { "--headless", "--frames", "5", "--data-dir", data }, NoDisplay);
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("'odd'", result.StdErr);
        Assert.Single(Directory.GetFiles(data, "prefs.json.bad-*"));
    }

    [Fact]
    public void A_headless_run_with_an_unreadable_prefs_file_says_so_once_runs_and_leaves_it_alone()
    {
        using var temp = new TempFolder();
        string data = temp.File("data");
        Directory.CreateDirectory(data);
        string prefs = Path.Combine(data, "prefs.json");
        File.WriteAllText(prefs, "{\"Gold\": 15}");
        EmberwakeProcess.Result result;
        // Held shut by this process: the game cannot read it, as with a missing read permission.
        using (new FileStream(prefs, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            result = EmberwakeProcess.Run(new[] { "--headless", "--frames", "5", "--data-dir", data }, NoDisplay);

        Assert.True(result.ExitCode == 0, result.ToString());
        // Other lines may appear on standard error; exactly one must carry this message.
        Assert.Single(result.StdErr.TrimEnd().Split('\n'), l => l.Contains("Cannot read the preferences file", StringComparison.Ordinal));
        // Read only after the stream is closed, since FileShare.None would block this read too.
        Assert.Equal("{\"Gold\": 15}", File.ReadAllText(prefs));
        // The pattern would also match a copy set aside as bad, so finding just the one path shows
        // that an unreadable file is not treated as a damaged one.
        Assert.Equal(new[] { prefs }, Directory.GetFiles(data, "prefs.json*"));
    }
}

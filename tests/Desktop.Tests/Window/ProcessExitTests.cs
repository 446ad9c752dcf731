using System.Collections.Generic;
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
        var environment = new Dictionary<string, string?>(NoDisplay) { ["DISPLAY"] = display };
        var result = EmberwakeProcess.Run(new[] { "--frames", "5", "--data-dir", temp.File("data") }, environment);
        Assert.True(result.ExitCode == Program.ExitNoDisplay, result.ToString());
        var lines = result.StdErr.TrimEnd().Split('\n');
        Assert.Single(lines);
        Assert.Contains("display", lines[0]);
    }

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
}

/*
 * Pins down the command-line contract of HostOptionsParser.Parse: an argument array goes in, and
 * either a filled HostOptions comes out or an ArgumentException whose message tells the user what
 * to correct. The accepting tests compare whole option objects where they can, so an option set by
 * accident fails them as well. The refusing cases share one table, which covers malformed values,
 * ranges and options that exclude or require one another. Nothing is started here; only the parsed
 * result is examined.
 */
using System;
using Emberwake.Desktop.Hosting;
using Xunit;

namespace Emberwake.Desktop.Tests.Hosting;

public sealed class HostOptionsParserTests
{
    [Fact]
    public void NoArgumentsGiveTheGameInAWindowAtTheDefaultSize()
    {
        var o = HostOptionsParser.Parse(Array.Empty<string>());
        // Relies on HostOptions comparing by value, since the two are separate instances.
        Assert.Equal(new HostOptions(), o);
        // The literal values are needed too: the comparison above would still pass if a default
        // changed, because both sides would change with it. Stage 0 stands for no stage chosen, as
        // "--stage 0" itself is refused.
        Assert.Equal((1280, 720, (string?)null, 0, false), (o.Width, o.Height, o.Sandbox, o.Stage, o.Fullscreen));
    }

    [Fact]
    public void AHeadlessReplayNeedsNoFrameCountAndARecordingKeepsTheOtherOptions()
    {
        // "--headless" alone is refused for want of "--frames"; a replay lifts that demand, and
        // giving "--frames" beside a headless "--replay" is even an error.
        Assert.Equal(new HostOptions { Headless = true, Replay = "a.ewr" }, HostOptionsParser.Parse(new[] { "--headless", "--replay", "a.ewr" }));
        Assert.Equal(new HostOptions { Headless = true, Frames = 5, Record = "b.ewr", Stage = 3, Seed = 9 },
            HostOptionsParser.Parse(new[] { "--headless", "--frames", "5", "--record=b.ewr", "--stage", "3", "--seed", "9" }));
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        // "-4" starts with a dash yet must be read as the value of "--seed", whereas "--show-fps"
        // directly after "--frames" counts as a missing value in the refusal table.
        var o = HostOptionsParser.Parse(new[]
        {
            "--fullscreen", "--size", "800x600", "--data-dir", "/tmp/x", "--reset", "--frames", "30",
            "--screenshot", "a.png", "--show-fps", "--sandbox", "axes", "--seed", "-4",
        });
        Assert.Equal(new HostOptions
        {
            Fullscreen = true, Width = 800, Height = 600, DataDir = "/tmp/x", Reset = true, Frames = 30,
            Screenshot = "a.png", ShowFps = true, Sandbox = "axes", Seed = -4,
        }, o);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void HelpIsRecognised(string arg) => Assert.True(HostOptionsParser.Parse(new[] { arg }).Help);

    [Fact]
    public void SandboxListAsksForTheList()
    {
        var o = HostOptionsParser.Parse(new[] { "--sandbox", "list" });
        // "list" is a reserved word in the sandbox position: it sets the flag and leaves Sandbox
        // null, so it is not mistaken for a sandbox of that name.
        Assert.True(o.ListSandboxes);
        Assert.Null(o.Sandbox);
    }

    /// <summary>
    /// The params array lets one row pass two arguments and the other a single joined one; both
    /// must give 12.
    /// </summary>
    [Theory]
    [InlineData("--stage", "12")]
    [InlineData("--stage=12")]
    public void AStageNumberIsRead(params string[] args) => Assert.Equal(12, HostOptionsParser.Parse(args).Stage);

    [Theory]
    [InlineData("chapters", Enums.UISTATE.CHAPTERSELECT)]
    [InlineData("upgrades", Enums.UISTATE.RESEARCH)]
    [InlineData("settings", Enums.UISTATE.SETTINGS)]
    public void AScreenIsRead(string name, Enums.UISTATE state) => Assert.Equal(state, HostOptionsParser.Parse(["--screen", name]).Screen);

    [Fact]
    public void HeadlessRunsNeedNoWindowOptions()
    {
        var o = HostOptionsParser.Parse(new[] { "--headless", "--frames", "10" });
        Assert.True(o.Headless);
        Assert.Equal(10, o.Frames);
    }

    /// <summary>
    /// The first string of a row is the expected message part, the rest are the arguments. Sizes
    /// fail in two ways: "0x720" and "-5x720" get the WIDTHxHEIGHT message, while well-formed but
    /// too large ones such as "8193x720" get the 64 to 8192 range. Stage works alike: 0 fails the
    /// "at least 1" check, 26 the 1 to 25 range.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--nope'", "--nope")]
    [InlineData("--size needs WIDTHxHEIGHT", "--size", "1280")]
    [InlineData("--size needs WIDTHxHEIGHT", "--size", "0x720")]
    [InlineData("--size needs WIDTHxHEIGHT", "--size", "-5x720")]
    [InlineData("--frames needs a whole number of at least 1, not '0'", "--frames", "0")]
    [InlineData("--frames needs a whole number of at least 1, not 'ten'", "--frames", "ten")]
    [InlineData("--seed needs a whole number", "--seed", "1.5")]
    [InlineData("--stage needs a whole number of at least 1, not '0'", "--stage", "0")]
    [InlineData("--stage needs a stage number from 1 to 25, not 26", "--stage", "26")]
    [InlineData("--stage starts a stage of the game, so it cannot go with --sandbox", "--stage", "3", "--sandbox", "demo")]
    [InlineData("--screen names chapters, upgrades or settings, not 'shop'", "--screen", "shop")]
    [InlineData("--screen and --stage exclude each other", "--screen", "settings", "--stage", "2")]
    [InlineData("--screen cannot go with --record", "--screen", "settings", "--record", "a.rec")]
    [InlineData("--data-dir needs a value", "--data-dir")]
    [InlineData("--frames needs a value", "--frames", "--show-fps")]
    [InlineData("--screenshot needs --frames N", "--screenshot", "a.png")]
    [InlineData("--headless needs --frames N", "--headless")]
    [InlineData("cannot take a --screenshot", "--headless", "--frames", "2", "--screenshot", "a.png")]
    [InlineData("exclude each other", "--windowed", "--fullscreen")]
    [InlineData("--data-dir needs a folder, not an empty name", "--data-dir", "")]
    [InlineData("--data-dir needs a folder, not an empty name", "--data-dir=")]
    [InlineData("each 64 to 8192", "--size", "16384x16384")]
    [InlineData("each 64 to 8192", "--size=8193x720")]
    [InlineData("--headless takes no value, not 'yes'", "--headless=yes", "--frames", "1")]
    [InlineData("unknown option '--nope'", "--nope=3")]
    [InlineData("--replay and --record exclude each other", "--replay", "a.ewr", "--record", "b.ewr")]
    [InlineData("--seed cannot go with --replay", "--replay", "a.ewr", "--seed", "3")]
    [InlineData("--stage cannot go with --replay", "--stage=2", "--replay", "a.ewr")]
    [InlineData("--frames cannot go with --replay", "--headless", "--replay", "a.ewr", "--frames", "9")]
    [InlineData("--data-dir cannot go with --replay", "--replay", "a.ewr", "--data-dir", "/tmp/x")]
    [InlineData("--record needs a file name", "--record=")]
    public void BadInputIsRefusedWithAClearMessage(string message, params string[] args)
    {
        // Assert.Throws accepts the exact type only, so a derived exception such as
        // ArgumentNullException would fail the row.
        var e = Assert.Throws<ArgumentException>(() => HostOptionsParser.Parse(args));
        // Only a part is matched, so the text around it may change without touching the table.
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_value_may_follow_an_equals_sign_as_well_as_a_space()
    {
        // The value starts after the first equals sign, so "--data-dir=/tmp/a=b" must give
        // "/tmp/a=b" with the second sign kept.
        var joined = HostOptionsParser.Parse(new[] { "--data-dir=/tmp/a=b", "--size=800x600", "--frames=3", "--sandbox=axes", "--seed=-2" });
        var spaced = HostOptionsParser.Parse(new[] { "--data-dir", "/tmp/a=b", "--size", "800x600", "--frames", "3", "--sandbox", "axes", "--seed", "-2" });
        Assert.Equal(spaced, joined);
        Assert.Equal("/tmp/a=b", joined.DataDir);
    }
}

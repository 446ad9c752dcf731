/*
 * Checks the text and level that the two log classes write, and the switches that silence them.
 * The theory takes its cases as delegates, so a line is written only after the test has made a
 * TestGame world to receive it. The remaining tests turn the static switches off and count the
 * entries that still reach the log of a world.
 */
using System;
using Emberwake.Engine.Logging;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Core;

public class LogTests
{
    /// <summary>
    /// VixLog puts the optional tag in capitals between the name and the level, so "uiManager"
    /// becomes UIMANAGER. Pexa passes its text through unchanged.
    /// </summary>
    public static TheoryData<Action, LogLevel, string> Lines => new()
    {
        { () => VixLog.D("ready"), LogLevel.Info, "[Vix >> DEBUG]: ready" },
        { () => VixLog.W(42), LogLevel.Warning, "[Vix >> WARNING]: 42" },
        { () => VixLog.E("broken"), LogLevel.Error, "[Vix >> ERROR]: broken" },
        { () => VixLog.D("Init...", "GameManager"), LogLevel.Info, "[Vix >> GAMEMANAGER >> DEBUG]: Init..." },
        { () => VixLog.W("late", "StageManager"), LogLevel.Warning, "[Vix >> STAGEMANAGER >> WARNING]: late" },
        { () => VixLog.E("gone", "uiManager"), LogLevel.Error, "[Vix >> UIMANAGER >> ERROR]: gone" },
        { () => VixLog.Dc("tick"), LogLevel.Info, "[Vix >> CHRONOS >> UTILITY]: tick" },
        { () => Pexa.Log("sdk up"), LogLevel.Info, "sdk up" },
        { () => Pexa.LogWarning("slow"), LogLevel.Warning, "slow" },
        { () => Pexa.LogError("down"), LogLevel.Error, "down" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Lines_have_their_prefix_and_level(Action write, LogLevel level, string text)
    {
        using var game = new TestGame();
        // The expected error has to be announced before it is written.
        if (level == LogLevel.Error) game.ExpectErrors(text);
        write();
        var entry = Assert.Single(game.Log.Entries);
        Assert.Equal((level, text), (entry.Level, entry.Message));
    }

    [Fact]
    public void With_debug_off_the_game_log_prints_nothing()
    {
        using var game = new TestGame();
        // This switch silences errors too, so none is announced here, unlike the Pexa test below.
        VixLog.debugActive = false;
        VixLog.D("a");
        VixLog.W("b", "X");
        VixLog.E("c");
        VixLog.Dc("d");
        Assert.Empty(game.Log.Entries);
    }

    [Fact]
    public void Platform_logs_keep_only_errors_outside_debug_builds()
    {
        using var game = new TestGame();
        Pexa.isDebugBuild = false;
        game.ExpectErrors("c");
        Pexa.Log("a");
        Pexa.LogWarning("b");
        Pexa.LogError("c");
        var entry = Assert.Single(game.Log.Entries);
        Assert.Equal("c", entry.Message);
    }

    [Fact]
    public void The_switches_belong_to_one_world()
    {
        using var quiet = new TestGame();
        VixLog.debugActive = false;
        // Creating a second world makes it the current one, with its switch back at true.
        using var loud = new TestGame();
        Assert.True(VixLog.debugActive);
        VixLog.D("heard");
        Assert.Single(loud.Log.Entries);
        // The static property answers for the current world, so going back brings the earlier
        // false with it.
        quiet.World.MakeCurrent();
        Assert.False(VixLog.debugActive);
    }
}

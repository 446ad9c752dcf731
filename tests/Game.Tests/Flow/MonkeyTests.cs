using System;
using System.IO;
using Emberwake.Game.Tests.Kit;
using Xunit;
using Xunit.Abstractions;

namespace Emberwake.Game.Tests.Flow;

/// <summary>
/// A short monkey run over menus and stages: random input for 20,000 frames must raise no
/// exception and log no error line, and the menu must be reachable again every 2,000 frames of a session.
/// The long run is the bench's "monkey" command.
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Random_input_over_menus_and_runs_breaks_nothing_and_always_finds_the_menu_again(int seed)
    {
        string folder = Path.Combine(Path.GetTempPath(), "emberwake-monkey-tests", Guid.NewGuid().ToString("N"));
        var run = new MonkeyRun(seed, folder) { SessionFrames = 7_000, HomeEvery = 2_000 };
        run.Run(20_000);
        output.WriteLine($"{run.Frames} frames, {run.Sessions} sessions, {run.HomeTrips} trips home, {run.StagesStarted} stages, states {string.Join(",", run.StatesSeen)}");
        Assert.True(run.Failure == null, run.Failure);
        Assert.Equal(20_000, run.Frames);
        Assert.True(run.HomeTrips >= 1, "the way home was never taken");
        Assert.True(run.StagesStarted >= 1, "no stage was played");
    }
}

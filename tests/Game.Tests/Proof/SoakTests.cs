using System;
using System.IO;
using Emberwake.Game.Tests.Kit;
using Xunit;
using Xunit.Abstractions;

namespace Emberwake.Game.Tests.Proof;

/// <summary>
/// A short soak: eight of the bot's stages back to back in one game, monsters in, with wins, losses,
/// a revive and a leave among them. Nothing fails, and at the menu after the last stage nothing is
/// left in the scene that was not there after stage four, beyond what the spawn pools grew by.
/// The long run is the bench's "soak" command.
/// </summary>
public sealed class SoakTests(ITestOutputHelper output)
{
    [Fact]
    public void Stages_played_back_to_back_leave_no_error_and_no_object_behind()
    {
        string folder = Path.Combine(Path.GetTempPath(), "emberwake-soak-tests", Guid.NewGuid().ToString("N"));
        var run = new SoakRun(seed: 2, folder) { EarlyStage = 4 };
        run.Run(8);
        output.WriteLine($"{run.Stages} stages in {run.Runs} runs, {run.Frames} frames: {string.Join(", ", run.Outcomes)}");
        Assert.True(run.Failure == null, run.Failure);
        Directory.Delete(folder, recursive: true);
        Assert.Equal(8, run.Stages);
        foreach (var kind in new[] { SoakOutcome.Won, SoakOutcome.Lost, SoakOutcome.Revived, SoakOutcome.Left })
            Assert.True(run.Outcomes.ContainsKey(kind), $"no stage ended {kind}: {string.Join(", ", run.Outcomes)}");
        // The spawn pools may still be reaching their high-water marks this early (the long run shows
        // where they settle): every other pool holds exactly, and nothing is left outside the pools.
        var (early, last) = (run.Early!, run.Last!);
        Assert.Empty(early.PoolsOff(last, tolerance: 0));
        Assert.Empty(early.LeftOverOutsidePools(last));
    }
}

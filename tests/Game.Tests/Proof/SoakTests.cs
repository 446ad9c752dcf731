using System;
using System.IO;
using Emberwake.Game.Tests.Kit;
using Xunit;
using Xunit.Abstractions;

namespace Emberwake.Game.Tests.Proof;

/// <summary>
/// A short soak: twelve of the bot's stages back to back in one game, monsters in, with wins, losses,
/// a revive and a leave among them. Nothing fails, and at the menu after the last stage every pool
/// and the scene hold what they held after stage ten. The long run is the bench's "soak" command.
/// </summary>
public sealed class SoakTests(ITestOutputHelper output)
{
    [Fact]
    public void Stages_played_back_to_back_leave_no_error_no_grown_pool_and_no_object_behind()
    {
        string folder = Path.Combine(Path.GetTempPath(), "emberwake-soak-tests", Guid.NewGuid().ToString("N"));
        var run = new SoakRun(seed: 2, folder);
        run.Run(12);
        output.WriteLine($"{run.Stages} stages in {run.Runs} runs, {run.Frames} frames: {string.Join(", ", run.Outcomes)}");
        Assert.True(run.Failure == null, run.Failure);
        Directory.Delete(folder, recursive: true);
        Assert.Equal(12, run.Stages);
        foreach (var kind in new[] { SoakOutcome.Won, SoakOutcome.Lost, SoakOutcome.Revived, SoakOutcome.Left })
            Assert.True(run.Outcomes.ContainsKey(kind), $"no stage ended {kind}: {string.Join(", ", run.Outcomes)}");
        var (early, last) = (run.Early!, run.Last!);
        Assert.Empty(early.PoolsOff(last, 0.05));
        Assert.Empty(early.LeftOver(last));
    }
}

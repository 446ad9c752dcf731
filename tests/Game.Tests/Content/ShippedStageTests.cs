/*
 * Checks the stage files that ship in the assembly: they parse, pass the checker, and are
 * registered under the paths the game loads. StageFiles.Expected gives the chapter and stage
 * numbers, StagePaths turns them into file names or resource paths, and StageFiles.All holds the
 * texts.
 */
using Emberwake.Content;
using Emberwake.Content.Checking;
using Emberwake.Content.Stages;
using Emberwake.Engine.Core;
using Xunit;

namespace Emberwake.Game.Tests.Content;

public class ShippedStageTests
{
    /// <summary>
    /// Rows come from the expected list, not from the files found, so an absent file becomes a
    /// failing row instead of a row less.
    /// </summary>
    public static TheoryData<string> StageFileNames()
    {
        var data = new TheoryData<string>();
        foreach (var (chapter, stage) in StageFiles.Expected()) data.Add(StagePaths.File(chapter, stage));
        return data;
    }

    [Theory]
    [MemberData(nameof(StageFileNames))]
    public void Every_shipped_stage_parses_and_passes_the_checker(string file)
    {
        Assert.True(StageFiles.All.TryGetValue(file, out var text), $"{file} is not shipped in the assembly");
        var report = ContentCheck.Stage(file, text!);
        Assert.True(report.Ok, string.Join("\n", report.Problems));
    }

    [Fact]
    public void Every_stage_path_the_stage_manager_loads_is_registered()
    {
        var world = TestWorld.Create();
        GameContent.Register(world.Resources);
        foreach (var (chapter, stage) in StageFiles.Expected())
            Assert.True(world.Resources.Contains(StagePaths.Stage(chapter, stage)), StagePaths.Stage(chapter, stage));
        // The loop builds its paths with StagePaths, so a change of format there could go
        // unnoticed; these two literals pin the spelling.
        Assert.True(world.Resources.Contains("Prefabs/Stage/Chapter1_Stage25"));
        Assert.True(world.Resources.Contains("Prefabs/Stage/Chapter0_Stage0"));
    }

    /// <summary>
    /// Compares only the ends of the chapter, as pairs of shrines and monsters; the stages between
    /// are free.
    /// </summary>
    [Fact]
    public void The_curve_grows_from_two_shrines_and_one_monster_to_five_and_six()
    {
        var first = StageParser.Parse("chapter1/stage01.txt", StageFiles.All["chapter1/stage01.txt"]);
        var last = StageParser.Parse("chapter1/stage25.txt", StageFiles.All["chapter1/stage25.txt"]);
        Assert.Equal((2, 1), (first.CellsOf(CellKind.ShrinePoint).Count, first.CellsOf(CellKind.MonsterSpawn).Count));
        Assert.Equal((5, 6), (last.CellsOf(CellKind.ShrinePoint).Count, last.CellsOf(CellKind.MonsterSpawn).Count));
    }

    [Fact]
    public void The_first_mud_stage_carries_the_mud_tutorial()
    {
        foreach (var (chapter, stage) in StageFiles.Expected())
        {
            // Chapter 0 holds the tutorial stages, which do not count here.
            if (chapter == 0) continue;
            var file = StagePaths.File(chapter, stage);
            var map = StageParser.Parse(file, StageFiles.All[file]);
            if (map.Header.MudCount == 0) continue;
            // Only the first stage with mud is checked, in the order Expected lists them, and the
            // search ends there.
            Assert.Equal(2, map.Header.Tutorial);
            return;
        }
        // Without this the test would pass when no stage has mud.
        Assert.Fail("no stage has mud");
    }
}

/*
 * Tests the checker over the shipped content: the stage files, the resource paths and the
 * command's exit codes. The path test fills a world from ResourceManifest.All with one path held
 * back, and expects MissingPaths to name just that one.
 */
using Emberwake.Content;
using Emberwake.Content.Checking;
using Emberwake.Engine.Core;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Content;

public class ContentCheckTests
{
    [Fact]
    public void The_stage_part_passes_on_every_shipped_stage()
    {
        var reports = ContentCheck.Stages();
        // 25 chapter stages and 3 tutorial stages; a new stage file has to raise this number.
        Assert.Equal(28, reports.Count);
        Assert.All(reports, r => Assert.True(r.Ok, r.File + ": " + string.Join("\n", r.Problems)));
    }

    [Fact]
    public void The_path_part_names_exactly_the_paths_nothing_registered()
    {
        var world = TestWorld.Create();
        foreach (var path in ResourceManifest.All())
            if (path != "Prefabs/Traps/Lever") Templates.Register(world, path);
        // This also needs the lever to stay in the manifest, since a path dropped from it would
        // not be reported.
        Assert.Equal(["Prefabs/Traps/Lever"], ContentCheck.MissingPaths(world.Resources));
    }

    [Fact]
    public void The_manifest_holds_the_paths_the_boot_and_the_stages_load()
    {
        var paths = ResourceManifest.All();
        Assert.Contains("Prefabs/Enemies/ForestEnemy2", paths);
        Assert.Contains("Prefabs/Obstacle/Forest/O6", paths);
        Assert.Contains("Prefabs/Environment/Forest/Ground", paths);
        Assert.Contains("Prefabs/Shrine/TimeShrine", paths);
        Assert.Contains("Prefabs/Stage/Chapter0_Stage2", paths);
        Assert.Contains("Audio/SFX/girl_heavy_breathing", paths);
        // A path listed twice makes the distinct count smaller.
        Assert.Equal(paths.Count, paths.Distinct().Count());
    }

    /// <summary>
    /// A passing check exits with 0; an unknown part or no arguments at all exits with 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { "check", "stages" }, 0)]
    [InlineData(new[] { "check", "everything" }, 2)]
    [InlineData(new string[0], 2)]
    public void The_command_exits_by_its_result(string[] args, int code)
    {
        Assert.Equal(code, Program.Main(args));
    }
}

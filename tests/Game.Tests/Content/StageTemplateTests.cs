using System.Numerics;
using Emberwake.Content.Stages;
using Emberwake.Engine.Core;
using Emberwake.Engine.Logging;
using Emberwake.Engine.Navigation;
using Emberwake.Engine.Physics;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Content;

/// <summary>A stage built from its file: StageData fields and children match what the map draws.</summary>
public class StageTemplateTests
{
    private static StageMap Map(string file) => StageParser.Parse(file, StageFiles.All[file]);

    private static (World world, GameObject stage) Build(string file, bool standIns = true, MemoryLogSink? log = null)
    {
        var world = TestWorld.Create(new WorldOptions { LogSinks = log == null ? [] : [log] });
        GameLayers.Define(world.Layers);
        if (standIns) StageStandIns.Register(world);
        var map = Map(file);
        var stage = StageTemplates.Template("Stage", map).Build(world);
        world.Add(stage);
        return (world, stage);
    }

    public static TheoryData<string> ChapterFiles()
    {
        var data = new TheoryData<string>();
        for (int s = 1; s <= 25; s++) data.Add(StagePaths.File(1, s));
        return data;
    }

    /// <summary>
    /// The map is parsed a second time for the comparison, so the expected values do not come from
    /// the built stage.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChapterFiles))]
    public void A_chapter_stage_carries_what_its_map_draws(string file)
    {
        var map = Map(file);
        var (_, stage) = Build(file);
        var data = stage.GetComponent<StageData>()!;
        var h = map.Header;
        Assert.Equal((1, h.ShrineType, h.ObstacleCount, h.MudCount, h.Tutorial), (data.chapter, data.shrineType, data.obstacleCount, data.mudCount, data.tutorial));
        AssertPoints(map.CellsOf(CellKind.MonsterSpawn), data.enemyP!.Transform);
        AssertPoints(map.CellsOf(CellKind.ShrinePoint), data.shrineP!.Transform);
        Assert.Equal(StageMap.Centre(map.CellsOf(CellKind.PlayerSpawn)[0]), data.playerSpawn!.Position);
        Assert.Equal(StageMap.Centre(map.CellsOf(CellKind.Gate)[0]), data.gate!.Transform.Position);
        Assert.Equal(map.CellsOf(CellKind.TutorialPoint).Count, data.tutorialPoint.Length);

        // A map without obstacle points gives a null holder, not an empty one.
        var points = map.CellsOf(CellKind.ObstaclePoint);
        if (points.Count == 0) Assert.Null(data.obstacleP);
        else AssertPoints(points, data.obstacleP!.Transform);

        var area = map.CellsOf(CellKind.SpawnArea);
        // Column c covers X from c - 25 to c - 24, and row r covers Z from 24 - r to 25 - r, as
        // row 0 lies at the +Z edge. An area over rows and columns 20 to 29 thus spans -5 to 5 on
        // both axes, and the box is 2 high.
        var min = new Vector3(area.Min(c => c.Col) - 25f, 0f, 24f - area.Max(c => c.Row));
        var max = new Vector3(area.Max(c => c.Col) - 24f, 2f, 25f - area.Min(c => c.Row));
        var bounds = data.area!.Bounds;
        Assert.Equal(min, bounds.Min);
        Assert.Equal(max, bounds.Max);

        // Three kinds of cell share one holder, so their counts are added. The holder exists even
        // when the sum is zero.
        int traps = map.CellsOf(CellKind.Stalactite).Count + map.CellsOf(CellKind.OilTemple).Count + map.CellsOf(CellKind.TerrorArea).Count;
        Assert.Equal(traps, data.trapsP!.Transform.ChildCount);
        // Comparing two booleans checks both ways: an object that is drawn must exist, and one
        // that is not drawn must be null.
        Assert.Equal(map.CellsOf(CellKind.Lever).Count > 0, data.lever != null);
        Assert.Equal(map.CellsOf(CellKind.Vine).Count > 0, data.vines.Length > 0);
        Assert.Equal(map.CellsOf(CellKind.Treasure).Count > 0, data.treasure != null);
    }

    [Fact]
    public void Vines_are_one_object_per_run_scaled_to_the_run()
    {
        var (_, stage) = Build("chapter1/stage08.txt");
        var data = stage.GetComponent<StageData>()!;
        var vine = Assert.Single(data.vines);
        // Four units wide around X 0 is columns 23 to 26; Z 24.5 - 14 = 10.5 is the centre of row
        // 14.
        Assert.Equal(4f, vine!.Transform.LocalScale.X);
        Assert.Equal(new Vector3(0f, 0f, 24.5f - 14f), vine.Transform.Position);
        Assert.Equal(StageMap.Centre(new Cell(38, 43)), data.lever!.Transform.Position);
    }

    public static TheoryData<string> AllFiles()
    {
        // ChapterFiles returns a new list on each call, so adding the three tutorial stages here
        // does not change its own rows.
        var data = ChapterFiles();
        for (int s = 0; s < 3; s++) data.Add(StagePaths.File(0, s));
        return data;
    }

    /// <summary>
    /// Compares 2500 grid nodes with the map. A collider that is shifted, too large or absent shows
    /// up as a cell whose walkability differs from its kind.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllFiles))]
    public void The_grid_scanned_over_a_stage_sees_its_walls_and_nothing_else(string file)
    {
        var map = Map(file);
        var (world, _) = Build(file);
        // While the first tutorial runs the grid is centred where the tutorial stages stand.
        var centre = map.IsTutorial ? new Vector3(20f, 0f, 0f) : Vector3.Zero;
        var grid = new GridGraph(world, 50, 50) { ObstacleMask = GameLayers.ObstacleMask, Center = centre };
        grid.Scan();
        for (int row = 0; row < 50; row++)
            for (int col = 0; col < 50; col++)
            {
                var kind = map[row, col];
                bool wall = StageLegend.IsTerrainWall(kind), open = StageWalk.IsOpenGround(kind);
                // Cells that are neither terrain wall nor open ground are skipped, as the map
                // alone does not settle whether they can be walked.
                if (!wall && !open) continue;
                // Grid rows count up from the -Z edge and map rows down from the +Z edge, so map
                // row 0 is grid row 49.
                Assert.True(grid.IsWalkable(col, 49 - row) == open, $"{file} row {row} col {col} ({kind}): walkable {grid.IsWalkable(col, 49 - row)}");
            }
    }

    [Fact]
    public void Walls_merge_into_a_few_dozen_colliders_on_the_obstacle_layer()
    {
        for (int n = 1; n <= 25; n++)
        {
            var (_, stage) = Build(StagePaths.File(1, n));
            var walls = stage.Transform.Find("Walls")!;
            // A border two cells thick would by itself be 2500 - 2116 = 384 cells, so one collider
            // per cell goes far over the limit of 100.
            Assert.InRange(walls.ChildCount, 1, 100);
            foreach (var wall in walls.Children)
            {
                Assert.Equal(GameLayers.Obstacle, wall.GameObject.Layer);
                Assert.Equal("EnviObject", wall.GameObject.Tag);
                Assert.NotNull(wall.GameObject.GetComponent<BoxCollider>());
            }
        }
    }

    [Fact]
    public void A_tutorial_stage_carries_its_zones_shrine_and_gate()
    {
        var (_, stage) = Build("tutorial1.txt");
        var data = stage.GetComponent<StageDataTutorial>()!;
        Assert.Equal(new Vector3(20f, 0f, 0f), stage.Transform.Position);
        // Tutorial stages stand 20 units along X, and the spawn's position is in world space, so
        // the offset is added to the cell's centre.
        Assert.Equal(new Vector3(20f, 0f, 0f) + StageMap.Centre(new Cell(24, 8)), data.playerSpawn!.Position);
        Assert.NotNull(data.enemySpawn);
        Assert.NotNull(data.bush);
        var barrier = data.secondTutorial!;
        // This barrier blocks the player, so it has to be solid and on the obstacle layer, unlike
        // a trigger zone.
        Assert.False(barrier.IsTrigger);
        Assert.Equal("SecondTutor", barrier.GameObject.Tag);
        Assert.Equal(GameLayers.Obstacle, barrier.GameObject.Layer);
        Assert.Null(data.thirdTutorial);
        // The links run in both directions: the shrine knows its stage data and gate, and the gate
        // lists the shrine.
        Assert.Same(data, data.shrine!.stageData);
        var gate = data.gate!.GetComponent<Gate>()!;
        Assert.Same(gate, data.shrine.gate);
        Assert.Contains(data.shrine, gate.shrinesTutor);
        // Compared as a set, so neither order nor several zones with the same tag matter.
        var zones = stage.Transform.Find("Tutorial Zones")!.Children.Select(z => z.GameObject.Tag).ToHashSet();
        Assert.Equal(new HashSet<string> { "SecondTutor", "BushTutor", "GoToBush", "GoToPortal" }, zones);
        Assert.Equal("Ground", stage.Transform.Find("Ground")!.GameObject.Tag);
    }

    [Fact]
    public void The_goblet_tutorial_zone_is_a_trigger()
    {
        var (_, stage) = Build("tutorial2.txt");
        var data = stage.GetComponent<StageDataTutorial>()!;
        Assert.True(data.gobletTutorial!.IsTrigger);
        Assert.Equal("GobletTutor", data.gobletTutorial.GameObject.Tag);
        Assert.NotNull(data.thirdTutorial);
        Assert.NotNull(data.gobletRestartPlayer);
        Assert.NotNull(data.gobletRestartEnemy);
    }

    [Fact]
    public void A_missing_object_template_is_left_out_with_one_warning_naming_it()
    {
        var log = new MemoryLogSink();
        var (_, stage) = Build("chapter1/stage03.txt", standIns: false, log);
        // The quotes are part of the match, so a longer path that starts the same way is not
        // counted.
        var bushWarnings = log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("\"Prefabs/Objects/Bush\""));
        Assert.Equal(1, bushWarnings);
        Assert.Equal(0, stage.Transform.Find("Props")!.ChildCount);
        Assert.Null(stage.GetComponent<StageData>()!.gate);
    }

    /// <summary>
    /// Child i has to stand on cell i, so the holder keeps the order of CellsOf. The count is
    /// compared first, which keeps GetChild within range.
    /// </summary>
    private static void AssertPoints(List<Cell> cells, Transform holder)
    {
        Assert.Equal(cells.Count, holder.ChildCount);
        for (int i = 0; i < cells.Count; i++) Assert.Equal(StageMap.Centre(cells[i]), holder.GetChild(i).Position);
    }
}

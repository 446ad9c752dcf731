using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Flow;

public class StageStartTests
{
    /// <summary>
    /// StartGame with an index scans the grid and activates the player before any monster, while
    /// StartGame without one activates the monsters first. The two cases pin both orders.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_indexed_start_scans_the_grid_and_places_the_player_before_the_monsters(bool indexed)
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        var rm = GameBoot.Resources(game);
        var sm = GameBoot.Stages(game);
        var gm = game.Manager;
        int scansBefore = sm.pathData!.Version;
        int spawns = sm.stageData[0, 0]!.enemySpawn.Length;
        // With no spawn points the wait below would end at once and the zero counts would prove
        // nothing.
        Assert.True(spawns > 0, "stage 1 has monster spawn points");
        int monsters = 0, seenAfterPlayer = 0, seenAfterScan = 0;
        // The callback samples the player and the grid version at the moment a monster is
        // activated; looking afterwards could not tell which came first.
        StageProbes.OnMonsterActivated(rm, () =>
        {
            monsters++;
            if (rm.player!.ActiveSelf) seenAfterPlayer++;
            if (sm.pathData.Version > scansBefore) seenAfterScan++;
        });

        if (indexed) gm.StartGame(0);
        else gm.StartGame();
        game.Until(() => monsters == spawns, "every monster of stage 1 is spawned", 2f);

        // All or none: each monster must have seen the player active in the indexed start, and not
        // one in the other.
        Assert.Equal(indexed ? spawns : 0, seenAfterPlayer);
        Assert.Equal(indexed ? spawns : 0, seenAfterScan);
        Assert.True(gm.isGameStarted);
        Assert.True(sm.stage[0, 0]!.ActiveSelf);
        Assert.Same(rm.player!.Transform, rm.mainCam!.GameObject.GetComponent<CameraFollow>()!.player);
    }

    [Fact]
    public void A_started_stage_shows_its_shrines_treasure_and_obstacles_and_prepares_the_next_two()
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        StageProbes.UseStage(game, 1, new StandInStages.Layout { Shrines = 4, FixedObstacles = 5, ObstacleCount = 2 });
        var rm = GameBoot.Resources(game);
        var sm = GameBoot.Stages(game);
        game.Manager.StartGame(1);
        game.GameSeconds(1.5f, "the stage is assembled");

        var sd = sm.stageData[0, 1]!;
        Assert.Equal(4, sd.shrine.Length);
        foreach (var shrine in sd.shrine)
        {
            Assert.Equal("Shrine1", shrine!.Name);
            Assert.True(shrine.ActiveSelf);
            Assert.Same(rm.inGameProcess!.Transform, shrine.Transform.Parent);
        }
        Assert.True(rm.treasureChest!.ActiveSelf);
        int obstacles = 0;
        // The queues hold inactive objects too, so only active ones count. Five fixed obstacles
        // with an ObstacleCount of 2 leave 3 standing.
        foreach (var queue in rm.obstacleDict[1].Values)
            foreach (var go in queue)
                if (go.ActiveSelf) obstacles++;
        Assert.Equal(3, obstacles);
        // Stage index 1 is playing, so indexes 2 and 3 are prepared and 4 is not yet created.
        Assert.NotNull(sm.stage[0, 2]);
        Assert.NotNull(sm.stage[0, 3]);
        Assert.Null(sm.stage[0, 4]);
    }

    [Fact]
    public void Starting_the_last_stage_warns_that_the_look_ahead_stops()
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        game.Manager.StartGame(24);
        game.GameSeconds(1f, "stage 25 starts");

        // Index 24 has no stage after it, so the look-ahead stops with this warning and the stage
        // itself still starts. Only the line's end is matched because text precedes the message.
        Assert.Contains(StageProbes.Warnings(game), l => l.EndsWith(" | Therefore break the loop"));
        Assert.True(GameBoot.Stages(game).stage[0, 24]!.ActiveSelf);
    }

    [Fact]
    public void Timed_monsters_come_at_100_200_and_300_seconds_on_a_three_shrine_stage_and_never_a_fourth()
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        // No monsters are placed in the layout, so each active one counted below came from the
        // timer.
        StageProbes.UseStage(game, 0, new StandInStages.Layout { Shrines = 3, Monsters = 0, ObstacleCount = 0 });
        var rm = GameBoot.Resources(game);
        game.Manager.StartGame();

        // Each arrival is bracketed by a check one second before and one second after it is due.
        game.GameSeconds(99f, "99 s of play");
        Assert.Equal(0, StageProbes.ActiveMonsters(rm));
        game.GameSeconds(2f, "101 s of play");
        Assert.Equal(1, StageProbes.ActiveMonsters(rm));
        game.GameSeconds(98f, "199 s of play");
        Assert.Equal(1, StageProbes.ActiveMonsters(rm));
        game.GameSeconds(2f, "201 s of play");
        Assert.Equal(2, StageProbes.ActiveMonsters(rm));
        game.GameSeconds(100f, "301 s of play");
        Assert.Equal(3, StageProbes.ActiveMonsters(rm));
        // Two further intervals of 100 seconds pass without a fourth monster.
        game.GameSeconds(200f, "501 s of play");
        Assert.Equal(3, StageProbes.ActiveMonsters(rm));
    }

    [Fact]
    public void Pausing_stops_the_monster_timer()
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        // With a single shrine the first timed monster is due at 50 seconds, not 100.
        StageProbes.UseStage(game, 0, new StandInStages.Layout { Shrines = 1, Monsters = 0, ObstacleCount = 0 });
        var rm = GameBoot.Resources(game);
        var gm = game.Manager;
        gm.StartGame();
        game.GameSeconds(40f, "40 s of play");
        gm.isGamePaused = true;
        game.GameSeconds(30f, "30 s paused");
        gm.isGamePaused = false;
        // Played time is 40 plus 9, or 49 seconds. Had the 30 paused seconds counted, the timer
        // would stand at 79 and a monster would be out.
        game.GameSeconds(9f, "49 s of play");
        Assert.Equal(0, StageProbes.ActiveMonsters(rm));
        game.GameSeconds(2f, "51 s of play");
        Assert.Equal(1, StageProbes.ActiveMonsters(rm));
    }
}

using System.Numerics;
using Emberwake.Engine.Physics;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Flow;

/// <summary>What lands at random in a stage's spawn area: obstacles, mud and the timed monsters.</summary>
public class RandomPlacementTests
{
    /// <summary>
    /// Covers each stage once with seed 1 and stage 25 again with seeds 2 to 5, four cases more
    /// than there are stages.
    /// </summary>
    public static TheoryData<int, int> StagesAndSeeds()
    {
        var cases = new TheoryData<int, int>();
        for (int stage = 1; stage <= Const.MAX_STAGE; stage++) cases.Add(stage, 1);
        for (int seed = 2; seed <= 5; seed++) cases.Add(25, seed);
        return cases;
    }

    [Theory]
    [MemberData(nameof(StagesAndSeeds))]
    public void Every_stage_gets_the_obstacles_and_mud_its_header_asks_for(int stage, int seed)
    {
        using var game = new TestGame(seed);
        GameBoot.Boot(game, tutorialDone: true);
        var rm = GameBoot.Resources(game);
        var sm = GameBoot.Stages(game);
        game.Manager.StartGame(stage - 1);
        game.GameSeconds(1.5f, "the stage is assembled");

        var sd = sm.stageData[0, stage - 1]!;
        // With obstacleP set, the spawn points cap the number: an obstacleCount of 4 asks for 5,
        // but 3 points give 3. Without it all 5 are expected. Mud is expected only in the second
        // case.
        int obstacles = sd.obstacleP != null ? System.Math.Min(sd.obstacleCount + 1, sd.obstacleSpawn.Length) : sd.obstacleCount + 1;
        Assert.Equal(obstacles, ActiveObstacles(rm));
        Assert.Equal(sd.obstacleP != null ? 0 : sd.mudCount, Active(rm.mudQueue));
    }

    [Fact]
    public void A_timed_monster_with_no_free_spot_is_left_out_with_a_warning_not_dropped_at_the_origin()
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        StageProbes.UseStage(game, 0, world =>
        {
            var stage = StandInStages.Stage(world, new StandInStages.Layout { Shrines = 1, Monsters = 0, ObstacleCount = 0 });
            // A rock over the whole spawn area (40 x 30 around the origin), clear of the player's spawn point.
            var rock = StandInContent.Child(stage, "Rock");
            rock.Tag = "EnviObject";
            rock.Layer = GameLayers.Obstacle;
            rock.AddComponent<BoxCollider>().Size = new Vector3(44f, 2f, 34f);
            return stage;
        });
        var rm = GameBoot.Resources(game);
        game.Manager.StartGame();

        game.GameSeconds(52f, "the first timed monster is due");

        Assert.Equal(0, StageProbes.ActiveMonsters(rm));
        // Having no monster would also be the result if the timer had not fired; the warning shows
        // that a spawn was tried and given up.
        Assert.Contains(StageProbes.Warnings(game), l => l.Contains("No free spot for a timed monster"));
    }

    public enum Start { NextStage, NewRun }

    [Theory]
    [InlineData(Start.NextStage)]
    [InlineData(Start.NewRun)]
    public void Every_stage_start_of_a_session_gets_its_timed_monsters(Start how)
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        var oneShrine = new StandInStages.Layout { Shrines = 1, Monsters = 0, ObstacleCount = 0 };
        StageProbes.UseStage(game, 0, oneShrine);
        StageProbes.UseStage(game, 1, oneShrine);
        var rm = GameBoot.Resources(game);
        var gm = game.Manager;
        gm.StartGame(0);
        game.GameSeconds(52f, "the first stage's timed monster");
        Assert.Equal(1, StageProbes.ActiveMonsters(rm));

        // Both ways of starting must clear the old monster and begin a new wait: none after 1 s,
        // then one at 1 + 51 = 52 s, as in the first stage.
        gm.StartGame(how == Start.NextStage ? 1 : 0);
        game.GameSeconds(1f, "the next start");
        Assert.Equal(0, StageProbes.ActiveMonsters(rm));
        game.GameSeconds(51f, "its own timed monster is due");
        Assert.Equal(1, StageProbes.ActiveMonsters(rm));
    }

    private static int ActiveObstacles(ResourceManager rm)
    {
        int n = 0;
        foreach (var queue in rm.obstacleDict[1].Values) n += Active(queue);
        return n;
    }

    /// <summary>
    /// Pooled objects stay in their queue when not in use, so the active flag and not the queue's
    /// length gives the number placed.
    /// </summary>
    private static int Active(System.Collections.Generic.IEnumerable<Emberwake.Engine.Core.GameObject> objects)
    {
        int n = 0;
        foreach (var go in objects)
            if (go.ActiveSelf) n++;
        return n;
    }
}

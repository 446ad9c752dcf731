/*
 * Pins the reward and cost formulas of GameManager with tables of worked values, including levels,
 * skills, chapters and stages outside the usual range. The formula tests need only a manager in a
 * fresh TestGame world. The fang reward also depends on a random roll, so its tests choose the
 * seed that yields the wanted first roll, or compare the world's generator with a twin. The last
 * test reads the experience table back from the log.
 */
using Emberwake.Engine.Core;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Core;

public class RewardFormulaTests
{
    private static GameManager Manager(TestGame game) => game.Manager;

    /// <summary>
    /// Within a block of ten, a level adds 100 plus 25 per full ten, and entering a new block adds
    /// more. Level 10 is 1150, so level 19 is 1150 + 9 × 125 = 2275, and the step to 20 is 300.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 100)]
    [InlineData(2, 200)]
    [InlineData(9, 900)]
    [InlineData(10, 1150)]
    [InlineData(11, 1275)]
    [InlineData(19, 2275)]
    [InlineData(20, 2575)]
    [InlineData(21, 2725)]
    [InlineData(30, 4275)]
    [InlineData(50, 8500)]
    // Division truncates toward zero and the remainder keeps the sign: -11 is -1 tens and -1.
    [InlineData(-1, -100)]
    [InlineData(-11, -950)]
    public void Experience_needed_for_the_next_level(int level, int exp)
    {
        using var game = new TestGame();
        Assert.Equal(exp, Manager(game).ExpRequirement(level));
    }

    /// <summary>
    /// The cost is a unit of 5, 12.5, 15 or 12.5 times (level + 1 + level / 5), with integer
    /// division, rounded down. Skill 2 at level 5 gives 12.5 × 7 = 87.5, so 87. Unknown skills cost
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 5, 10, 15, 20, 25, 35, 40 })]
    [InlineData(2, new[] { 12, 25, 37, 50, 62, 87 })]
    [InlineData(3, new[] { 15, 30, 45, 60, 75, 105 })]
    [InlineData(4, new[] { 12, 25, 37, 50, 62, 87 })]
    [InlineData(0, new[] { 0, 0, 0, 0 })]
    [InlineData(5, new[] { 0, 0, 0, 0 })]
    public void Upgrade_costs_by_skill_and_level(int skill, int[] costs)
    {
        using var game = new TestGame();
        for (int level = 0; level < costs.Length; level++)
            Assert.Equal(costs[level], Manager(game).UpgradeCost(skill, level));
    }

    /// <summary>
    /// Rounding is a floor, which shows below zero: skill 2 at level -2 gives -12.5 and so -13,
    /// where truncation would give -12.
    /// </summary>
    [Theory]
    [InlineData(2, 7, 112f)]
    [InlineData(2, 9, 137f)]
    [InlineData(3, 10, 195f)]
    [InlineData(4, -1, 0f)]
    [InlineData(2, -2, -13f)]
    [InlineData(1, -6, -30f)]
    public void Upgrade_costs_round_down_beyond_the_usual_levels(int skill, int level, float cost)
    {
        using var game = new TestGame();
        Assert.Equal(cost, Manager(game).UpgradeCost(skill, level));
    }

    [Theory]
    [InlineData(1, 30, 3, 1f)]
    [InlineData(2, 60, 5, 1.5f)]
    [InlineData(3, 120, 8, 2f)]
    [InlineData(4, 210, 12, 2.5f)]
    [InlineData(5, 330, 17, 3f)]
    [InlineData(0, 30, 2, 0.5f)]
    [InlineData(-2, 120, 3, -0.5f)]
    public void Chapter_bases(int chapter, int expBase, int fangBase, float fangIncrement)
    {
        using var game = new TestGame();
        Assert.Equal(expBase, Manager(game).GetExpBase(chapter));
        Assert.Equal(fangBase, Manager(game).GetFangBase(chapter));
        Assert.Equal(fangIncrement, Manager(game).GetFangIncrement(chapter));
    }

    /// <summary>
    /// Rewards rise after each block of five stages, and a stage divisible by five is multiplied by
    /// 1.5 + chapter / 2. For chapter 2, stage 10, experience is (60 + 30) × 2.5 = 225 and the
    /// chest is (5 + 1.5) × 2.5 = 16.25, cut to 16. Rounding comes last; rounding 6.5 first would
    /// give 15.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 30, 3)]
    [InlineData(1, 4, 30, 3)]
    [InlineData(1, 5, 60, 6)]
    [InlineData(1, 6, 45, 4)]
    [InlineData(1, 9, 45, 4)]
    [InlineData(1, 10, 90, 8)]
    [InlineData(1, 25, 180, 14)]
    [InlineData(1, 0, 30, 4)]
    [InlineData(1, -1, 30, 3)]
    [InlineData(2, 1, 60, 5)]
    [InlineData(2, 5, 150, 12)]
    [InlineData(2, 6, 90, 6)]
    [InlineData(2, 10, 225, 16)]
    [InlineData(3, 7, 165, 10)]
    [InlineData(3, 15, 630, 36)]
    [InlineData(4, 12, 330, 17)]
    [InlineData(5, 25, 2520, 116)]
    // Negative stages: div truncates toward zero, and floor (not truncation) rounds -2.5 to -3.
    [InlineData(2, -6, 30, 3)]
    [InlineData(3, -4, 120, 8)]
    [InlineData(2, -15, -150, -3)]
    public void Rewards_by_chapter_and_stage(int chapter, int stage, int exp, int chestFang)
    {
        using var game = new TestGame();
        var gm = Manager(game);
        Assert.Equal(exp, gm.GetExp(chapter, stage));
        Assert.Equal(chestFang, gm.GetFangChest(chapter, stage));
    }

    /// <summary>
    /// The threshold is 25 + 10 × stage and is inclusive: at stage 1 a roll of 35 pays and 36 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(1, 35)]
    [InlineData(2, 45)]
    [InlineData(3, 55)]
    [InlineData(4, 65)]
    public void Stage_fang_pays_up_to_its_threshold_roll(int stage, int threshold)
    {
        Assert.Equal(3, RewardWithFirstRoll(threshold, stage));
        Assert.Equal(0, RewardWithFirstRoll(threshold + 1, stage));
    }

    [Theory]
    [InlineData(5, 6)]
    [InlineData(10, 8)]
    [InlineData(-2, 0)]
    public void Every_fifth_stage_always_pays_and_negative_stages_never(int stage, int fang)
    {
        // The rolls include both ends of the range, so neither a lucky nor an unlucky draw changes
        // the outcome.
        foreach (int roll in new[] { 1, 50, 100 })
            Assert.Equal(fang, RewardWithFirstRoll(roll, stage));
    }

    [Fact]
    public void The_roll_is_drawn_even_when_the_stage_always_pays()
    {
        using var game = new TestGame(seed: 77);
        var expected = new SeededRandom(77);
        // The twin discards one draw to match the one inside GetFangReward. The next numbers agree
        // only if exactly one was taken, which keeps seeded runs in step whatever the stage.
        expected.Range(1, 101);
        Manager(game).GetFangReward(1, 5);
        Assert.Equal(expected.Range(1, 101), game.World.Random.Range(1, 101));
    }

    /// <summary>The reward of chapter 1 in a world whose first roll from 1 to 100 is <paramref name="roll"/>.</summary>
    private static int RewardWithFirstRoll(int roll, int stage)
    {
        // Range excludes its upper bound, so the roll must lie in 1 to 100 or this search never
        // ends.
        int seed = 1;
        while (new SeededRandom(seed).Range(1, 101) != roll) seed++;
        using var game = new TestGame(seed);
        return Manager(game).GetFangReward(1, stage);
    }

    [Fact]
    public void Math_counting_logs_the_experience_table()
    {
        using var game = new TestGame();
        game.World.CreateObject("debug").AddComponent<MathCounting>();
        game.Frame();
        var lines = game.Lines(Emberwake.Engine.Logging.LogLevel.Info);
        Assert.Equal(100, lines.Count);
        Assert.Equal("100", lines[0]);
        // Index 0 holds level 1, so index 9 is level 10.
        Assert.Equal("1150", lines[9]);
        Assert.Equal(ExpTable.Requirement(100).ToString(), lines[99]);
    }
}

using System.Linq;
using Emberwake.Engine.Animation;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Flow;

/// <summary>
/// The stage data from StartStage stays valid when stage 0 is started again, so tests keep using it
/// after a restart and see the new shrine order and cleared state through it.
/// </summary>
public class ObjectiveTests
{
    private static StageData StartStage(TestGame game, StandInStages.Layout layout)
    {
        GameBoot.Boot(game, tutorialDone: true);
        StageProbes.UseStage(game, 0, layout);
        game.Manager.StartGame(0);
        game.GameSeconds(1.5f, "the stage is assembled");
        return GameBoot.Stages(game).stageData[0, 0]!;
    }

    /// <summary>
    /// The flag is set before the rule runs because the rule judges the shrines as they now stand,
    /// and it may put them out again. The order argument must match the stage's type, since it
    /// alone picks the rule.
    /// </summary>
    private static void Light(StageData sd, Shrine shrine, bool order)
    {
        shrine.isLighted = true;
        if (order) sd.OrderTypeShrine();
        else sd.ShrineTimer();
    }

    private static int Lit(StageData sd) => sd.shrineData.Count(s => s!.isLighted);

    [Fact]
    public void Order_shrines_lit_in_the_drawn_order_stay_lit()
    {
        using var game = new TestGame();
        var sd = StartStage(game, new StandInStages.Layout { Type = Enums.SHRINE_TYPE.ORDER });
        Assert.Equal(Enums.SHRINE_TYPE.ORDER, GameBoot.Stages(game).shrineType);

        // shrineData holds the shrines in drawn order, so walking it from the start lights them
        // correctly.
        foreach (var shrine in sd.shrineData) Light(sd, shrine!, order: true);

        Assert.Equal(3, sd.ShrineLeft());
    }

    /// <summary>
    /// The numbers are positions in the drawn order. Lighting 1 first skips 0; lighting 0 and then
    /// 2 skips 1, and shrine 0, though lit correctly, must go out as well.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 })]
    [InlineData(new[] { 0, 2 })]
    public void An_order_shrine_lit_out_of_turn_puts_every_shrine_out(int[] lighting)
    {
        using var game = new TestGame();
        var sd = StartStage(game, new StandInStages.Layout { Type = Enums.SHRINE_TYPE.ORDER });

        foreach (int i in lighting) Light(sd, sd.shrineData[i]!, order: true);

        Assert.Equal(0, Lit(sd));
    }

    [Fact]
    public void Each_start_of_an_order_stage_draws_the_order_again()
    {
        using var game = new TestGame();
        var sd = StartStage(game, new StandInStages.Layout { Type = Enums.SHRINE_TYPE.ORDER, Shrines = 5 });
        var orders = new System.Collections.Generic.HashSet<string>();
        for (int run = 0; run < 6; run++)
        {
            // Each order is written as positions in the fixed shrine array, such as "3,0,4,1,2",
            // so that draws can be compared. It is recorded before the restart, which makes the
            // first entry the draw from StartStage.
            orders.Add(string.Join(",", sd.shrineData.Select(s => System.Array.IndexOf(sd.shrine, s!.GameObject))));
            game.Manager.StartGame(0);
            game.GameSeconds(1.5f, "the stage restarts");
        }
        // Two draws may happen to agree, so the test asks only for more than one distinct order
        // among the six.
        Assert.True(orders.Count > 1);
        // The last draw must still hold each shrine exactly once, with none lost or doubled.
        Assert.All(sd.shrine, s => Assert.Single(sd.shrineData, d => d!.GameObject == s));
    }

    [Fact]
    public void A_time_limit_countdown_of_40_seconds_starts_with_the_first_lit_shrine_and_does_not_restart()
    {
        using var game = new TestGame();
        var sd = StartStage(game, new StandInStages.Layout { Type = Enums.SHRINE_TYPE.TIME_LIMIT });
        Assert.Equal(40f, sd.shrineActiveDuration);

        Light(sd, sd.shrineData[0]!, order: false);
        Assert.True(sd.timeIsOn);
        game.GameSeconds(20f, "20 s into the countdown");
        // The second shrine is lit at 20 s. Had it restarted the countdown, both would stay lit
        // until 60 s, so their going out between 39.5 s and 40.5 s shows that it did not.
        Light(sd, sd.shrineData[1]!, order: false);
        game.GameSeconds(19.5f, "39.5 s into the countdown");
        Assert.Equal(2, Lit(sd));
        game.GameSeconds(1f, "40.5 s into the countdown");

        Assert.Equal(0, Lit(sd));
        Assert.False(sd.timeIsOn);

        // After a countdown has run out, the next shrine lit must start a full new one: still lit
        // at 39 s, out at 41 s.
        Light(sd, sd.shrineData[2]!, order: false);
        Assert.True(sd.timeIsOn);
        game.GameSeconds(39f, "39 s into the second countdown");
        Assert.Equal(1, Lit(sd));
        game.GameSeconds(2f, "41 s into the second countdown");
        Assert.Equal(0, Lit(sd));
    }

    [Fact]
    public void Lighting_every_time_limit_shrine_in_time_beats_the_countdown()
    {
        using var game = new TestGame();
        var sd = StartStage(game, new StandInStages.Layout { Type = Enums.SHRINE_TYPE.TIME_LIMIT });

        // The shrines are lit at 0, 10 and 20 s, and the loop ends at 30 s. The 30 s that follow
        // reach 60 s, well past the 40 s limit.
        foreach (var shrine in sd.shrineData)
        {
            Light(sd, shrine!, order: false);
            game.GameSeconds(10f, "10 s to the next shrine");
        }
        game.GameSeconds(30f, "past the countdown");

        Assert.Equal(3, Lit(sd));
    }

    [Fact]
    public void Leaving_a_time_limit_stage_drops_its_running_countdown()
    {
        using var game = new TestGame();
        var sd = StartStage(game, new StandInStages.Layout { Type = Enums.SHRINE_TYPE.TIME_LIMIT });
        Light(sd, sd.shrineData[0]!, order: false);
        game.GameSeconds(20f, "20 s into the countdown");

        game.Manager.StartGame(0);
        game.GameSeconds(1.5f, "the stage restarts");
        Light(sd, sd.shrineData[1]!, order: false);
        // A countdown left over from the first start had 20 s to go and would put the shrine out
        // within this wait. The new one has run only 30 of its 40 s, so it must still be on.
        game.GameSeconds(30f, "past the end of the first countdown");

        Assert.Equal(1, Lit(sd));
        Assert.True(sd.timeIsOn);
    }

    /// <summary>
    /// The three mismatches are a set of vines with a gap, vines without a lever, and a lever
    /// without vines. Each text is matched against the end of the log line, and exactly one line
    /// must match.
    /// </summary>
    public static TheoryData<StandInStages.Layout, string> BrokenLevers => new()
    {
        { new StandInStages.Layout { Lever = true, Vines = 3, MissingVine = 1 }, "Vines object is not filled to the fullest | Therefore, deactivate all Switch Related Traps" },
        { new StandInStages.Layout { Vines = 2 }, "Vines detected on stage but there is no lever or interactable | Therefore, vines deactivated" },
        { new StandInStages.Layout { Lever = true }, "Lever Detected on stage but there is no Vines | Therefore, lever deactivated" },
    };

    [Theory]
    [MemberData(nameof(BrokenLevers))]
    public void Inconsistent_lever_and_vines_are_switched_off_with_a_warning(StandInStages.Layout layout, string warning)
    {
        using var game = new TestGame();
        var sd = StartStage(game, layout);

        Assert.Single(StageProbes.Warnings(game), l => l.EndsWith(warning));
        Assert.False(sd.LeverAndVinesValid);
        // The gap leaves a null entry among the vines, which counts as inactive.
        Assert.All(sd.vines, v => Assert.False(v?.ActiveSelf ?? false));
        // Keyed on what the layout asked for: a lever the stage lost would otherwise skip these checks.
        if (layout.Lever)
        {
            Assert.NotNull(sd.lever);
            Assert.False(sd.lever.ActiveSelf);
            Assert.Equal(0, sd.lever.GetComponent<RecordingTrap>()!.EnableCalls);
        }
        else Assert.Null(sd.lever);
        // Pulling the lever of a rejected setup must do nothing: no exception, and no vine told to
        // open.
        sd.LeverObjectDisable();
        Assert.All(sd.vines, v => Assert.False(v?.GetComponent<Animator>()!.IsTriggerSet("Open") ?? false));
    }

    [Fact]
    public void Pulling_a_valid_lever_opens_every_vine_and_rescans_the_grid_later()
    {
        using var game = new TestGame();
        var sd = StartStage(game, new StandInStages.Layout { Lever = true, Vines = 3 });
        var grid = GameBoot.Stages(game).pathData!;
        Assert.Equal(1, sd.lever!.GetComponent<RecordingTrap>()!.EnableCalls);

        sd.LeverObjectDisable();
        // The version is read after the pull, so only a later rescan counts. The checks place it
        // between 1.7 and 1.8 s after the pull.
        int scans = grid.Version;
        Assert.All(sd.vineAnimator, a => Assert.True(a!.IsTriggerSet("Open")));
        game.GameSeconds(1.7f, "just before the rescan");
        Assert.Equal(scans, grid.Version);
        game.GameSeconds(0.1f, "the rescan");
        Assert.Equal(scans + 1, grid.Version);

        // Starting the stage again must clear the open triggers, or the vines would begin the new
        // run already opening.
        game.Manager.StartGame(0);
        game.GameSeconds(1.5f, "the stage restarts");
        Assert.All(sd.vineAnimator, a => Assert.False(a!.IsTriggerSet("Open")));
    }
}

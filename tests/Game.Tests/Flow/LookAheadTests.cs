/*
 * Follows StageManager's building of stages ahead of play by two signs: an entry of stage becomes
 * non-null once the stage is instantiated, and StageReady turns true once it is prepared as well.
 * One test lets the look-ahead finish undisturbed, the other starts a stage while it is between
 * those points. Indices start at 0, so stage[0, 2] is stage 3.
 */
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Flow;

/// <summary>The next stages are built a part per frame after a start, and a start never finds a stage half-built.</summary>
public class LookAheadTests
{
    // The look-ahead of one stage: a part per frame, then its preparation's physics ticks; a second of frames is plenty.
    private const int LookAheadFrames = 120;

    [Fact]
    public void The_look_ahead_builds_nothing_in_the_frame_of_the_start_and_finishes_the_next_two_stages_within_a_second()
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        var sm = GameBoot.Stages(game);
        var gm = game.Manager;
        // Started as a routine to keep its handle, which is checked for completion below. No frame
        // runs before the next three checks, so they see only what the start does at once.
        var start = gm.StartRoutine(gm._StartGame(1));
        Assert.True(sm.stage[0, 1]!.ActiveSelf, "stage 2, prepared at boot, is shown in the frame of the start");
        Assert.Null(sm.stage[0, 2]);
        Assert.Null(sm.stage[0, 3]);

        // The limit is in seconds: 120 frames at 120 frames a second give 1.
        game.Until(() => sm.StageReady(0, 2) && sm.StageReady(0, 3), "the look-ahead prepares stages 3 and 4", LookAheadFrames / 120f);

        Assert.True(start.IsDone);
        Assert.Equal(sm.stageData[0, 2]!.shrineSpawn.Length, sm.stageData[0, 2]!.shrine.Length);
        Assert.False(sm.stage[0, 2]!.ActiveSelf);
        Assert.False(sm.stage[0, 3]!.ActiveSelf);
    }

    /// <summary>
    /// How far the build of stage 3 has come when its own start arrives.
    /// </summary>
    public enum Phase { Instantiating, Preparing }

    [Theory]
    [InlineData(Phase.Instantiating)]
    [InlineData(Phase.Preparing)]
    public void A_start_of_a_stage_the_look_ahead_is_still_building_waits_for_that_build_and_starts_it_whole(Phase phase)
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: true);
        var sm = GameBoot.Stages(game);
        var rm = GameBoot.Resources(game);
        var gm = game.Manager;
        gm.StartGame(0);
        game.Frames(2);
        // In this phase the object exists but is not ready; the other phase goes on right after
        // the two frames.
        if (phase == Phase.Preparing) game.Until(() => sm.stage[0, 2] != null, "stage 3 is instantiated", 1f);
        Assert.False(sm.StageReady(0, 2), "stage 3 is still being built");

        gm.StartGame(2);
        game.Until(() => sm.currentStage == 2 && rm.player!.ActiveSelf && sm.StageReady(0, 2) && sm.stage[0, 2]!.ActiveSelf,
            "stage 3 starts", 2f);
        // Gives a preparation that ends late the time to hide shrines or leave a second copy
        // before the checks look.
        game.Frames(10);

        int copies = 0;
        var parent = rm.stageParent!.Transform;
        // A second copy would mean that the start built its own stage beside the look-ahead's. The
        // bracket closes the stage name, so a longer name with the same beginning is not counted.
        for (int i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).GameObject.Name.StartsWith(StageManager.SBStage(1, 3) + "(")) copies++;
        Assert.Equal(1, copies);
        var sd = sm.stageData[0, 2]!;
        Assert.True(sd.shrine.Length > 0);
        foreach (var shrine in sd.shrine)
        {
            Assert.True(shrine!.ActiveSelf, "the stage's shrines are shown, not hidden by a preparation that ended after the start");
            Assert.Same(rm.inGameProcess!.Transform, shrine.Transform.Parent);
        }
    }
}

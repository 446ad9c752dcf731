/*
 * Plays a stage as a player would in a simulated arena and checks when it counts as won. One test
 * lights two shrines, enters the opened portal and expects the next stage; the other walks through
 * a gate whose shrine was left unlit and expects no change. Results are read from the manager
 * instances, so each test creates its Arena before touching them.
 */
using System.Numerics;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Objects;

public class StageWinTests
{
    [Fact]
    public void A_player_walking_from_shrine_to_shrine_to_the_portal_wins_the_stage()
    {
        using var arena = new Arena();
        var gatePoint = new Vector3(0f, 0f, 14f);
        var (gate, shrines) = arena.ShrinesAndGate(gatePoint, new Vector3(-6f, 0f, 6f), new Vector3(6f, 0f, 6f));
        arena.LightTorch();

        foreach (var shrine in shrines)
        {
            arena.WalkTo(shrine.Transform.Position, 1.3f, $"walk to {shrine.Name} at {shrine.Transform.Position}");
            arena.Until(() => shrine.isLighted, $"light {shrine.Name}", 4f);
            Assert.False(arena.Manager.isGameEnded);
        }
        // Lighting the last shrine opens the portal but does not end the stage; entering it does.
        Assert.True(gate.portal!.ActiveSelf, "Every shrine is lit but the portal is closed.");

        arena.WalkTo(gatePoint - new Vector3(0f, 0f, 4f), 0.4f, "line up in front of the gate");
        var transition = UIManager.Instance!.transition!;
        // The walk may stop short of the gate point, because the transition can start as soon as
        // the player touches the portal.
        arena.WalkTo(gatePoint, 0.2f, "walk into the portal", stopWhen: () => transition.ActiveSelf);
        // The transition finishes the stage as won, which adds its rewards and starts the next one.
        var stages = StageManager.Instance!;
        arena.Until(() => stages.currentStage == 1, "the stage is won and the next one starts", 3f);
        Assert.Equal(arena.Manager.GetExp(1, 1), arena.Manager.tempExp);
        Assert.True(arena.Life.curLife > 0f);
    }

    [Fact]
    public void A_closed_portal_lets_the_player_through_without_ending_the_stage()
    {
        using var arena = new Arena();
        var gatePoint = new Vector3(0f, 0f, 8f);
        arena.ShrinesAndGate(gatePoint, new Vector3(-6f, 0f, 2f));
        arena.WalkTo(gatePoint, 0.2f, "walk through the closed gate");
        arena.Seconds(0.5f, "standing in the arch");
        Assert.False(arena.Manager.isGameEnded);
        Assert.False(UIManager.Instance!.transition!.ActiveSelf);
        Assert.Equal(0, StageManager.Instance!.currentStage);
    }
}

/*
 * Tests ShrineLightPointer, the beam drawn with a LineRenderer from a shrine to the gate's jewel.
 * The beam object is a child of the shrine, through which the pointer finds its gate, and Activate
 * starts it. From then on the line's second point moves forward with time until it meets the
 * jewel.
 */
using System.Numerics;
using Emberwake.Engine.Rendering;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Objects;

public class LineBeamTests
{
    [Fact]
    public void A_line_beam_advances_until_it_meets_the_jewel_and_then_ends_on_it()
    {
        using var arena = new Arena();
        var (gate, shrines) = arena.ShrinesAndGate(new Vector3(0f, 0f, 20f), new Vector3(0f, 0f, 8f));
        var beamObject = arena.World.CreateObject("Line Beam", shrines[0].Transform);
        // Raised to the jewel's height, so the beam runs level along Z and meets the jewel without
        // having to aim up or down.
        beamObject.Transform.Position = new Vector3(0f, gate.jewel!.Position.Y, 8f);
        var line = beamObject.AddComponent<LineRenderer>();
        // Points are kept relative to the beam object. GetPosition(1).Z is therefore the length
        // reached so far, about 3 after one second, while WorldPoint(1) gives the place to compare
        // with the jewel.
        line.UseWorldSpace = false;
        line.PositionCount = 2;
        var pointer = beamObject.AddComponent<ShrineLightPointer>();
        arena.Game.Frame();

        pointer.Activate();
        arena.Seconds(1f, "the beam sets out");
        Assert.True(pointer.isOn);
        Assert.InRange(line.GetPosition(1).Z, 2.5f, 3.5f);
        arena.Until(() => !pointer.isOn, "the beam meets the jewel", 10f);
        Assert.True(pointer.isHit);
        Assert.Equal(gate.jewel.Position.Z, line.WorldPoint(1).Z, 3);
    }

    [Fact]
    public void A_line_beam_of_a_shrine_without_a_gate_stays_off()
    {
        using var arena = new Arena();
        var (_, shrines) = arena.ShrinesAndGate(new Vector3(0f, 0f, 20f), new Vector3(0f, 0f, 8f));
        // Activate must cope with a shrine that has no gate and leave the beam off, since there is
        // no jewel to aim at.
        shrines[0].gate = null;
        var pointer = arena.World.CreateObject("Line Beam", shrines[0].Transform).AddComponent<ShrineLightPointer>();
        pointer.Activate();
        Assert.False(pointer.isOn);
    }
}

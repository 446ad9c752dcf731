/*
 * Runs CameraUpDown frame by frame and checks its drift: from height 10 it sinks to 7, then rises
 * to 8.5 by 4.5 seconds, with X and Z unchanged.
 */
using System.Numerics;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Player;

public class CameraUpDownTests
{
    [Fact]
    public void After_four_and_a_half_seconds_it_has_sunk_three_and_risen_one_and_a_half()
    {
        using var game = new TestGame();
        var cam = game.World.CreateObject("Showcase Camera");
        cam.Transform.LocalPosition = new Vector3(1f, 10f, 2f);
        var drift = cam.AddComponent<CameraUpDown>();
        float lowest = float.MaxValue;
        game.Frame();
        // The small margin avoids an extra frame when the summed frame times end just under 4.5.
        while (drift.time < 4.5f - 1e-4f)
        {
            game.Frame();
            lowest = MathF.Min(lowest, cam.Transform.LocalPosition.Y);
        }
        Assert.Equal(4.5f, drift.time, 3);
        Assert.Equal(7f, lowest, 1);
        Assert.Equal(8.5f, cam.Transform.LocalPosition.Y, 1);
        Assert.Equal(1f, cam.Transform.LocalPosition.X);
        Assert.Equal(2f, cam.Transform.LocalPosition.Z);
    }
}

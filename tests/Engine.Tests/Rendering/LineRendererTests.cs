/*
 * Changes a line's point count from five to two to four, checking that surviving points keep their
 * places and that the index check follows the current count.
 */
using System;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Rendering;
using Xunit;

namespace Emberwake.Engine.Tests.Rendering;

public class LineRendererTests
{
    [Fact]
    public void A_line_shortened_and_lengthened_keeps_its_points_and_refuses_indices_past_its_end()
    {
        var world = TestWorld.Create();
        var line = world.CreateObject("Beam").AddComponent<LineRenderer>();
        line.PositionCount = 5;
        for (int i = 0; i < 5; i++) line.SetPosition(i, new Vector3(i, 0f, 0f));

        line.PositionCount = 2;
        // Index 2 held a point a moment ago, but with two points the last valid index is 1.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(2));
        Assert.Contains("2 points", e.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(-1, Vector3.Zero));

        line.PositionCount = 4;
        Assert.Equal(new Vector3(1f, 0f, 0f), line.GetPosition(1));
        Assert.Equal(4, line.PositionCount);
    }
}

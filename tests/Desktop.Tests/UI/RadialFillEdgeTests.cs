using System;
using System.Numerics;
using Emberwake.Desktop.UI;
using Xunit;
using Rect = Emberwake.Engine.UI.Rect;

namespace Emberwake.Desktop.Tests.UI;

/// <summary>A radial fill must stop at the image's rounded outline, or a round button shows a square pie.</summary>
public sealed class RadialFillEdgeTests
{
    [Theory]
    [InlineData(100f, 100f, 50f, 0f, 50f)]
    [InlineData(100f, 100f, 50f, 45f, 50f)]
    [InlineData(100f, 100f, 50f, 230f, 50f)]
    [InlineData(100f, 100f, 0f, 45f, 70.7107f)]
    [InlineData(200f, 100f, 20f, 90f, 100f)]
    [InlineData(200f, 100f, 20f, 69.444f, 105.44f)]
    public void TheSweepReachesTheRoundedOutline(float width, float height, float radius, float degrees, float distance)
    {
        var rect = new Rect(10f, 20f, width, height);
        var c = rect.Center;
        var p = ImagePainter.EdgePoint(rect, radius, c, degrees * MathF.PI / 180f);
        Assert.Equal(distance, Vector2.Distance(c, p), 1);
    }
}

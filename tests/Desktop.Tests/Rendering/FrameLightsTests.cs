/*
 * Checks how FrameLights picks the lights that shade a draw. Each test fills a fresh world, calls
 * Gather with the world's rendering state and the camera position, and then calls Select with a
 * draw's centre and radius. Select returns a count and leaves the chosen lights in DrawColors and
 * DrawPositions, so those are read after it. Ambient and sun values are ready straight after
 * Gather.
 */
using System.Numerics;
using Emberwake.Desktop.Rendering;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Xunit;

namespace Emberwake.Desktop.Tests.Rendering;

public sealed class FrameLightsTests
{
    private static Light Point(World world, Vector3 at, float range, Color color)
    {
        var go = world.CreateObject("Light");
        go.Transform.Position = at;
        var light = go.AddComponent<Light>();
        light.Range = range;
        light.Color = color;
        return light;
    }

    [Fact]
    public void ADrawGetsOnlyTheLightsWhoseRangeReachesIt()
    {
        var world = TestWorld.Create();
        Point(world, new Vector3(0f, 0f, 0f), 5f, Color.Red);
        Point(world, new Vector3(20f, 0f, 0f), 5f, Color.Blue);
        Point(world, new Vector3(9f, 0f, 0f), 5f, Color.Green);
        var lights = new FrameLights();
        lights.Gather(world.Rendering, Vector3.Zero);

        // The draw is 2 from the red light, within 5 + 0.5, but 7 from the green one, so one light
        // counts. At x = 4.5 both are 4.5 away and both count.
        Assert.Equal(1, lights.Select(new Vector3(2f, 0f, 0f), 0.5f));
        Assert.Equal(new Vector3(1f, 0f, 0f), lights.DrawColors[0]);
        Assert.Equal(2, lights.Select(new Vector3(4.5f, 0f, 0f), 0.5f));
        Assert.Equal(0, lights.Select(new Vector3(0f, 0f, 40f), 1f));
    }

    [Fact]
    public void TheNearestLightsToTheCameraComeFirstAndAtMostSixteenReachOneDraw()
    {
        var world = TestWorld.Create();
        // With range 50 all hundred lights reach the draw, so only the cap and the distance order
        // decide which remain: x = 0, 0.1, 0.2 and so on.
        for (int i = 0; i < 100; i++) Point(world, new Vector3(i * 0.1f, 0f, 0f), 50f, new Color(i / 100f, 0f, 0f));
        var lights = new FrameLights();
        lights.Gather(world.Rendering, Vector3.Zero);
        Assert.Equal(FrameLights.MaxPerDraw, lights.Select(Vector3.Zero, 1f));
        for (int i = 0; i < FrameLights.MaxPerDraw; i++)
            Assert.Equal(i * 0.1f, lights.DrawPositions[i].X, 4);
    }

    [Fact]
    public void TheLowerQualityLevelShadesFewerLightsOnEachSurface()
    {
        var world = TestWorld.Create();
        for (int i = 0; i < 10; i++) Point(world, new Vector3(i, 0f, 0f), 50f, Color.White);
        // The level is set before Gather, and ten lights in reach leave the lower cap as the
        // limit.
        world.Rendering.QualityLevel = 0;
        var lights = new FrameLights();
        lights.Gather(world.Rendering, Vector3.Zero);
        Assert.Equal(FrameLights.MaxPerDrawLowQuality, lights.Select(Vector3.Zero, 1f));
        Assert.Throws<System.ArgumentOutOfRangeException>(() => world.Rendering.QualityLevel = 2);
    }

    [Fact]
    public void TheMainLightAndAmbientComeFromTheScene()
    {
        var world = TestWorld.Create();
        world.Rendering.AmbientColor = new Color(0.1f, 0.2f, 0.3f);
        var moon = world.CreateObject("Moon");
        moon.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var sun = moon.AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Intensity = 0.5f;
        var lights = new FrameLights();
        lights.Gather(world.Rendering, Vector3.Zero);
        Assert.Equal(new Vector3(0.1f, 0.2f, 0.3f), lights.Ambient);
        Assert.Equal(new Vector3(0.5f), lights.SunColor);
        Assert.True(Vector3.Distance(-Vector3.UnitY, lights.SunDirection) < 1e-4f, $"A light pitched 90 degrees shines down, not along {lights.SunDirection}.");
        // A directional light is reported through the sun values and takes no place among a draw's
        // lights, even at radius 100.
        Assert.Equal(0, lights.Select(Vector3.Zero, 100f));
    }
}

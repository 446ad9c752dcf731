/*
 * Checks lights, scene lists, the fog range and the target frame rate in a world without a window.
 * The flicker tests run 600 frames through a HeadlessHost, read the light after each and judge
 * only the bounds and spread, so they do not depend on exact noise values. The other tests set
 * properties and read the results back.
 */
using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Emberwake.Engine.Rendering;
using Xunit;

namespace Emberwake.Desktop.Tests.Rendering;

public sealed class LightAndFogTests
{
    [Fact]
    public void AFlickeringLightStaysBetweenItsDimmestAndFullIntensityAndChanges()
    {
        var world = TestWorld.Create();
        var light = world.CreateObject("Torch").AddComponent<Light>();
        light.Intensity = 2f;
        light.FlickerAmount = 0.4f;
        var host = new HeadlessHost(world);
        // Starting from the opposite extremes lets the first sample replace both.
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < 600; i++)
        {
            host.RunFrame();
            float v = light.CurrentIntensity;
            min = System.MathF.Min(min, v);
            max = System.MathF.Max(max, v);
        }
        // A flicker of 0.4 may take away up to 40 percent, so the floor is 2 * 0.6 = 1.2; the
        // small margin allows for float rounding.
        Assert.InRange(min, 2f * 0.6f - 1e-4f, 2f);
        Assert.InRange(max, min, 2f + 1e-4f);
        // The possible swing is 0.8, so 0.3 asks for clear movement without demanding that either
        // end is reached.
        Assert.True(max - min > 0.3f, $"The flame hardly flickers: {min} to {max}.");
    }

    [Fact]
    public void AFlickeringRangeWandersWithinItsShareAndNeverRepeatsLikeAWave()
    {
        var world = TestWorld.Create();
        var light = world.CreateObject("Torch").AddComponent<Light>();
        light.Range = 10f;
        light.RangeFlicker = 0.2f;
        var host = new HeadlessHost(world);
        var seen = new float[600];
        for (int i = 0; i < seen.Length; i++)
        {
            host.RunFrame();
            seen[i] = light.CurrentRange;
        }
        float min = System.Linq.Enumerable.Min(seen), max = System.Linq.Enumerable.Max(seen);
        // A share of 0.2 of a range of 10 puts the floor at 8.
        Assert.InRange(min, 8f - 1e-4f, 10f);
        Assert.True(max - min > 0.5f, $"The reach hardly flickers: {min} to {max}.");
        // Noise, not a sine: the second half of the run does not retrace the first.
        int same = 0;
        // Each frame is compared with the one 300 later. A wave whose period divides 300 frames
        // would match nearly everywhere, while noise may come within 0.01 by chance, so up to 149
        // matches are let through.
        for (int i = 0; i < 300; i++)
            if (System.MathF.Abs(seen[i] - seen[i + 300]) < 0.01f) same++;
        Assert.True(same < 150, $"The flicker repeats itself ({same} of 300 samples).");
    }

    [Fact]
    public void ASteadyLightKeepsItsIntensity()
    {
        var world = TestWorld.Create();
        var light = world.CreateObject("Lamp").AddComponent<Light>();
        light.Intensity = 1.5f;
        new HeadlessHost(world).RunFrames(10);
        // Compared without tolerance: with no flicker set, the intensity must come through
        // unaltered.
        Assert.Equal(1.5f, light.CurrentIntensity);
    }

    [Fact]
    public void SceneListsFollowEnabledObjects()
    {
        var world = TestWorld.Create();
        var go = world.CreateObject("Props");
        var light = go.AddComponent<Light>();
        light.Type = LightType.Directional;
        var tree = go.AddComponent<MeshRenderer>();
        tree.Static = true;
        // Read after the renderer has become static, so that the difference found later comes from
        // switching the object off.
        int version = world.Rendering.StaticVersion;
        Assert.Same(light, world.Rendering.MainLight);
        Assert.Contains(tree, world.Rendering.StaticRenderers);
        go.SetActive(false);
        Assert.Null(world.Rendering.MainLight);
        Assert.Empty(world.Rendering.StaticRenderers);
        Assert.NotEqual(version, world.Rendering.StaticVersion);
        go.SetActive(true);
        // The object is active again by now, so changing the flag alone must move the renderer
        // from one list to the other.
        tree.Static = false;
        Assert.Contains(tree, world.Rendering.DynamicRenderers);
        Assert.Empty(world.Rendering.StaticRenderers);
    }

    /// <summary>
    /// The end is far * farClip and the start is end * (1 - fade), held at 0 or above. The second
    /// row gives 25 and 25 * 0.3 = 7.5; in the last, a fade of 3 would give -10 and so starts at 0.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1f, 100f, 0f, 20f)]
    [InlineData(0.25f, 0.7f, 100f, 7.5f, 25f)]
    [InlineData(0.5f, 0f, 10f, 5f, 5f)]
    [InlineData(0.5f, 3f, 10f, 0f, 5f)]
    public void FogIsFullAtFarTimesTheFarClipAndStartsFadeNearer(float far, float fade, float farClip, float start, float end)
    {
        var fog = new DistanceFog { Far = far, Fade = fade };
        var (s, e) = fog.Range(farClip);
        Assert.Equal(start, s, 3);
        Assert.Equal(end, e, 3);
    }

    [Fact]
    public void TargetFrameRateDefaultsTo120AndRefusesNonsense()
    {
        var world = TestWorld.Create();
        Assert.Equal(120, world.Rendering.TargetFrameRate);
        world.Rendering.TargetFrameRate = 30;
        Assert.Equal(30, world.Rendering.TargetFrameRate);
        // Zero is refused and does not mean "no cap"; that is asked for through
        // Rendering.Uncapped.
        Assert.Throws<System.ArgumentOutOfRangeException>(() => world.Rendering.TargetFrameRate = 0);
    }
}

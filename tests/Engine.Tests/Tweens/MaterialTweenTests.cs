/*
 * Checks tweens that drive material properties. Each test makes its own world, headless host and
 * materials, starts a tween through world.Tweens, advances game time and reads the property back.
 */
using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.Tweens;
using Xunit;

namespace Emberwake.Engine.Tests.Tweens;

public class MaterialTweenTests
{
    [Fact]
    public void A_level_fills_linearly_and_another_material_sharing_the_property_name_is_left_alone()
    {
        var world = TestWorld.Create();
        var host = new HeadlessHost(world);
        var ring = new Material("Ring", Color.White);
        var other = new Material("Other", Color.White);
        ring.SetFloat(MaterialProperty.Level, 0f);
        other.SetFloat(MaterialProperty.Level, 0.25f);

        world.Tweens.TweenFloat(ring, MaterialProperty.Level, 1f, 2f).SetEase(Ease.Linear);
        host.RunGameSeconds(1f);
        // Halfway through a linear two-second fill the level should be near 0.5; the margin allows
        // for whole-frame steps.
        Assert.InRange(ring.Level, 0.48f, 0.52f);
        // Total time is now 2.5 s, beyond the end, so the level must rest at exactly 1.
        host.RunGameSeconds(1.5f);
        Assert.Equal(1f, ring.Level);
        Assert.Equal(0.25f, other.Level);
    }

    [Fact]
    public void An_emission_colour_tween_killed_by_its_material_with_completion_jumps_to_the_end()
    {
        var world = TestWorld.Create();
        var host = new HeadlessHost(world);
        var glow = new Material("Glow", Color.White);
        var end = new Color(1f, 0.5f, 0f);

        world.Tweens.TweenColor(glow, MaterialProperty.EmissionColor, end, 4f);
        host.RunGameSeconds(1f);
        // A quarter of the way through, the colour must have left black without having reached the
        // end, so the later jump is a real one.
        Assert.NotEqual(end, glow.EmissionColor);
        Assert.NotEqual(Color.Black, glow.EmissionColor);

        // The material serves as the key for finding its tweens, and complete: true applies the
        // end value before they are dropped.
        world.Tweens.Kill(glow, complete: true);
        Assert.Equal(end, glow.EmissionColor);
    }
}

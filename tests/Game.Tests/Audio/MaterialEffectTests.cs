/*
 * Checks the visual effects driven by game time: the flicker of a campfire, the fog's material
 * parameter, the colour pulse of a tree and the offset pulses of water. The scene tests build
 * their objects in a TestGame of their own, add the component under test, step frames and then
 * read the light or material back. The last test needs no world and calls the PingPong function
 * directly. A second of game time is 120 frames here, which the numbers below rely on.
 */
using System.Numerics;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Audio;

public class MaterialEffectTests
{
    [Fact]
    public void A_campfire_flickers_within_its_range_and_two_fires_differ()
    {
        using var game = new TestGame(seed: 9);
        var a = game.World.CreateObject("Fire A");
        var b = game.World.CreateObject("Fire B");
        var la = a.AddComponent<Light>();
        var lb = b.AddComponent<Light>();
        a.AddComponent<CampfireLightBounce>();
        b.AddComponent<CampfireLightBounce>();
        float low = float.MaxValue, high = float.MinValue;
        int differ = 0;

        // At 120 frames a second this watches both fires for ten seconds, long enough to gather a
        // lowest and a highest value.
        for (int i = 0; i < 1200; i++)
        {
            game.Frame();
            low = System.MathF.Min(low, la.Intensity);
            high = System.MathF.Max(high, la.Intensity);
            if (System.MathF.Abs(la.Intensity - lb.Intensity) > 0.1f) differ++;
        }

        Assert.InRange(low, 3f, 8f);
        Assert.InRange(high, 3f, 8f);
        Assert.True(high - low > 1f, "the light should visibly flicker");
        // The fires must stand more than 0.1 apart in over half of the 1200 frames, so a flicker
        // shared by both would fail.
        Assert.True(differ > 600);
    }

    [Fact]
    public void Spherical_fog_gives_its_material_the_centre_and_radius()
    {
        using var game = new TestGame();
        var ball = game.World.CreateObject("Fog Ball");
        ball.Transform.Position = new Vector3(1f, 2f, 3f);
        ball.Transform.LocalScale = new Vector3(4f, 4f, 4f);
        ball.AddComponent<MeshRenderer>();
        var fog = ball.AddComponent<SphericalFog>();
        fog.sphericalFogMaterial = new Material("Fog", Color.White);

        game.Frames(2);

        // The vector packs the centre in x, y and z and the radius in w. A ball scaled to 4 across
        // has the radius 2.
        Assert.Equal(new Vector4(1f, 2f, 3f, 2f), fog.sphericalFogMaterial.GetVector(SphericalFog.FogParam));
    }

    [Fact]
    public void The_pulse_blends_each_switched_part_from_its_own_colour_and_leaves_shared_materials_alone()
    {
        using var game = new TestGame();
        var shared = new Material("Leaves", new Color(0.2f, 0.2f, 0.2f));
        var tree = game.World.CreateObject("Tree");
        tree.AddComponent<MeshRenderer>().Material = new Material("Trunk", Color.Black);
        var crown = game.World.CreateObject("Crown", tree.Transform).AddComponent<MeshRenderer>();
        crown.Material = shared;
        var pulse = tree.AddComponent<ChangeMaterialsColor_Pulse>();
        // Element numbers count from zero while the colour fields count from one: element 1 is the
        // crown's material, and its colours are colorStart2 and EndColor2.
        pulse.ChangeElement1 = true;
        pulse.EndColor2 = Color.White;
        game.Frame();

        game.GameSeconds(1f, "half way to the end colour");

        // The test never sets this field; the component took it from the crown's own colour.
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f), pulse.colorStart2);
        // Half way from 0.2 to 1 is 0.2 + 0.5 * 0.8 = 0.6. The trunk was not switched on and stays
        // black, and the shared material keeps 0.2 because the crown's renderer now holds another
        // instance.
        Assert.Equal(0.6f, crown.Material!.Color.R, 1);
        Assert.Equal(Color.Black, tree.GetComponent<MeshRenderer>()!.Material!.Color);
        Assert.Equal(0.2f, shared.Color.R, 5);
    }

    [Fact]
    public void Water_materials_pulse_a_third_of_a_period_apart()
    {
        using var game = new TestGame();
        var water = game.World.CreateObject("Water");
        water.AddComponent<MeshRenderer>().Material = new Material("W0", Color.White);
        var parts = new MeshRenderer[2];
        for (int i = 0; i < 2; i++)
        {
            parts[i] = game.World.CreateObject("W" + (i + 1), water.Transform).AddComponent<MeshRenderer>();
            parts[i].Material = new Material("W" + (i + 1), Color.White);
        }
        water.AddComponent<Water_waves>();

        // A second and a half in: the first phase still rises (1.5 of 2), the two ahead of it have
        // passed the top and fall again (2.17 and 2.83 read as 1.83 and 1.17).
        game.Frames(180);
        Assert.Equal(1.5f, game.World.Clock.Time, 0.01f);

        Assert.Equal(0.75f, parts[0].Material!.Color.G, 0.01f);
        // The root runs two thirds of a second ahead of W1: 1.5 + 0.667 = 2.167, which folds to 4
        // - 2.167 = 1.833, and 1.833 / 2 = 0.917.
        Assert.Equal(0.917f, water.GetComponent<MeshRenderer>()!.Material!.Color.G, 0.01f);
        Assert.Equal(0.583f, parts[1].Material!.Color.G, 0.01f);
        // Red runs opposite to green: 1 - 0.583 = 0.417.
        Assert.Equal(0.417f, parts[1].Material!.Color.R, 0.01f);
    }

    /// <summary>
    /// With length 2 the wave repeats after 4, so 3.9 gives 4 - 3.9 = 0.1 and 4.5 gives 0.5.
    /// Negative times continue the same wave: -2.5 + 4 = 1.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 2f)]
    [InlineData(2.5f, 1.5f)]
    [InlineData(3.9f, 0.1f)]
    [InlineData(4.5f, 0.5f)]
    [InlineData(-0.5f, 0.5f)]
    [InlineData(-2.5f, 1.5f)]
    public void Ping_pong_rises_to_the_length_and_falls_back(float t, float expected) =>
        Assert.Equal(expected, MaterialColors.PingPong(t, 2f), 0.0001f);
}

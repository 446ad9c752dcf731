/*
 * Checks a ParticleEmitter's emission, pool limit, motion, blending over life, listing for
 * rendering and use of random numbers. Most cases share one World per test: Emitter creates and
 * tunes an emitter in it, and stepping that world is what emits, moves and ages particles. The
 * last test builds two equally seeded worlds of its own, because it compares their random
 * sequences.
 */
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Particles;
using Xunit;

namespace Emberwake.Engine.Tests.Particles;

public class ParticleEmitterTests
{
    private readonly World _world = new();

    private ParticleEmitter Emitter(System.Action<ParticleEmitter> tune)
    {
        var e = _world.CreateObject("emitter").AddComponent<ParticleEmitter>();
        tune(e);
        return e;
    }

    /// <summary>
    /// Steps the world in hundredths of a second, so 0.6 becomes 60 steps. Rounding before the cast
    /// keeps a product that lands just below a whole number from losing a step.
    /// </summary>
    private void Seconds(float seconds)
    {
        for (int i = 0; i < (int)System.MathF.Round(seconds * 100f); i++) _world.Step(0.01f);
    }

    [Fact]
    public void A_burst_leaves_at_once_and_dies_after_its_lifetime()
    {
        var e = Emitter(e => { e.Burst = 20; e.Capacity = 20; e.Lifetime = new Vector2(0.5f, 0.5f); });

        _world.Step(0.01f);
        Assert.Equal(20, e.ParticleCount);
        Seconds(0.6f);
        Assert.Equal(0, e.ParticleCount);
    }

    [Fact]
    public void A_steady_rate_settles_at_rate_times_lifetime_and_stops_after_its_duration()
    {
        // At 100 a second and half a second of life, 50 particles are alive once births and deaths
        // balance; the range allows two either way for step timing.
        var e = Emitter(e => { e.Rate = 100f; e.Capacity = 200; e.Lifetime = new Vector2(0.5f, 0.5f); e.Duration = 2f; });

        Seconds(1f);
        Assert.InRange(e.ParticleCount, 48, 52);
        // This reaches 2.6 seconds in all. Emission ends at 2 and the last particle lives until
        // about 2.5, so the pool must be empty.
        Seconds(1.6f);
        Assert.False(e.IsEmitting);
        Assert.Equal(0, e.ParticleCount);
    }

    [Fact]
    public void A_full_pool_emits_nothing_more()
    {
        // Asks for about 1000 particles in a second with room for 30, and a life of 5 seconds
        // means none dies to free a place.
        var e = Emitter(e => { e.Rate = 1000f; e.Capacity = 30; e.Lifetime = new Vector2(5f, 5f); });

        Seconds(1f);

        Assert.Equal(30, e.ParticleCount);
    }

    [Fact]
    public void Particles_leave_along_forward_within_the_cone_and_gravity_pulls_them_down()
    {
        var e = Emitter(e =>
        {
            e.Burst = 50; e.Capacity = 50; e.Lifetime = new Vector2(3f, 3f);
            e.Speed = new Vector2(4f, 4f); e.Spread = 10f; e.Gravity = 1f;
        });
        // A yaw of 90 degrees turns forward onto +X, the axis the dot product below measures
        // against.
        e.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);

        _world.Step(0.01f);
        // The whole burst is out, and lives through the second measured: the loops below see all of it.
        Assert.Equal(50, e.ParticleCount);
        // A direction 10 degrees off the axis has a dot product of about 0.985, so 0.98 leaves a
        // little room for the gravity of the first step.
        foreach (var p in e.Particles)
            Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitX) > 0.98f);
        Seconds(1f);
        Assert.Equal(50, e.ParticleCount);
        // At speed 4, ten degrees gives at most about 0.69 upwards at launch, so passing -9 a
        // second later takes a downward pull close to 9.8.
        foreach (var p in e.Particles) Assert.True(p.Velocity.Y < -9f);
    }

    [Fact]
    public void Size_and_colour_blend_from_start_to_end_over_life()
    {
        var e = Emitter(e => { e.StartSize = 1f; e.EndSize = 3f; e.StartColor = Maths.Color.White; e.EndColor = Maths.Color.Black.WithAlpha(0f); });

        Assert.Equal(2f, e.SizeAt(0.5f), 5);
        Assert.Equal(0.5f, e.ColorAt(0.5f).R, 5);
        Assert.Equal(0f, e.ColorAt(1f).A, 5);
    }

    [Fact]
    public void Local_particles_move_with_the_emitter_and_world_ones_stay_behind()
    {
        // Zero speed means any displacement comes from the emitter. The step below must come
        // before the move, so that both particles are born at the origin.
        var local = Emitter(e => { e.Burst = 1; e.Speed = Vector2.Zero; e.Lifetime = new Vector2(5f, 5f); e.WorldSpace = false; });
        var world = Emitter(e => { e.Burst = 1; e.Speed = Vector2.Zero; e.Lifetime = new Vector2(5f, 5f); });
        _world.Step(0.01f);

        local.Transform.Position = new Vector3(3f, 0f, 0f);
        world.Transform.Position = new Vector3(3f, 0f, 0f);

        Assert.Equal(3f, local.WorldPosition(local.Particles[0]).X, 4);
        Assert.Equal(0f, world.WorldPosition(world.Particles[0]).X, 4);
    }

    [Fact]
    public void Live_emitters_are_listed_for_the_host_and_a_disabled_one_is_emptied()
    {
        var e = Emitter(e => { e.Burst = 5; e.Lifetime = new Vector2(5f, 5f); });
        _world.Step(0.01f);
        Assert.Contains(e, _world.Rendering.Particles);

        // No step follows, so unlisting and emptying have to happen during the deactivation
        // itself.
        e.GameObject.SetActive(false);

        Assert.DoesNotContain(e, _world.Rendering.Particles);
        Assert.Equal(0, e.ParticleCount);
    }
    /// <summary>
    /// A seed of 0 makes the emitter draw from the world's random source, which shifts the
    /// sequence; any draw it makes with seed 12345 must come from elsewhere.
    /// </summary>
    [Theory]
    [InlineData(0u, false)]
    [InlineData(12345u, true)]
    public void Only_a_seeded_emitter_leaves_the_worlds_random_sequence_alone(uint seed, bool untouched)
    {
        // The twin lives the same frames with no emitter at all.
        var world = new World(new WorldOptions { Seed = 7 });
        var twin = new World(new WorldOptions { Seed = 7 });
        var bare = twin.CreateObject("emitter");
        // Set up inactive, as a template is, so the seed is in place before the first enable.
        var go = world.CreateObject("emitter");
        go.SetActive(false);
        var e = go.AddComponent<ParticleEmitter>();
        e.Seed = seed;
        e.Burst = 5;
        e.Capacity = 20;
        // Both worlds get the same toggles and steps, so the emitter is the one difference that
        // could move their random sequences apart.
        for (int toggle = 0; toggle < 3; toggle++)
        {
            e.GameObject.SetActive(false);
            e.GameObject.SetActive(true);
            bare.SetActive(false);
            bare.SetActive(true);
            world.Step(0.01f);
            twin.Step(0.01f);
        }
        // Without this, an emitter that emitted nothing would leave the sequence alone and pass
        // the seeded row for the wrong reason.
        Assert.True(e.ParticleCount > 0);
        Assert.Equal(untouched, world.Random.Range(0, int.MaxValue) == twin.Random.Range(0, int.MaxValue));
    }
}

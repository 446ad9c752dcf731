/*
 * Follows effects requested from ParticleManager through their whole life: queued, spawned on a
 * later frame, put to sleep when their time is up and woken for the next request of the same kind.
 * Requests don't spawn at once, so the tests run frames until a copy can be found in the world by
 * its path plus "(Clone)". A template must be registered under that path first, or the request
 * ends in a warning. The world is made current before the manager's Instance is used.
 */
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Particles;
using Emberwake.Engine.Resources;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Audio;

public class ParticleManagerTests
{
    [Fact]
    public void Three_calls_in_one_frame_spawn_on_three_different_frames_in_call_order_and_end_after_their_life()
    {
        using var game = new TestGame();
        game.World.MakeCurrent();
        var particles = ParticleManager.Instance!;
        foreach (var name in new[] { "A", "B", "C" }) Templates.Register(game.World, Const.PARTICLE_PATH + name);
        game.Frame();

        particles.InstantiateVfx("A", new Vector3(1f, 0f, 0f), 0.5f);
        particles.InstantiateVfx("B", new Vector3(2f, 0f, 0f), 0.5f);
        particles.InstantiateVfx("C", new Vector3(3f, 0f, 0f), 0.5f);
        var order = new System.Collections.Generic.List<(int Frame, string Name)>();
        for (int i = 0; i < 12; i++)
        {
            game.Frame();
            // Only the first frame on which a name turns up is recorded, so the list holds spawn
            // frames and not how long each effect stays.
            foreach (var name in new[] { "A", "B", "C" })
                if (game.World.Find(Const.PARTICLE_PATH + name + "(Clone)") != null && !order.Exists(o => o.Name == name))
                    order.Add((game.World.Clock.FrameCount, name));
        }

        Assert.Equal(new[] { "A", "B", "C" }, order.ConvertAll(o => o.Name));
        // Each spawn waits a physics tick after its frame, so at 120 frames a second they land a tick apart at most.
        Assert.True(order[0].Frame < order[1].Frame && order[1].Frame < order[2].Frame);
        game.GameSeconds(0.6f, "effects outlive their life");
        // An ended effect is inactive, and Find passes over it as if it were gone.
        Assert.Null(game.World.Find(Const.PARTICLE_PATH + "A(Clone)"));
    }

    [Fact]
    public void Without_3D_particles_the_effect_is_flattened_and_euler_form_sets_local_angles()
    {
        using var game = new TestGame();
        game.World.MakeCurrent();
        var particles = ParticleManager.Instance!;
        Templates.Register(game.World, Const.PARTICLE_PATH + "EnemySpawn");
        particles.enable3DParticle = false;

        particles.InstantiateVfx("EnemySpawn", new Vector3(1f, 2f, 3f), new Vector3(-90f, 0f, 0f), 2.25f);
        game.Until(() => game.World.Find(Const.PARTICLE_PATH + "EnemySpawn(Clone)") != null, "effect spawned", 1f);

        var effect = game.World.Find(Const.PARTICLE_PATH + "EnemySpawn(Clone)")!.Transform;
        // With 3D particles off, the depth of 3 becomes 0 while x and y are kept.
        Assert.Equal(new Vector3(1f, 2f, 0f), effect.Position);
        // A pitch of -90 degrees turns forward straight up, which shows that the vector was taken
        // as Euler angles.
        Assert.Equal(1f, effect.Forward.Y, 3);
        Assert.Equal("ParticleManager", particles.Name);
    }

    [Fact]
    public void A_missing_effect_is_a_warning_not_a_failure()
    {
        using var game = new TestGame();
        game.World.MakeCurrent();
        ParticleManager.Instance!.InstantiateVfx("Nothing", Vector3.Zero, 1f);
        // The request is handled some frames later, so the warning can't be expected straight
        // after the call.
        game.Frames(5);
        Assert.Contains(game.Lines(Emberwake.Engine.Logging.LogLevel.Warning), l => l.Contains("Particles/Nothing"));
    }

    [Fact]
    public void An_ended_effect_sleeps_and_the_next_spawn_of_its_kind_wakes_it_where_asked_with_its_burst_again()
    {
        using var game = new TestGame();
        game.World.MakeCurrent();
        var particles = ParticleManager.Instance!;
        string path = Const.PARTICLE_PATH + "Puff";
        game.World.Resources.Register(path, new Template(path, w =>
        {
            var go = new GameObject(w, path);
            var emitter = go.AddComponent<ParticleEmitter>();
            emitter.Burst = 6;
            // Particles live 5 seconds but the effect only 0.5, so the first burst is still alive
            // when the effect is put to sleep.
            emitter.Lifetime = new Vector2(5f, 5f);
            return go;
        }));
        GameObject? Puff() => game.World.Find(path + "(Clone)");

        particles.InstantiateVfx("Puff", new Vector3(1f, 0f, 0f), 0.5f);
        game.Until(() => Puff() != null, "the first puff", 1f);
        var first = Puff()!;
        game.GameSeconds(0.6f, "the first puff ends");
        // Asleep but not destroyed is what lets the next request reuse the object.
        Assert.False(first.ActiveSelf);
        Assert.False(first.IsDestroyed);

        particles.InstantiateVfx("Puff", new Vector3(4f, 0f, 2f), 0.5f);
        game.Until(() => Puff() != null, "the second puff", 1f);
        Assert.Same(first, Puff());
        Assert.Equal(new Vector3(4f, 0f, 2f), first.Transform.Position);
        game.Frames(2);
        // The count must be 6: 12 would mean the old burst was still there, and 0 that waking
        // didn't fire a new one.
        Assert.Equal(6, first.GetComponent<ParticleEmitter>()!.ParticleCount);
    }

    [Fact]
    public void An_effect_destroyed_with_its_parent_is_not_woken_again_and_the_next_spawn_builds_a_new_one()
    {
        using var game = new TestGame();
        game.World.MakeCurrent();
        var particles = ParticleManager.Instance!;
        Templates.Register(game.World, Const.PARTICLE_PATH + "Gas");
        GameObject? Gas() => game.World.Find(Const.PARTICLE_PATH + "Gas(Clone)");
        var mouth = game.World.CreateObject("Mouth");

        particles.InstantiateVfx("Gas", Vector3.Zero, Quaternion.Identity, mouth.Transform, 0.5f);
        game.Until(() => Gas() != null, "gas at the mouth", 1f);
        var first = Gas()!;
        // The gas is a child of the mouth and dies with it, before its own time is up.
        game.World.Destroy(mouth);
        // Waiting past the 0.5 second life lets the effect's normal ending come due on an object
        // that no longer exists; that must not offer it for reuse.
        game.GameSeconds(0.6f, "the gas would have ended");
        Assert.True(first.IsDestroyed);

        particles.InstantiateVfx("Gas", new Vector3(2f, 0f, 0f), 0.5f);
        game.Until(() => Gas() != null, "new gas", 1f);
        Assert.NotSame(first, Gas());
        Assert.Equal(new Vector3(2f, 0f, 0f), Gas()!.Transform.Position);
    }
}

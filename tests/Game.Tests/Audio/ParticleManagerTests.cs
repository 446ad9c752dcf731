using System.Numerics;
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
            foreach (var name in new[] { "A", "B", "C" })
                if (game.World.Find(Const.PARTICLE_PATH + name + "(Clone)") != null && !order.Exists(o => o.Name == name))
                    order.Add((game.World.Clock.FrameCount, name));
        }

        Assert.Equal(new[] { "A", "B", "C" }, order.ConvertAll(o => o.Name));
        // Each spawn waits a physics tick after its frame, so at 120 frames a second they land a tick apart at most.
        Assert.True(order[0].Frame < order[1].Frame && order[1].Frame < order[2].Frame);
        game.GameSeconds(0.6f, "effects outlive their life");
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
        Assert.Equal(new Vector3(1f, 2f, 0f), effect.Position);
        Assert.Equal(1f, effect.Forward.Y, 3);
        Assert.Equal("ParticleManager", particles.Name);
    }

    [Fact]
    public void A_missing_effect_is_a_warning_not_a_failure()
    {
        using var game = new TestGame();
        game.World.MakeCurrent();
        ParticleManager.Instance!.InstantiateVfx("Nothing", Vector3.Zero, 1f);
        game.Frames(5);
        Assert.Contains(game.Lines(Emberwake.Engine.Logging.LogLevel.Warning), l => l.Contains("Particles/Nothing"));
    }
}

/*
 * Builds the ordinary forest stage, then adds a row of identical emitters tuned to hold a fixed
 * particle count once the first lifetime has passed.
 */
using System.Numerics;
using Emberwake.Desktop.Sandboxes;
using Emberwake.Engine.Core;
using Emberwake.Engine.Particles;

namespace Emberwake.Bench.Drawing;

/// <summary>The forest stage with eight steady emitters around the player keeping 2,000 particles alive, half of them additive.</summary>
internal sealed class ParticleForest : ISandbox
{
    public const int Particles = 2000;
    private const int Emitters = 8;

    private readonly ForestStageSandbox _forest = new();

    public string Name => "particle-forest";
    public string Description => "the forest stage with 2,000 live particles";

    public void Build(World world)
    {
        _forest.Build(world);
        for (int i = 0; i < Emitters; i++)
        {
            var e = world.CreateObject("Emitter " + i).AddComponent<ParticleEmitter>();
            // The row runs along X from -6 to 4.5 in steps of 1.5.
            e.Transform.Position = new Vector3((i - Emitters / 2) * 1.5f, 0.2f, 2f);
            e.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
            e.Capacity = Particles / Emitters;
            // Rate times lifetime gives the live count: 250 / 1.5 is about 167 a second, and over
            // 1.5 s that keeps 250 alive, exactly the capacity.
            e.Rate = Particles / Emitters / 1.5f;
            e.Lifetime = new Vector2(1.5f, 1.5f);
            e.Speed = new Vector2(0.5f, 2f);
            e.Spread = 30f;
            e.StartSize = 0.3f;
            e.EndSize = 0.6f;
            e.Additive = i % 2 == 0;
        }
    }
}

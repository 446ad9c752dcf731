/*
 * Times world steps once particle births and deaths balance, so that each measured frame carries
 * about the same load. Setup configures the emitters and runs the world until they reach that
 * state.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Emberwake.Engine.Core;
using Emberwake.Engine.Particles;

namespace Emberwake.Bench.Particles;

/// <summary>A frame with 2,000 live particles in eight steady emitters: simulation and emission only (the drawing is measured in a window).</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class ParticleFrameBenchmark
{
    private World _world = null!;
    private ParticleEmitter[] _emitters = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        _emitters = new ParticleEmitter[8];
        for (int i = 0; i < _emitters.Length; i++)
        {
            var e = _world.CreateObject("emitter" + i).AddComponent<ParticleEmitter>();
            e.Transform.Position = new Vector3(i * 2f, 0f, 0f);
            // Rate times lifetime is 250 x 1 s = 250 particles, which just fills the capacity;
            // eight emitters give 2,000.
            e.Capacity = 250;
            e.Rate = 250f;
            e.Lifetime = new Vector2(1f, 1f);
            e.Speed = new Vector2(1f, 3f);
            e.Spread = 40f;
            e.Gravity = 0.3f;
            e.Drag = 0.5f;
            _emitters[i] = e;
        }
        // 300 steps of 1/120 s make 2.5 s, well past the 1 s lifetime.
        for (int i = 0; i < 300; i++) _world.Step(1f / 120f);
    }

    /// <summary>
    /// Needs Setup to have run, as the emitter array is null before it.
    /// </summary>
    public int LiveParticles
    {
        get
        {
            int n = 0;
            foreach (var e in _emitters) n += e.ParticleCount;
            return n;
        }
    }

    [Benchmark]
    public void Frame() => _world.Step(1f / 120f);
}

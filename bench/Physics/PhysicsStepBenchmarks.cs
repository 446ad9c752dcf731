using System;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Emberwake.Engine.Core;
using Emberwake.Engine.Physics;

namespace Emberwake.Bench.Physics;

/// <summary>One physics step with 30 moving bodies (player and monsters) among 300 static colliders.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private const int Bodies = 30;

    private World _world = null!;
    private readonly Rigidbody[] _bodies = new Rigidbody[Bodies];
    private readonly Vector3[] _velocities = new Vector3[Bodies];
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        _world = PhysicsBenchScene.Build(300, seed: 17);
        var random = new Random(31);
        for (int i = 0; i < Bodies; i++)
        {
            var go = _world.CreateObject("body" + i);
            go.Transform.Position = new Vector3(PhysicsBenchScene.Coord(random), 1f, PhysicsBenchScene.Coord(random));
            var capsule = go.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.4f;
            go.AddComponent<SphereCollider>().IsTrigger = true;
            _bodies[i] = go.AddComponent<Rigidbody>();
            _bodies[i].Drag = 1f;
            _velocities[i] = PhysicsBenchScene.FlatDirection(random) * 3f;
        }
        // Warm up the contact pairs and pools to steady state.
        for (int i = 0; i < 500; i++) Step();
    }

    [Benchmark]
    public void Step()
    {
        // Bodies walk back and forth so they keep meeting walls, each other and triggers without leaving the stage.
        float sign = (_step++ / 100) % 2 == 0 ? 1f : -1f;
        for (int i = 0; i < Bodies; i++) _bodies[i].Velocity = _velocities[i] * sign;
        _world.Physics.Step(0.02f);
    }
}

/*
 * Times three kinds of physics query against one static scene. Setup prepares the query points and
 * directions in advance, so random number generation stays out of the measurements and the three
 * benchmarks share the same inputs. Each benchmark returns its total, which keeps the query
 * results in use.
 */
using System;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Emberwake.Engine.Core;
using Emberwake.Engine.Physics;

namespace Emberwake.Bench.Physics;

/// <summary>Sight sweeps and line-of-sight rays: 1,000 queries per operation batch against 300 colliders.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class PhysicsQueryBenchmarks
{
    private const int Queries = 1000;

    private World _world = null!;
    private readonly Vector3[] _points = new Vector3[Queries];
    private readonly Vector3[] _directions = new Vector3[Queries];
    /// <summary>
    /// Overwritten by each overlap query; only the returned counts are read.
    /// </summary>
    private readonly Collider[] _results = new Collider[32];

    [GlobalSetup]
    public void Setup()
    {
        _world = PhysicsBenchScene.Build(300, seed: 17);
        // This generator is separate from the scene's, so changing the queries leaves the
        // colliders where they are.
        var random = new Random(23);
        for (int i = 0; i < Queries; i++)
        {
            _points[i] = new Vector3(PhysicsBenchScene.Coord(random), 0.5f, PhysicsBenchScene.Coord(random));
            _directions[i] = PhysicsBenchScene.FlatDirection(random);
        }
    }

    /// <summary>
    /// Dividing by the 1,000 queries makes the reported time and allocation those of a single
    /// query, so the loop must run exactly that many.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Queries)]
    public int OverlapSphere()
    {
        int found = 0;
        for (int i = 0; i < Queries; i++) found += _world.Physics.OverlapSphere(_points[i], 3f, _results);
        return found;
    }

    [Benchmark(OperationsPerInvoke = Queries)]
    public int Raycast()
    {
        int hits = 0;
        for (int i = 0; i < Queries; i++)
            if (_world.Physics.Raycast(_points[i], _directions[i], out _, 15f)) hits++;
        return hits;
    }

    [Benchmark(OperationsPerInvoke = Queries)]
    public int BoxCast()
    {
        int hits = 0;
        for (int i = 0; i < Queries; i++)
            if (_world.Physics.BoxCast(_points[i], new Vector3(0.4f), _directions[i], out _, Quaternion.Identity, 10f)) hits++;
        return hits;
    }
}

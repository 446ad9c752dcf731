using BenchmarkDotNet.Attributes;
using Emberwake.Engine.Core;

namespace Emberwake.Bench.Frame;

/// <summary>One headless frame of a world with 2,000 live components doing trivial work each hook.</summary>
[MemoryDiagnoser]
public class HeadlessFrameBenchmark
{
    private sealed class Spinner : Component
    {
        private float _angle;

        protected internal override void OnUpdate()
        {
            _angle += Time.DeltaTime * 90f;
            if (_angle > 360f) _angle -= 360f;
        }

        protected internal override void OnPhysicsTick() => _angle += 0.01f;

        protected internal override void OnLateUpdate() => _ = _angle;
    }

    private World _world = null!;

    [Params(2000)]
    public int Components { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        for (int i = 0; i < Components; i++)
            _world.CreateObject("spinner" + i).AddComponent<Spinner>();
        // Warm up: first-frame hooks, list growth.
        for (int i = 0; i < 10; i++) _world.Step(1f / 120f);
    }

    /// <summary>A 1/60 s frame, so roughly every other frame also runs a physics tick.</summary>
    [Benchmark]
    public void Frame() => _world.Step(1f / 60f);
}

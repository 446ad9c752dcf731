using BenchmarkDotNet.Attributes;

namespace Emberwake.Bench.Audio;

/// <summary>Steady game frames of a busy stage's sound: ambience, heartbeat, footsteps, music and six monster voices, with captions on.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class AudioFrameBenchmark
{
    private AudioBenchScene _scene = null!;

    [GlobalSetup]
    public void Setup() => _scene = new AudioBenchScene();

    [Benchmark]
    public void Frame() => _scene.Frame();
}

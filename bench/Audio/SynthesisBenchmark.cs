using BenchmarkDotNet.Attributes;
using Emberwake.Content.Audio;

namespace Emberwake.Bench.Audio;

/// <summary>Synthesizing every clip of the game, as the first world of a process does at boot (warm: the first, cold run also compiles the code).</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class SynthesisBenchmark
{
    [Benchmark]
    public int SynthesizeAll() => GameAudio.Synthesize().Length;
}

using System.Collections.Generic;
using BenchmarkDotNet.Attributes;
using Emberwake.Engine.Audio;
using Emberwake.Engine.Audio.Mixing;

namespace Emberwake.Bench.Audio;

/// <summary>
/// What the host mixes for one 1/120 s frame of the busy stage: every sounding source rendered to
/// panned stereo for its share of the frame (368 samples at 44.1 kHz), as the device streams do.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class MixingBenchmark
{
    private const int FrameSamples = 368;

    private AudioBenchScene _scene = null!;
    private readonly List<SourceRenderer> _renderers = new();
    private readonly float[] _stereo = new float[FrameSamples * 2];

    [GlobalSetup]
    public void Setup()
    {
        _scene = new AudioBenchScene();
        foreach (var _ in _scene.World.Audio.Sources) _renderers.Add(new SourceRenderer());
        for (int i = 0; i < 100; i++) MixFrame();
    }

    [Benchmark]
    public void MixFrame()
    {
        var audio = _scene.World.Audio;
        var sources = audio.Sources;
        for (int i = 0; i < sources.Count && i < _renderers.Count; i++)
        {
            var source = sources[i];
            _renderers[i].Render(source, audio.PlaybackSpeed(source), audio.GainOf(source), _stereo);
        }
    }
}

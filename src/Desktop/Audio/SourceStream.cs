using System;
using Emberwake.Engine.Audio;
using Emberwake.Engine.Audio.Mixing;
using Raylib_cs;

namespace Emberwake.Desktop.Audio;

/// <summary>
/// One native stereo audio stream fed with one source's rendered samples, panned for the listener. The stream is double-buffered:
/// each frame refills whichever halves the device has finished playing.
/// </summary>
internal sealed unsafe class SourceStream : IDisposable
{
    /// <summary>About 23 ms per half-buffer: short enough to start sounds promptly, long enough to ride out a slow frame.</summary>
    public const int FramesPerBuffer = 1024;

    private readonly SourceRenderer _renderer = new(AudioClip.SampleRate);
    private readonly float[] _buffer = new float[FramesPerBuffer * 2];
    private AudioStream _stream;
    private bool _loaded;

    public SourceStream()
    {
        _stream = Raylib.LoadAudioStream(AudioClip.SampleRate, 32, 2);
        _loaded = Raylib.IsAudioStreamValid(_stream);
        if (_loaded) Raylib.PlayAudioStream(_stream);
    }

    /// <summary>The output frame this stream's source was last seen in.</summary>
    public long LastSeen { get; set; }

    public void Feed(AudioSource source, float speed, StereoGain gain)
    {
        if (!_loaded) return;
        for (int half = 0; half < 2 && Raylib.IsAudioStreamProcessed(_stream); half++)
        {
            _renderer.Render(source, speed, gain, _buffer);
            fixed (float* samples = _buffer) Raylib.UpdateAudioStream(_stream, samples, FramesPerBuffer);
        }
    }

    public void Dispose()
    {
        if (!_loaded) return;
        _loaded = false;
        Raylib.UnloadAudioStream(_stream);
        _stream = default;
    }
}

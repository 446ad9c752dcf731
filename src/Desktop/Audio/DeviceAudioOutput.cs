/*
 * Keeps one native stream for each source in the world's list. Each frame AfterFrame creates
 * missing streams, stamps and feeds those present, then unloads the ones left unstamped.
 */
using System.Collections.Generic;
using Emberwake.Engine.Audio;
using Emberwake.Engine.Core;
using Raylib_cs;

namespace Emberwake.Desktop.Audio;

/// <summary>
/// Sound through the audio device: one stream per enabled source, created when the source appears
/// and unloaded when it leaves the world's list (or the world is replaced).
/// </summary>
public sealed class DeviceAudioOutput : AudioOutput
{
    /// <summary>
    /// Keys are compared by reference, so two sources never share a stream.
    /// </summary>
    private readonly Dictionary<AudioSource, SourceStream> _streams = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _gone = new();
    private long _frame;
    private bool _closed;

    /// <summary>
    /// Sets the buffer size before any stream is created, since it applies only to later ones.
    /// </summary>
    internal DeviceAudioOutput() => Raylib.SetAudioStreamBufferSizeDefault(SourceStream.FramesPerBuffer);

    public override bool IsSilent => false;

    public int StreamCount => _streams.Count;

    public override void AfterFrame(World world)
    {
        if (_closed) return;
        _frame++;
        var audio = world.Audio;
        var sources = audio.Sources;
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (!_streams.TryGetValue(source, out var stream))
            {
                stream = new SourceStream();
                _streams.Add(source, stream);
            }
            // A source missing from this frame's list keeps an older number, which is how
            // UnloadGoneSources finds it.
            stream.LastSeen = _frame;
            stream.Feed(source, audio.PlaybackSpeed(source), audio.GainOf(source));
        }
        UnloadGoneSources();
    }

    public override void Dispose()
    {
        if (_closed) return;
        _closed = true;
        // Streams are unloaded while the device is still open.
        foreach (var stream in _streams.Values) stream.Dispose();
        _streams.Clear();
        Raylib.CloseAudioDevice();
    }

    private void UnloadGoneSources()
    {
        foreach (var (source, stream) in _streams)
            if (stream.LastSeen != _frame) _gone.Add(source);
        if (_gone.Count == 0) return;
        foreach (var source in _gone)
        {
            _streams[source].Dispose();
            _streams.Remove(source);
        }
        // A leftover entry would make the next lookup in _streams throw, as its key has been
        // removed.
        _gone.Clear();
    }
}

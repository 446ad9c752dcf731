using System.Collections.Generic;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Audio;

/// <summary>
/// The world's audio: the enabled sources, the global pause, and what the host should play.
/// Sources advance in game time (frozen at time scale 0, so a paused game holds every sound where
/// it was) unless they ask for real time; the global pause freezes them all.
/// </summary>
public sealed class AudioSystem
{
    private readonly World _world;
    private readonly List<AudioSource> _sources = new();
    private readonly List<AudioListener> _listeners = new();
    private long _lastVoiceId;

    internal AudioSystem(World world) => _world = world;

    /// <summary>Freezes every source where it is (a full-screen interruption, an advert).</summary>
    public bool Paused { get; set; }

    /// <summary>Enabled sources on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>How fast <paramref name="source"/> plays now: its pitch, the time scale it follows, pauses.</summary>
    public float PlaybackSpeed(AudioSource source)
    {
        if (Paused || source.IsPaused) return 0f;
        return source.IgnoreTimeScale ? source.Pitch : source.Pitch * _world.Clock.TimeScale;
    }

    /// <summary>The listener that hears the scene: the most recently enabled one, or none.</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[^1] : null;

    /// <summary>
    /// How loud <paramref name="source"/> is in each ear now. A source that is not positional, or a
    /// scene without a listener, plays centred at full level.
    /// </summary>
    public StereoGain GainOf(AudioSource source)
    {
        var listener = Listener;
        if (listener == null || source.SpatialBlend <= 0f) return StereoGain.Centre;
        var ears = listener.Transform;
        return Spatializer.Gain(source.Transform.Position, ears.Position, ears.Right, source.SpatialBlend, source.MinDistance, source.MaxDistance);
    }

    internal void AddListener(AudioListener listener)
    {
        _listeners.Remove(listener);
        _listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    internal long NextVoiceId() => ++_lastVoiceId;

    internal void Register(AudioSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    internal void Unregister(AudioSource source) => _sources.Remove(source);

    internal void Update()
    {
        if (Paused) return;
        var clock = _world.Clock;
        int frame = clock.FrameCount;
        for (int i = 0; i < _sources.Count; i++)
        {
            var source = _sources[i];
            source.Advance(source.IgnoreTimeScale ? clock.UnscaledDeltaTime : clock.DeltaTime, frame);
        }
    }
}

using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Audio;

/// <summary>
/// Plays clips from a scene object. Playback is measured in game time by the world's audio
/// system, so <see cref="IsPlaying"/> and <see cref="Time"/> behave the same with or without a
/// sound card; the host only renders what the source says it is playing.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MinPitch = 0.01f;
    public const float MaxPitch = 3f;

    private readonly List<AudioVoice> _voices = new();
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _spatialBlend;
    private float _duck = 1f;

    /// <summary>The main clip. Changing it stops the main sound; one-shots carry on.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            RemoveMainVoice();
        }
    }

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _volume;
    }

    /// <summary>
    /// A mixer's level on top of <see cref="Volume"/> (1 leaves it, less ducks the source under
    /// other sounds), kept apart so the player's volume and its fades are never disturbed.
    /// </summary>
    public float Duck
    {
        get => _duck;
        set => _duck = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _duck;
    }

    /// <summary>Playback speed; a clip lasts its length divided by the pitch.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Clamp(value, MinPitch, MaxPitch) : _pitch;
    }

    public bool Loop { get; set; }

    /// <summary>0 plays the same in both ears wherever the object is; 1 pans and fades with its place relative to the listener.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _spatialBlend;
    }

    /// <summary>Distance within which a positional source is heard at full volume.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>Distance from which a positional source is no longer heard.</summary>
    public float MaxDistance { get; set; } = 25f;

    /// <summary>Silences the output; playback goes on, so timing is unchanged.</summary>
    public bool Mute { get; set; }

    /// <summary>Advance in real time rather than game time (music that plays on while the game is frozen).</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>Paused by <see cref="Pause"/>; the global pause does not set this.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>
    /// Something is sounding: the main clip or a one-shot, and the source is not paused. Under the
    /// world's global pause a sound stays playing, frozen where it was.
    /// </summary>
    public bool IsPlaying => _voices.Count > 0 && !IsPaused;

    /// <summary>
    /// Position of the main clip in seconds; 0 when it is not playing. Setting it moves a playing
    /// main clip. (Hides the component's clock on purpose: on a source, time means playback.)
    /// </summary>
    public new float Time
    {
        get
        {
            int i = MainVoiceIndex();
            return i < 0 ? 0f : (float)_voices[i].Position;
        }
        set
        {
            int i = MainVoiceIndex();
            if (i < 0 || !float.IsFinite(value)) return;
            var v = _voices[i];
            double at = Math.Clamp(value, 0.0, v.Clip.Length);
            _voices[i] = v with { Id = World.Audio.NextVoiceId(), Position = at };
        }
    }

    /// <summary>What the source is sounding now, for the host.</summary>
    public ReadOnlySpan<AudioVoice> Voices => CollectionsMarshal.AsSpan(_voices);

    /// <summary>Starts the main clip from the beginning (and lifts a pause). Without a clip nothing plays.</summary>
    public void Play()
    {
        IsPaused = false;
        RemoveMainVoice();
        if (_clip == null || !IsActiveAndEnabled) return;
        _voices.Add(NewVoice(_clip, 1f, oneShot: false));
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever the source is already playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f) => PlayOneShot(clip, volumeScale, 1f);

    /// <summary>
    /// Plays <paramref name="clip"/> once at <paramref name="pitch"/> times the source's own pitch
    /// (kept within <see cref="MinPitch"/> to <see cref="MaxPitch"/>), so each footfall or call can vary.
    /// </summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale, float pitch)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        float gain = float.IsFinite(volumeScale) ? MathF.Max(0f, volumeScale) : 1f;
        float speed = float.IsFinite(pitch) ? Math.Clamp(pitch, MinPitch, MaxPitch) : 1f;
        _voices.Add(NewVoice(clip, gain, oneShot: true) with { Pitch = speed });
    }

    /// <summary>Ends the main clip and every one-shot.</summary>
    public void Stop()
    {
        _voices.Clear();
        IsPaused = false;
    }

    public void Pause() => IsPaused = true;

    public void UnPause() => IsPaused = false;

    protected internal override void OnEnable() => World.Audio.Register(this);

    protected internal override void OnDisable()
    {
        Stop();
        World.Audio.Unregister(this);
    }

    /// <summary>Moves every voice on by <paramref name="seconds"/> of the source's own time.</summary>
    internal void Advance(double seconds, int frame)
    {
        if (IsPaused) return;
        double step = seconds * _pitch;
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.StartFrame == frame) continue;
            double length = v.Clip.Length;
            double at = v.Position + step * v.Pitch;
            if (at < length)
                _voices[i] = v with { Position = at };
            else if (!v.IsOneShot && Loop && length > 0)
                _voices[i] = v with { Position = at % length };
            else
                _voices.RemoveAt(i);
        }
    }

    private AudioVoice NewVoice(AudioClip clip, float gain, bool oneShot) =>
        new(World.Audio.NextVoiceId(), clip, gain, 0.0, oneShot) { StartFrame = World.Clock.FrameCount };

    private int MainVoiceIndex()
    {
        for (int i = 0; i < _voices.Count; i++)
            if (!_voices[i].IsOneShot) return i;
        return -1;
    }

    private void RemoveMainVoice()
    {
        int i = MainVoiceIndex();
        if (i >= 0) _voices.RemoveAt(i);
    }
}

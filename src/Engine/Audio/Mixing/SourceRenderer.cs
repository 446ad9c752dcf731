using System;
using System.Collections.Generic;

namespace Emberwake.Engine.Audio.Mixing;

/// <summary>
/// Turns what one source is sounding into output samples for a host. It keeps its own read
/// position per voice, started where the source says the voice is and then moved on by the
/// samples it renders, so output stays continuous between frames; a voice the source no longer
/// lists goes silent at once. Pitch (the source's times the voice's) is applied by linear resampling,
/// volume and mute per voice.
/// </summary>
public sealed class SourceRenderer
{
    private struct Cursor
    {
        public long VoiceId;
        public double Frame;
        public bool Seen;
    }

    private readonly List<Cursor> _cursors = new();
    private float[] _mono = Array.Empty<float>();
    private StereoGain _lastGain;
    private bool _hasLastGain;

    public SourceRenderer(int outputRate = AudioClip.SampleRate)
    {
        if (outputRate <= 0) throw new ArgumentOutOfRangeException(nameof(outputRate), outputRate, "The output rate must be positive.");
        OutputRate = outputRate;
    }

    public int OutputRate { get; }

    /// <summary>Fills <paramref name="output"/> with the next samples of <paramref name="source"/> at <paramref name="speed"/> (0 renders silence and holds every voice).</summary>
    public void Render(AudioSource source, float speed, Span<float> output)
    {
        output.Clear();
        var voices = source.Voices;
        Sync(voices);
        if (!(speed > 0f)) return;
        float volume = source.Mute ? 0f : source.Volume * source.Duck;
        double step = speed * AudioClip.SampleRate / (double)OutputRate;
        for (int v = 0; v < voices.Length; v++)
        {
            var voice = voices[v];
            int c = IndexOf(voice.Id);
            var cursor = _cursors[c];
            bool loop = !voice.IsOneShot && source.Loop;
            cursor.Frame = Mix(voice.Clip.Samples, cursor.Frame, step * voice.Pitch, volume * voice.Gain, loop, output);
            _cursors[c] = cursor;
        }
        for (int i = 0; i < output.Length; i++) output[i] = Math.Clamp(output[i], -1f, 1f);
    }

    /// <summary>
    /// Fills interleaved stereo <paramref name="stereo"/> (left, right, ...) with the next samples,
    /// each ear at its <paramref name="gain"/>. The gains glide from those of the last call across the
    /// buffer, so a source moving past the listener pans without clicks.
    /// </summary>
    public void Render(AudioSource source, float speed, StereoGain gain, Span<float> stereo)
    {
        int frames = stereo.Length / 2;
        if (_mono.Length < frames) _mono = new float[frames];
        var mono = _mono.AsSpan(0, frames);
        Render(source, speed, mono);
        var from = _hasLastGain ? _lastGain : gain;
        _lastGain = gain;
        _hasLastGain = true;
        for (int i = 0; i < frames; i++)
        {
            float t = (i + 1) / (float)frames;
            stereo[2 * i] = mono[i] * (from.Left + (gain.Left - from.Left) * t);
            stereo[2 * i + 1] = mono[i] * (from.Right + (gain.Right - from.Right) * t);
        }
        if ((stereo.Length & 1) != 0) stereo[^1] = 0f;
    }

    private static double Mix(ReadOnlySpan<float> samples, double frame, double step, float gain, bool loop, Span<float> output)
    {
        int n = samples.Length;
        if (n == 0) return frame;
        for (int i = 0; i < output.Length; i++)
        {
            if (frame >= n)
            {
                if (!loop) return frame;
                frame %= n;
            }
            int i0 = (int)frame;
            int i1 = i0 + 1 < n ? i0 + 1 : (loop ? 0 : i0);
            float t = (float)(frame - i0);
            output[i] += gain * (samples[i0] + (samples[i1] - samples[i0]) * t);
            frame += step;
        }
        return frame;
    }

    private void Sync(ReadOnlySpan<AudioVoice> voices)
    {
        for (int i = 0; i < _cursors.Count; i++)
        {
            var c = _cursors[i];
            c.Seen = false;
            _cursors[i] = c;
        }
        foreach (var voice in voices)
        {
            int i = IndexOf(voice.Id);
            if (i < 0)
                _cursors.Add(new Cursor { VoiceId = voice.Id, Frame = voice.Position * AudioClip.SampleRate, Seen = true });
            else
            {
                var c = _cursors[i];
                c.Seen = true;
                _cursors[i] = c;
            }
        }
        for (int i = _cursors.Count - 1; i >= 0; i--)
            if (!_cursors[i].Seen) _cursors.RemoveAt(i);
    }

    private int IndexOf(long voiceId)
    {
        for (int i = 0; i < _cursors.Count; i++)
            if (_cursors[i].VoiceId == voiceId) return i;
        return -1;
    }
}

using System;
using System.Collections.Generic;

namespace Emberwake.Engine.Audio.Synthesis;

/// <summary>Sounds placed at times and mixed into one buffer: melodies, rhythms, ambience beds.</summary>
public sealed class Sequence
{
    private readonly List<(float At, float[] Sound, float Gain)> _notes = new();

    public Sequence Add(float atSeconds, float[] sound, float gain = 1f)
    {
        ArgumentNullException.ThrowIfNull(sound);
        if (!(atSeconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(atSeconds), atSeconds, "A note cannot start before 0.");
        _notes.Add((atSeconds, sound, gain));
        return this;
    }

    /// <summary>Seconds until the last note has finished.</summary>
    public float Length
    {
        get
        {
            float end = 0f;
            foreach (var n in _notes) end = MathF.Max(end, n.At + n.Sound.Length / (float)AudioClip.SampleRate);
            return end;
        }
    }

    /// <summary>Mixes every note into a buffer as long as the sequence.</summary>
    public float[] Render() => Render(Length, wrap: false);

    /// <summary>
    /// Mixes every note into a buffer of <paramref name="seconds"/>. With <paramref name="wrap"/>, what
    /// runs past the end comes back in at the start, so the buffer loops without a seam.
    /// </summary>
    public float[] Render(float seconds, bool wrap)
    {
        var buffer = Samples.Silence(seconds);
        if (buffer.Length == 0) return buffer;
        foreach (var (at, sound, gain) in _notes)
        {
            int start = Samples.Count(at);
            for (int i = 0; i < sound.Length; i++)
            {
                int j = start + i;
                if (j >= buffer.Length)
                {
                    if (!wrap) break;
                    j %= buffer.Length;
                }
                buffer[j] += gain * sound[i];
            }
        }
        return buffer;
    }
}

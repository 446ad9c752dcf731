using System;
using Emberwake.Engine.Audio;
using Emberwake.Engine.Audio.Synthesis;
using Emberwake.Engine.Core;

namespace Emberwake.Content.Audio;

/// <summary>
/// Creature voices as a throat and a mouth: a buzzing source (a saw at a wandering pitch, with
/// breath noise in it) shaped by a few resonant formants. The formants decide which voice it is,
/// the pitch and envelope what it says.
/// </summary>
public static class VoiceShaping
{
    /// <summary>A formant: the band's centre, its Q and its share of the voice.</summary>
    public readonly record struct Formant(float Hz, float Q, float Gain);

    /// <summary>
    /// A saw whose pitch follows <paramref name="pitchAt"/> (Hz at each second), roughened by
    /// <paramref name="jitter"/> (a share of the pitch, wandering a few times a second), with
    /// <paramref name="breath"/> of white noise mixed in.
    /// </summary>
    public static float[] Throat(float seconds, Func<float, float> pitchAt, float jitter, float breath, int seed)
    {
        int n = (int)(seconds * AudioClip.SampleRate);
        var buzz = new float[n];
        var random = new SeededRandom(seed);
        var noise = Noise.Render(NoiseColor.White, seconds, seed, breath);
        double phase = 0;
        float wander = 0f, wanderTarget = 0f;
        for (int i = 0; i < n; i++)
        {
            if (i % 4410 == 0) wanderTarget = random.Range(-jitter, jitter);
            wander += (wanderTarget - wander) * 0.0005f;
            float t = i / (float)AudioClip.SampleRate;
            phase += pitchAt(t) * (1f + wander) / AudioClip.SampleRate;
            phase -= Math.Floor(phase);
            buzz[i] = (float)(2 * phase - 1) + noise[Math.Min(i, noise.Length - 1)];
        }
        return buzz;
    }

    /// <summary>The source through each formant, summed.</summary>
    public static float[] Mouth(float[] source, params Formant[] formants)
    {
        var voice = new float[source.Length];
        foreach (var f in formants)
        {
            var band = (float[])source.Clone();
            BandPassFilter.Apply(band, f.Hz, f.Q);
            Samples.MixInto(voice, band, gain: f.Gain);
        }
        return voice;
    }
}

/*
 * Synthesises animal and tree sounds in code, with no recorded samples. Tones and noise are built
 * as sample buffers, then modulated, filtered and enveloped in place, so the order of those calls
 * decides which layers each effect touches. Most clips place their buffers on a Sequence by start
 * time and gain and render it to a fixed length; the wolf is one continuous buffer and skips that
 * step. Finish then turns the result into a named clip. The methods share no state and can be
 * called in any order.
 */
using Emberwake.Engine.Audio;
using Emberwake.Engine.Audio.Synthesis;
using Emberwake.Engine.Core;
using static Emberwake.Content.Audio.Shaping;

namespace Emberwake.Content.Audio;

/// <summary>The forest's night calls for the ground ambience: crickets, a crow, an owl, a wolf and a creaking tree.</summary>
public static class WildlifeClips
{
    /// <summary>Two crickets trilling against each other: trains of short high chirps.</summary>
    public static RawClip Cricket()
    {
        const float length = 3.2f;
        var song = new Sequence();
        var random = new SeededRandom(16);
        for (int cricket = 0; cricket < 2; cricket++)
        {
            float hz = cricket == 0 ? 4400f : 3900f;
            // Both crickets draw their gaps from one random stream, so their rhythms differ.
            // Stopping 0.3 s early leaves room for the last chirp: its third pulse starts 0.07 s
            // in and lasts 0.022 s, ending before 2.992 s.
            for (float at = 0.05f + cricket * 0.21f; at < length - 0.3f; at += random.Range(0.38f, 0.55f))
                for (int pulse = 0; pulse < 3; pulse++)
                    song.Add(at + pulse * 0.035f, Note(Waveform.Sine, hz, hz * 0.98f, 0.022f, new Envelope(0.003f, 0.01f, 0.6f, 0.008f)), cricket == 0 ? 1f : 0.6f);
        }
        var clip = song.Render(length, wrap: false);
        new Envelope(0.3f, 0f, 1f, 0.5f).Apply(clip);
        return Finish("cricket_forest", clip, 0.5f);
    }

    /// <summary>Two hoarse caws: a buzzy tone falling in pitch, roughened by noise.</summary>
    public static RawClip Crow()
    {
        var caws = new Sequence();
        for (int i = 0; i < 2; i++)
        {
            var caw = Note(Waveform.Saw, 620f, 430f, 0.32f, new Envelope(0.02f, 0.08f, 0.7f, 0.12f));
            Tremolo(caw, 55f, 0.6f);
            OnePoleFilter.LowPass(caw, 2200f);
            OnePoleFilter.HighPass(caw, 400f);
            // Mixed in after the tremolo and filters, so the noise keeps its own band up to 3000
            // Hz instead of being cut at 2200.
            Samples.MixInto(caw, Band(NoiseColor.White, 0.32f, 170 + i, 900f, 3000f, new Envelope(0.02f, 0.1f, 0.5f, 0.12f)), gain: 0.25f);
            caws.Add(0.05f + i * 0.45f, caw, i == 0 ? 1f : 0.85f);
        }
        return Finish("crow_forest", caws.Render(1.1f, wrap: false), 0.6f);
    }

    /// <summary>"Hoo ... hoo-hoo": soft low whistles bending up and back.</summary>
    public static RawClip Owl()
    {
        var call = new Sequence()
            .Add(0.05f, Hoot(0.5f), 1f)
            .Add(0.85f, Hoot(0.22f), 0.8f)
            .Add(1.15f, Hoot(0.45f), 0.9f);
        return Finish("owl_forest", call.Render(1.8f, wrap: false), 0.55f);
    }

    private static float[] Hoot(float seconds)
    {
        // The two parts share 400 Hz at the join, so the pitch doesn't jump, and their 0.3 and 0.7
        // shares add up to the full length.
        var hoot = Samples.Concat(Oscillator.Sweep(Waveform.Sine, 360f, 400f, seconds * 0.3f), Oscillator.Sweep(Waveform.Sine, 400f, 350f, seconds * 0.7f));
        Samples.MixInto(hoot, Oscillator.Sweep(Waveform.Sine, 720f, 700f, seconds), gain: 0.12f);
        new Envelope(seconds * 0.25f, seconds * 0.2f, 0.8f, seconds * 0.4f).Apply(hoot);
        // The breath noise has its own envelope, so it joins after the hoot's envelope and isn't
        // shaped twice.
        Samples.MixInto(hoot, Band(NoiseColor.Pink, seconds, 180, 300f, 900f, new Envelope(seconds * 0.3f, 0f, 1f, seconds * 0.5f)), gain: 0.06f);
        return hoot;
    }

    /// <summary>A far-off wolf: a howl that climbs, holds with a waver and sinks, softened by the distance.</summary>
    public static RawClip Wolf()
    {
        var howl = Samples.Concat(
            Oscillator.Sweep(Waveform.Triangle, 330f, 560f, 0.7f),
            Oscillator.Sweep(Waveform.Triangle, 560f, 540f, 1.2f),
            Oscillator.Sweep(Waveform.Triangle, 540f, 300f, 0.9f));
        var vibrato = Oscillator.Tone(Waveform.Sine, 5.5f, howl.Length / (float)AudioClip.SampleRate, 0.12f);
        // Lifts the wobble of 0.12 either side of zero to between 0.76 and 1, so multiplying
        // wavers the loudness without boosting or inverting the howl.
        for (int i = 0; i < vibrato.Length; i++) vibrato[i] += 0.88f;
        Samples.Multiply(howl, vibrato);
        OnePoleFilter.LowPass(howl, 1800f);
        new Envelope(0.35f, 0.3f, 0.8f, 0.9f).Apply(howl);
        return Finish("wolf", howl, 0.55f);
    }

    /// <summary>A tree groaning in the wind and a twig snapping.</summary>
    public static RawClip ForestCrack()
    {
        const float length = 1.6f;
        var creak = Oscillator.Sweep(Waveform.Saw, 70f, 115f, 1.1f);
        Tremolo(creak, 23f, 0.9f);
        OnePoleFilter.LowPass(creak, 900f);
        OnePoleFilter.HighPass(creak, 60f);
        new Envelope(0.2f, 0.3f, 0.7f, 0.4f).Apply(creak);
        var snap = Band(NoiseColor.White, 0.06f, 150, 1500f, 9000f, Envelope.Percussive(0.001f, 0.059f));
        var crack = new Sequence()
            .Add(0.05f, creak, 0.7f)
            .Add(1.2f, snap, 1f)
            .Add(1.26f, Band(NoiseColor.White, 0.04f, 151, 2000f, 8000f, Envelope.Percussive(0.001f, 0.039f)), 0.5f);
        return Finish("forest_crack", crack.Render(length, wrap: false), 0.65f);
    }
}

using System;
using Emberwake.Engine.Audio;
using Emberwake.Engine.Audio.Synthesis;
using Emberwake.Engine.Core;
using static Emberwake.Content.Audio.Shaping;

namespace Emberwake.Content.Parts;

/// <summary>The night clearing's sounds, synthesized when a scene is built: no sound files needed.</summary>
public static class SynthClips
{
    /// <summary>A 3 s loop: a soft pink-noise roar with sharp pops of high white noise scattered over it.</summary>
    public static AudioClip TorchCrackle()
    {
        const float length = 3f;
        var crackle = new Sequence().Add(0f, LoopBed(NoiseColor.Pink, length, 1600f, seed: 1, amplitude: 0.3f));
        // Own random source: the world's belongs to the game.
        var random = new SeededRandom(4);
        for (int i = 0; i < 28; i++)
        {
            float seconds = random.Range(0.008f, 0.035f);
            var pop = Noise.Render(NoiseColor.White, seconds, seed: 100 + i, amplitude: random.Range(0.3f, 1f));
            OnePoleFilter.HighPass(pop, 1200f);
            Envelope.Percussive(0.001f, seconds).Apply(pop);
            crackle.Add(random.Range(0f, length), pop);
        }
        return Finish("Torch Crackle", crackle.Render(length, wrap: true), 0.8f).Unmastered();
    }

    /// <summary>A 4 s loop of a low chord with a slow swell; every part makes whole cycles in 4 s, so the loop has no seam.</summary>
    public static AudioClip ShrineHum()
    {
        const float length = 4f;
        var hum = new Sequence()
            .Add(0f, Oscillator.Tone(Waveform.Sine, 110f, length), 0.5f)
            .Add(0f, Oscillator.Tone(Waveform.Sine, 165f, length), 0.3f)
            .Add(0f, Oscillator.Tone(Waveform.Triangle, 220.5f, length), 0.15f)
            .Render(length, wrap: true);
        var swell = Oscillator.Tone(Waveform.Sine, 0.5f, length, amplitude: 0.25f);
        for (int i = 0; i < swell.Length; i++) swell[i] += 0.75f;
        Samples.Multiply(hum, swell);
        return Finish("Shrine Hum", hum, 0.7f).Unmastered();
    }

    /// <summary>Four steps on forest litter: a muffled crunch of noise over a low thump each.</summary>
    public static AudioClip Footsteps()
    {
        var steps = new Sequence();
        for (int i = 0; i < 4; i++)
        {
            var crunch = Noise.Render(NoiseColor.Brown, 0.2f, seed: 20 + i);
            OnePoleFilter.LowPass(crunch, 900f);
            Envelope.Percussive(0.006f, 0.19f).Apply(crunch);
            var thump = Oscillator.Sweep(Waveform.Sine, 90f, 50f, 0.12f);
            Envelope.Percussive(0.004f, 0.11f).Apply(thump);
            steps.Add(i * 0.45f, crunch, 0.7f).Add(i * 0.45f, thump, 0.5f);
        }
        return Finish("Footsteps", steps.Render(), 0.8f).Unmastered();
    }

    /// <summary>A howl that rises and falls in pitch: two saw sweeps an octave and a fifth apart, softened and swelled.</summary>
    public static AudioClip MonsterHowl()
    {
        var voice = Samples.Concat(Oscillator.Sweep(Waveform.Saw, 170f, 480f, 0.9f), Oscillator.Sweep(Waveform.Saw, 480f, 190f, 1.4f));
        var overtone = Samples.Concat(Oscillator.Sweep(Waveform.Sine, 255f, 720f, 0.9f), Oscillator.Sweep(Waveform.Sine, 720f, 285f, 1.4f));
        Samples.MixInto(voice, overtone, gain: 0.4f);
        OnePoleFilter.LowPass(voice, 1400f);
        new Envelope(0.25f, 0.5f, 0.7f, 0.8f).Apply(voice);
        return Finish("Monster Howl", voice, 0.9f).Unmastered();
    }
}

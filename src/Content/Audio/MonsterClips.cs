using Emberwake.Engine.Audio;
using Emberwake.Engine.Audio.Synthesis;
using Emberwake.Engine.Core;
using static Emberwake.Content.Audio.Shaping;

namespace Emberwake.Content.Audio;

/// <summary>Monster voices: the stalker's rattling growl and its roar, the spitter's clicking hiss and its screech.</summary>
public static class MonsterClips
{
    /// <summary>A 3 s loop of a deep, rattling growl; every tone makes whole cycles in 3 s, so the loop has no seam.</summary>
    public static RawClip NormalIdle()
    {
        const float length = 3f;
        var growl = LoopBed(NoiseColor.Brown, length, 380f, seed: 6, amplitude: 1f);
        Tremolo(growl, 8f, 0.75f);
        var throat = new Sequence()
            .Add(0f, Oscillator.Tone(Waveform.Triangle, 58f, length), 0.4f)
            .Add(0f, Oscillator.Tone(Waveform.Triangle, 87f, length), 0.2f)
            .Render(length, wrap: true);
        Samples.MixInto(growl, throat);
        // A slow swell, two breaths a loop.
        var swell = Oscillator.Tone(Waveform.Sine, 2f / length, length, amplitude: 0.3f);
        for (int i = 0; i < swell.Length; i++) swell[i] += 0.7f;
        Samples.Multiply(growl, swell);
        Saturate(growl, 1.6f);
        return Finish("normal_monster_idle", growl, 0.75f);
    }

    /// <summary>A sudden roar: a saw falling in pitch over a noise burst, driven hard.</summary>
    public static RawClip NormalAttack()
    {
        var roar = Note(Waveform.Saw, 210f, 85f, 0.9f, new Envelope(0.015f, 0.25f, 0.6f, 0.4f));
        Samples.MixInto(roar, Note(Waveform.Saw, 318f, 120f, 0.9f, new Envelope(0.015f, 0.2f, 0.4f, 0.4f)), gain: 0.5f);
        Samples.MixInto(roar, Band(NoiseColor.Pink, 0.9f, 14, 150f, 2500f, new Envelope(0.01f, 0.3f, 0.4f, 0.4f)), gain: 0.8f);
        Tremolo(roar, 31f, 0.4f);
        Saturate(roar, 2.5f);
        OnePoleFilter.LowPass(roar, 2600f);
        return Finish("normal_monster_attack", roar, 0.85f);
    }

    /// <summary>A wet hiss with dry clicks scattered through it.</summary>
    public static RawClip SpitterIdle()
    {
        const float length = 1.6f;
        var hiss = Band(NoiseColor.White, length, 13, 2200f, 7000f, new Envelope(0.25f, 0.3f, 0.6f, 0.5f), 0.5f);
        var clicks = new Sequence().Add(0f, hiss);
        var random = new SeededRandom(13);
        for (int i = 0; i < 9; i++)
            clicks.Add(random.Range(0.1f, length - 0.1f), Band(NoiseColor.White, 0.012f, 300 + i, 1000f, 5000f, Envelope.Percussive(0.0005f, 0.0115f)), random.Range(0.6f, 1f));
        return Finish("spitter_idle", clicks.Render(length, wrap: false), 0.6f);
    }

    /// <summary>A piercing screech: two detuned high saws bending up and down with a fast flutter.</summary>
    public static RawClip SpitterScreech()
    {
        var screech = Samples.Concat(Oscillator.Sweep(Waveform.Saw, 850f, 1500f, 0.25f), Oscillator.Sweep(Waveform.Saw, 1500f, 700f, 0.65f));
        var second = Samples.Concat(Oscillator.Sweep(Waveform.Saw, 900f, 1580f, 0.25f), Oscillator.Sweep(Waveform.Saw, 1580f, 740f, 0.65f));
        Samples.MixInto(screech, second, gain: 0.7f);
        Tremolo(screech, 47f, 0.5f);
        Samples.MixInto(screech, Band(NoiseColor.White, 0.9f, 9, 2000f, 8000f, Envelope.Percussive(0.005f, 0.89f), 0.6f));
        OnePoleFilter.LowPass(screech, 5000f);
        new Envelope(0.01f, 0.2f, 0.7f, 0.35f).Apply(screech);
        return Finish("spitter_screech", screech, 0.8f);
    }
}

using Emberwake.Engine.Audio;
using Emberwake.Engine.Audio.Synthesis;
using Emberwake.Engine.Core;
using static Emberwake.Content.Audio.Shaping;

namespace Emberwake.Content.Audio;

/// <summary>
/// The sounds of fire and shrines: the torch lighting, a goblet and the oil temple catching, a
/// shrine completing, the wrong shrine, and the gate opening. Shrines ring in bells; a mistake buzzes.
/// </summary>
public static class ShrineClips
{
    /// <summary>A flint strike and the flame catching with a soft whoosh.</summary>
    public static RawClip LightUp()
    {
        var strike = Band(NoiseColor.White, 0.03f, 3, 3000f, 12000f, Envelope.Percussive(0.0005f, 0.0295f));
        var whoosh = Band(NoiseColor.Pink, 0.55f, 4, 200f, 2200f, new Envelope(0.12f, 0.15f, 0.5f, 0.25f));
        var clip = new Sequence().Add(0f, strike, 1f).Add(0.04f, strike, 0.5f).Add(0.06f, whoosh, 0.7f).Render();
        return Finish("turn_lighter", clip, 0.7f);
    }

    /// <summary>Oil in the goblet flaring up: a rising whoosh with crackles.</summary>
    public static RawClip Goblet() => Finish("goblet_interaction", Flare(1.3f, seed: 5, pops: 14), 0.75f);

    /// <summary>The temple's oil going up: a deep roar of fire over a low, threatening drone.</summary>
    public static RawClip OilTemple()
    {
        const float length = 2.6f;
        var fire = Flare(length, seed: 7, pops: 30);
        var roar = Band(NoiseColor.Brown, length, 8, 30f, 500f, new Envelope(0.3f, 0.5f, 0.7f, 1f));
        Samples.MixInto(fire, roar, gain: 0.9f);
        Samples.MixInto(fire, Note(Waveform.Saw, 55f, 52f, length, new Envelope(0.6f, 0.4f, 0.6f, 1f)), gain: 0.2f);
        OnePoleFilter.LowPass(fire, 3000f);
        return Finish("oil_temple", fire, 0.8f);
    }

    /// <summary>A bright two-bell chime rising a fifth, with a shimmer.</summary>
    public static RawClip ShrineDone()
    {
        var chime = new Sequence()
            .Add(0f, Bell(Oscillator.NoteHz(76), 1.8f), 0.8f)
            .Add(0.16f, Bell(Oscillator.NoteHz(83), 1.8f), 0.8f)
            .Add(0.32f, Bell(Oscillator.NoteHz(88), 1.6f, 1.3f), 0.6f);
        return Finish("shrine_interact_done", chime.Render(), 0.75f);
    }

    /// <summary>A low, sour buzz falling a tritone: not this shrine.</summary>
    public static RawClip WrongShrine()
    {
        var first = Note(Waveform.Square, 277f, 277f, 0.18f, new Envelope(0.005f, 0.05f, 0.7f, 0.05f));
        var second = Note(Waveform.Square, 196f, 185f, 0.32f, new Envelope(0.005f, 0.08f, 0.7f, 0.15f));
        var buzz = new Sequence().Add(0f, first).Add(0.2f, second).Render();
        OnePoleFilter.LowPass(buzz, 1400f);
        return Finish("wrong_shrine", buzz, 0.6f);
    }

    /// <summary>Stone grinding open under a swelling major chord, crowned by bells.</summary>
    public static RawClip GateOpen()
    {
        const float length = 3.2f;
        var grind = Band(NoiseColor.Brown, 2.2f, 11, 40f, 700f, new Envelope(0.3f, 0.5f, 0.8f, 0.8f));
        Tremolo(grind, 13f, 0.5f);
        var gate = new Sequence().Add(0f, grind, 0.8f);
        int[] chord = { 57, 61, 64, 69 };
        foreach (int note in chord)
            gate.Add(0.4f, Note(Waveform.Triangle, Oscillator.NoteHz(note), Oscillator.NoteHz(note), 2.8f, new Envelope(1f, 0.5f, 0.7f, 1.2f)), 0.25f);
        gate.Add(1.4f, Bell(Oscillator.NoteHz(81), 1.8f), 0.35f).Add(1.6f, Bell(Oscillator.NoteHz(88), 1.6f), 0.3f);
        return Finish("gate_opened", gate.Render(length, wrap: false), 0.8f);
    }

    /// <summary>A fire catching: a swell of low noise with sharp pops scattered over it.</summary>
    private static float[] Flare(float seconds, int seed, int pops)
    {
        var flare = new Sequence().Add(0f, Band(NoiseColor.Pink, seconds, seed, 80f, 1800f, new Envelope(seconds * 0.25f, seconds * 0.2f, 0.6f, seconds * 0.4f)));
        var random = new SeededRandom(seed);
        for (int i = 0; i < pops; i++)
        {
            float pop = random.Range(0.006f, 0.02f);
            flare.Add(random.Range(0.1f, seconds - 0.05f), Band(NoiseColor.White, pop, seed * 100 + i, 1500f, 9000f, Envelope.Percussive(0.0005f, pop - 0.0005f)), random.Range(0.2f, 0.6f));
        }
        return flare.Render(seconds, wrap: false);
    }
}

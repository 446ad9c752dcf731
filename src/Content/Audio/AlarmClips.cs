using Emberwake.Engine.Audio;
using Emberwake.Engine.Audio.Synthesis;
using static Emberwake.Content.Audio.Shaping;

namespace Emberwake.Content.Audio;

/// <summary>The player's fear: the terror sting, the shock of being spotted, heavy breathing, and the menu click.</summary>
public static class AlarmClips
{
    /// <summary>A dissonant cluster swelling out of nothing and trembling: something is near.</summary>
    public static RawClip Terror()
    {
        const float length = 1.8f;
        var cluster = new Sequence();
        float[] hz = { 110f, 116.5f, 155.6f, 233f };
        foreach (float f in hz)
            cluster.Add(0f, Note(Waveform.Saw, f, f * 0.97f, length, new Envelope(0.9f, 0.3f, 0.8f, 0.55f)), 0.3f);
        var sting = cluster.Render();
        Tremolo(sting, 7f, 0.5f);
        OnePoleFilter.LowPass(sting, 1800f);
        return Finish("terror_vignette", sting, 0.75f);
    }

    /// <summary>A stab: a noise hit and shrieking strings sliding down.</summary>
    public static RawClip Shock()
    {
        var strings = new Sequence();
        float[] hz = { 1320f, 1397f, 1864f };
        foreach (float f in hz)
            strings.Add(0f, Note(Waveform.Saw, f, f * 0.6f, 1f, new Envelope(0.005f, 0.25f, 0.4f, 0.5f)), 0.3f);
        var hit = strings.Render();
        Tremolo(hit, 11f, 0.3f);
        OnePoleFilter.LowPass(hit, 6000f);
        // The noise hit stays under the strings' peak, so the sting is mastered to its loudness without
        // the hit alone reaching the ceiling.
        Samples.MixInto(hit, Band(NoiseColor.White, 0.12f, 24, 400f, 6000f, Envelope.Percussive(0.004f, 0.116f)), gain: 0.3f);
        Samples.MixInto(hit, Note(Waveform.Sine, 80f, 40f, 0.3f, Envelope.Percussive(0.002f, 0.298f)), gain: 0.35f);
        return Finish("shock", hit, 0.8f);
    }

    /// <summary>A blow landing on the player: a dull thump under a short crack, over in a quarter second.</summary>
    public static RawClip PlayerHit()
    {
        var thump = Note(Waveform.Sine, 140f, 45f, 0.25f, Envelope.Percussive(0.002f, 0.248f));
        Samples.MixInto(thump, Band(NoiseColor.White, 0.08f, 31, 900f, 5000f, Envelope.Percussive(0.001f, 0.079f)), gain: 0.7f);
        Samples.MixInto(thump, Note(Waveform.Saw, 220f, 110f, 0.12f, Envelope.Percussive(0.002f, 0.118f)), gain: 0.25f);
        return Finish("player_hit", thump, 0.85f);
    }

    /// <summary>Three fast, ragged breaths in and out after a run.</summary>
    public static RawClip HeavyBreath()
    {
        var breaths = new Sequence();
        for (int i = 0; i < 3; i++)
        {
            float at = 0.05f + i * 0.95f;
            breaths.Add(at, Band(NoiseColor.Pink, 0.38f, 230 + i, 700f, 3200f, new Envelope(0.18f, 0.1f, 0.6f, 0.1f)), 0.6f);
            breaths.Add(at + 0.42f, Band(NoiseColor.Pink, 0.45f, 240 + i, 350f, 1800f, new Envelope(0.05f, 0.15f, 0.6f, 0.25f)), 1f);
        }
        return Finish("girl_heavy_breathing", breaths.Render(), 0.6f);
    }

    /// <summary>A short wooden tick with a tone in it, for buttons.</summary>
    public static RawClip Click()
    {
        var click = Note(Waveform.Sine, 1900f, 1300f, 0.05f, Envelope.Percussive(0.001f, 0.049f));
        Samples.MixInto(click, Band(NoiseColor.White, 0.012f, 1, 2000f, 9000f, Envelope.Percussive(0.0005f, 0.0115f)), gain: 0.5f);
        return Finish("click", click, 0.6f);
    }
}

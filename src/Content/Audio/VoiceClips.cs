using System;
using Emberwake.Engine.Audio;
using Emberwake.Engine.Audio.Synthesis;
using static Emberwake.Content.Audio.Shaping;
using static Emberwake.Content.Audio.VoiceShaping;

namespace Emberwake.Content.Audio;

/// <summary>
/// The voices of the hunter, howler, guard and ghost. Each kind speaks in its own register, so a
/// player tells them apart in the dark: the guard hums and bellows low in the chest, the howler
/// whines and howls in an "oo" that opens to "ah", the ghost breathes and wails through a thin,
/// hollow mouth, the hunter chitters and shrieks high. The idle voices loop: a phrase, then quiet.
/// </summary>
public static class VoiceClips
{
    public static RawClip Make(MonsterVoice voice) => voice switch
    {
        MonsterVoice.HUNTER_IDLE => HunterIdle(),
        MonsterVoice.HUNTER_ATTACK => HunterLeap(),
        MonsterVoice.HOWLER_IDLE => HowlerIdle(),
        MonsterVoice.HOWLER_ATTACK => HowlerHowl(),
        MonsterVoice.GUARD_IDLE => GuardIdle(),
        MonsterVoice.GUARD_ATTACK => GuardAlarm(),
        MonsterVoice.GHOST_IDLE => GhostIdle(),
        _ => GhostWail(),
    };

    /// <summary>A slow, closed-mouth hum low in the chest, once every four seconds.</summary>
    public static RawClip GuardIdle()
    {
        const float length = 4f;
        var hum = Throat(2.4f, t => 68f * (1f + 0.02f * MathF.Sin(MathF.Tau * 4f * t)), 0.01f, 0.05f, seed: 401);
        var mouth = Mouth(hum, new Formant(300f, 5f, 1f), new Formant(650f, 7f, 0.35f));
        OnePoleFilter.LowPass(mouth, 1200f);
        new Envelope(0.5f, 0.3f, 0.8f, 0.8f).Apply(mouth);
        return Finish(MonsterVoices.Name(MonsterVoice.GUARD_IDLE), new Sequence().Add(0.2f, mouth).Render(length, wrap: false), 0.7f);
    }

    /// <summary>A chest bellow falling in pitch: the guard has seen the player.</summary>
    public static RawClip GuardAlarm()
    {
        var bellow = Throat(0.9f, t => 120f - 30f * t, 0.03f, 0.1f, seed: 402);
        var mouth = Mouth(bellow, new Formant(420f, 4f, 1f), new Formant(800f, 5f, 0.45f), new Formant(2300f, 8f, 0.08f));
        Saturate(mouth, 1.8f);
        OnePoleFilter.LowPass(mouth, 1500f);
        new Envelope(0.03f, 0.2f, 0.7f, 0.4f).Apply(mouth);
        return Finish(MonsterVoices.Name(MonsterVoice.GUARD_ATTACK), mouth, 0.8f);
    }

    /// <summary>Two soft, uneasy "oo" whines, then quiet.</summary>
    public static RawClip HowlerIdle()
    {
        const float length = 3.5f;
        var song = new Sequence();
        for (int i = 0; i < 2; i++)
        {
            var whine = Throat(0.8f, t => 380f + 70f * MathF.Sin(MathF.PI * t / 0.8f), 0.02f, 0.02f, seed: 410 + i);
            var mouth = Mouth(whine, new Formant(420f, 6f, 1f), new Formant(850f, 8f, 0.3f));
            new Envelope(0.15f, 0.2f, 0.7f, 0.35f).Apply(mouth);
            song.Add(0.1f + i * 1.1f, mouth, i == 0 ? 1f : 0.8f);
        }
        return Finish(MonsterVoices.Name(MonsterVoice.HOWLER_IDLE), song.Render(length, wrap: false), 0.6f);
    }

    /// <summary>The howl that calls the others: rising, held with a waver, sinking, its "oo" opening to "ah".</summary>
    public static RawClip HowlerHowl()
    {
        const float seconds = 2.2f;
        var howl = Throat(seconds, t => t < 0.6f ? 420f + 300f * t / 0.6f : t < 1.4f ? 720f * (1f + 0.03f * MathF.Sin(MathF.Tau * 5.5f * t)) : 720f - 200f * (t - 1.4f) / 0.8f,
            0.02f, 0.01f, seed: 420);
        var mouth = Mouth(howl, new Formant(650f, 4f, 1f), new Formant(1000f, 5f, 0.6f));
        OnePoleFilter.LowPass(mouth, 2000f);
        new Envelope(0.25f, 0.3f, 0.8f, 0.6f).Apply(mouth);
        return Finish(MonsterVoices.Name(MonsterVoice.HOWLER_ATTACK), mouth, 0.8f);
    }

    /// <summary>A long breath through a hollow mouth with a faint, thin wail in it, swelling and fading.</summary>
    public static RawClip GhostIdle()
    {
        const float length = 5f;
        var breath = Noise.Render(NoiseColor.Pink, 3.4f, seed: 430);
        var mouth = Mouth(breath, new Formant(900f, 6f, 0.5f), new Formant(1500f, 8f, 1f), new Formant(2500f, 9f, 0.6f));
        var wail = Oscillator.Tone(Waveform.Sine, 1250f, 3.4f, 0.25f);
        Tremolo(wail, 3f, 0.5f);
        Samples.MixInto(mouth, wail);
        new Envelope(1.2f, 0.5f, 0.7f, 1.2f).Apply(mouth);
        return Finish(MonsterVoices.Name(MonsterVoice.GHOST_IDLE), new Sequence().Add(0.3f, mouth).Render(length, wrap: false), 0.6f);
    }

    /// <summary>A sudden wail sweeping up and back down, breathy and hollow: the ghost has touched the player.</summary>
    public static RawClip GhostWail()
    {
        const float seconds = 1.2f;
        var wail = Throat(seconds, t => t < 0.3f ? 800f + 1000f * t / 0.3f : 1800f - 700f * (t - 0.3f) / 0.9f, 0.01f, 0.3f, seed: 440);
        var mouth = Mouth(wail, new Formant(1500f, 5f, 1f), new Formant(2200f, 6f, 0.5f));
        Tremolo(mouth, 9f, 0.4f);
        new Envelope(0.04f, 0.2f, 0.7f, 0.5f).Apply(mouth);
        return Finish(MonsterVoices.Name(MonsterVoice.GHOST_ATTACK), mouth, 0.8f);
    }

    /// <summary>Bursts of dry, fast clicks, high in the throat: the hunter waiting to spring.</summary>
    public static RawClip HunterIdle()
    {
        const float length = 3f;
        var chitter = new Sequence();
        float[] bursts = { 0.2f, 0.9f, 1.9f };
        for (int b = 0; b < bursts.Length; b++)
            for (int c = 0; c < 5 - b; c++)
            {
                var click = Band(NoiseColor.White, 0.01f, 450 + b * 10 + c, 2200f, 6000f, Envelope.Percussive(0.0005f, 0.0095f));
                BandPassFilter.Apply(click, 3200f, 3f);
                chitter.Add(bursts[b] + c * 0.032f, click, 1f - 0.1f * c);
            }
        return Finish(MonsterVoices.Name(MonsterVoice.HUNTER_IDLE), chitter.Render(length, wrap: false), 0.6f);
    }

    /// <summary>A high, tearing shriek as it springs.</summary>
    public static RawClip HunterLeap()
    {
        const float seconds = 0.7f;
        var shriek = Throat(seconds, t => t < 0.2f ? 900f + 2500f * t : 1400f - 700f * (t - 0.2f) / 0.5f, 0.04f, 0.2f, seed: 460);
        var mouth = Mouth(shriek, new Formant(2000f, 4f, 1f), new Formant(3000f, 6f, 0.6f));
        Samples.MixInto(mouth, Band(NoiseColor.White, 0.3f, 461, 2500f, 6000f, Envelope.Percussive(0.005f, 0.295f)), gain: 0.2f);
        new Envelope(0.01f, 0.15f, 0.6f, 0.3f).Apply(mouth);
        return Finish(MonsterVoices.Name(MonsterVoice.HUNTER_ATTACK), mouth, 0.8f);
    }
}

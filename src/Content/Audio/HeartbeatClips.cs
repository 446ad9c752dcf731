using Emberwake.Engine.Audio;
using Emberwake.Engine.Audio.Synthesis;
using static Emberwake.Content.Audio.Shaping;

namespace Emberwake.Content.Audio;

/// <summary>
/// One "lub-dub" each, as long as one beat at its pace: the player replays the clip when it ends,
/// so the clip's length is the beat period. Faster beats also hit harder.
/// </summary>
public static class HeartbeatClips
{
    public const float SlowPeriod = 1.0f;
    public const float MidPeriod = 0.72f;
    public const float FastPeriod = 0.46f;

    public static RawClip Slow() => Beat("heart_beat_slow", SlowPeriod, 0.55f);

    public static RawClip Mid() => Beat("heart_beat_mid", MidPeriod, 0.7f);

    public static RawClip Fast() => Beat("heart_beat_fast", FastPeriod, 0.85f);

    private static RawClip Beat(string name, float period, float peak)
    {
        float gap = period * 0.3f;
        var beat = new Sequence()
            .Add(0.005f, Thump(62f, 0.16f), 1f)
            .Add(0.005f + gap, Thump(70f, 0.13f), 0.7f);
        return Finish(name, beat.Render(period, wrap: false), peak);
    }

    // A low sine that drops in pitch, with a muffled knock of noise on top.
    private static float[] Thump(float hz, float seconds)
    {
        var thump = Note(Waveform.Sine, hz * 1.5f, hz, seconds, Envelope.Percussive(0.006f, seconds - 0.006f));
        Samples.MixInto(thump, Band(NoiseColor.Brown, seconds * 0.5f, (int)hz, 40f, 260f, Envelope.Percussive(0.003f, seconds * 0.5f - 0.003f)), gain: 0.5f);
        return thump;
    }
}

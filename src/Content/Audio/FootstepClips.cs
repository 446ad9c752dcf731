using Emberwake.Engine.Audio;
using Emberwake.Engine.Audio.Synthesis;
using Emberwake.Engine.Core;
using static Emberwake.Content.Audio.Shaping;

namespace Emberwake.Content.Audio;

/// <summary>
/// Single footfalls, <see cref="Footfalls.Variations"/> takes per terrain: brisk on forest litter,
/// slow and hushed in a bush, wet and dragging in mud. Each take is the same step with its own
/// noise, body pitch and timing, drawn from a random source seeded by the take, so the takes differ
/// the way two real steps do and are the same on every run.
/// </summary>
public static class FootstepClips
{
    public static RawClip Make(Enums.WALKING_TERRAIN terrain, int take) => terrain switch
    {
        Enums.WALKING_TERRAIN.SNEAKING => Sneaking(take),
        Enums.WALKING_TERRAIN.MUD => MudWalking(take),
        _ => Walking(take),
    };

    /// <summary>The heel's dull thump in the litter, the toe rolling after it, leaves crunching on top.</summary>
    public static RawClip Walking(int take)
    {
        var random = new SeededRandom(100 + take);
        float body = random.Range(85f, 110f);
        float toe = random.Range(0.035f, 0.065f);
        var step = new Sequence()
            .Add(0.003f, Band(NoiseColor.Brown, 0.15f, 30 + take, random.Range(110f, 140f), random.Range(1200f, 1700f), Envelope.Percussive(0.004f, 0.146f)), 0.8f)
            .Add(0.003f, Note(Waveform.Sine, body, body * 0.58f, 0.1f, Envelope.Percussive(0.003f, 0.097f)), 0.45f)
            .Add(0.003f + toe, Band(NoiseColor.Brown, 0.1f, 50 + take, 150f, 1800f, Envelope.Percussive(0.003f, 0.097f)), random.Range(0.3f, 0.5f))
            .Add(0.013f, Band(NoiseColor.White, 0.07f, 40 + take, random.Range(2200f, 2800f), random.Range(6000f, 8000f), Envelope.Percussive(0.002f, 0.068f)), random.Range(0.1f, 0.16f));
        return Finish(Footfalls.Name(Enums.WALKING_TERRAIN.NORMAL, take), step.Render(0.26f, wrap: false), 0.8f);
    }

    /// <summary>Leaves brushing past, then the careful, soft footfall.</summary>
    public static RawClip Sneaking(int take)
    {
        var random = new SeededRandom(200 + take);
        float brush = random.Range(0.3f, 0.45f);
        float land = random.Range(0.16f, 0.24f);
        var step = new Sequence()
            .Add(0.003f, Band(NoiseColor.Pink, brush, 50 + take, random.Range(800f, 1000f), random.Range(4500f, 5500f), new Envelope(0.12f, 0.1f, 0.5f, brush - 0.22f)), 0.35f)
            .Add(land, Band(NoiseColor.Brown, 0.2f, 60 + take, 100f, random.Range(600f, 800f), Envelope.Percussive(0.03f, 0.17f)), 0.5f);
        return Finish(Footfalls.Name(Enums.WALKING_TERRAIN.SNEAKING, take), step.Render(0.5f, wrap: false), 0.55f);
    }

    /// <summary>The foot sinks in with a low plop, then pulls out with a sucking gurgle.</summary>
    public static RawClip MudWalking(int take)
    {
        var random = new SeededRandom(300 + take);
        float plop = random.Range(160f, 200f);
        float pull = random.Range(0.17f, 0.23f);
        var suck = Note(Waveform.Sine, random.Range(230f, 290f), random.Range(460f, 580f), 0.16f, new Envelope(0.04f, 0.06f, 0.5f, 0.06f));
        Tremolo(suck, random.Range(32f, 44f), 0.8f);
        var step = new Sequence()
            .Add(0.003f, Note(Waveform.Sine, plop, plop * 0.4f, 0.14f, Envelope.Percussive(0.005f, 0.135f)), 0.6f)
            .Add(0.003f, Band(NoiseColor.Brown, 0.18f, 70 + take, 80f, 600f, Envelope.Percussive(0.01f, 0.17f)), 0.6f)
            .Add(pull, suck, 0.35f)
            .Add(pull, Band(NoiseColor.Pink, 0.16f, 80 + take, 400f, 1800f, new Envelope(0.03f, 0.05f, 0.4f, 0.08f)), 0.25f);
        return Finish(Footfalls.Name(Enums.WALKING_TERRAIN.MUD, take), step.Render(0.45f, wrap: false), 0.75f);
    }
}

using Emberwake.Engine.Audio;
using Emberwake.Engine.Audio.Synthesis;
using static Emberwake.Content.Audio.Shaping;

namespace Emberwake.Content.Audio;

/// <summary>
/// Footstep loops, two steps each, every step dying away before the loop ends so the loop joins
/// without a click: brisk on forest litter, slow and hushed in a bush, wet and dragging in mud.
/// </summary>
public static class FootstepClips
{
    public static AudioClip Walking()
    {
        const float length = 0.9f;
        var steps = new Sequence();
        for (int i = 0; i < 2; i++)
        {
            float at = 0.02f + i * length / 2f;
            steps.Add(at, Band(NoiseColor.Brown, 0.16f, 30 + i, 120f, 1500f, Envelope.Percussive(0.004f, 0.15f)), 0.8f);
            steps.Add(at + 0.01f, Band(NoiseColor.White, 0.07f, 40 + i, 2500f, 7000f, Envelope.Percussive(0.002f, 0.06f)), 0.12f);
            steps.Add(at, Note(Waveform.Sine, 95f, 55f, 0.1f, Envelope.Percussive(0.003f, 0.09f)), 0.45f);
        }
        return Finish("walking", steps.Render(length, wrap: false), 0.8f);
    }

    public static AudioClip Sneaking()
    {
        const float length = 1.4f;
        var steps = new Sequence();
        for (int i = 0; i < 2; i++)
        {
            float at = 0.03f + i * length / 2f;
            // Leaves brushing past, then the careful, soft footfall.
            steps.Add(at, Band(NoiseColor.Pink, 0.45f, 50 + i, 900f, 5000f, new Envelope(0.15f, 0.1f, 0.5f, 0.2f)), 0.35f);
            steps.Add(at + 0.2f, Band(NoiseColor.Brown, 0.2f, 60 + i, 100f, 700f, Envelope.Percussive(0.03f, 0.17f)), 0.5f);
        }
        return Finish("sneaking", steps.Render(length, wrap: false), 0.55f);
    }

    public static AudioClip MudWalking()
    {
        const float length = 1.1f;
        var steps = new Sequence();
        for (int i = 0; i < 2; i++)
        {
            float at = 0.02f + i * length / 2f;
            // The foot sinks in with a low plop, then pulls out with a sucking gurgle.
            steps.Add(at, Note(Waveform.Sine, 180f, 70f, 0.14f, Envelope.Percussive(0.005f, 0.13f)), 0.6f);
            steps.Add(at, Band(NoiseColor.Brown, 0.18f, 70 + i, 80f, 600f, Envelope.Percussive(0.01f, 0.17f)), 0.6f);
            var suck = Note(Waveform.Sine, 260f, 520f, 0.16f, new Envelope(0.04f, 0.06f, 0.5f, 0.06f));
            Tremolo(suck, 38f, 0.8f);
            steps.Add(at + 0.2f, suck, 0.35f);
            steps.Add(at + 0.2f, Band(NoiseColor.Pink, 0.16f, 80 + i, 400f, 1800f, new Envelope(0.03f, 0.05f, 0.4f, 0.08f)), 0.25f);
        }
        return Finish("mud_walking", steps.Render(length, wrap: false), 0.75f);
    }
}

using System;
using System.Threading.Tasks;
using Emberwake.Engine.Audio;
using Emberwake.Engine.Audio.Synthesis;
using static Emberwake.Content.Audio.Shaping;

namespace Emberwake.Content.Audio;

/// <summary>
/// The two music loops. Both are rendered with wrap-around, so what rings past the end comes back
/// in at the start; their steady tones make whole cycles in the loop, so neither has a seam.
/// They are by far the longest clips, so the theme's chords and bells are made side by side on the
/// thread pool and the forest bed is built in one buffer, and the whole set waits on neither for long.
/// </summary>
public static class MusicClips
{
    public const float MenuLength = 16f;
    public const float AmbientLength = 20f;

    /// <summary>A slow minor lullaby: soft pads through A minor, F, D minor and E, a music box above.</summary>
    public static RawClip Menu()
    {
        int[][] chords = { new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 50, 53, 57 }, new[] { 52, 56, 59 } };
        int[] melody = { 76, 72, 69, 72, 77, 76, 72, 69, 74, 72, 69, 65, 71, 68, 64, 68 };
        var parts = new float[chords.Length + melody.Length][];
        Parallel.For(0, parts.Length, p => parts[p] = p < chords.Length
            ? Pad(chords[p], 4.8f)
            : Bell(Oscillator.NoteHz(melody[p - chords.Length]), 1.6f, 0.6f));
        var song = new Sequence();
        for (int c = 0; c < chords.Length; c++) song.Add(c * 4f, parts[c], 0.22f);
        for (int i = 0; i < melody.Length; i++) song.Add(i * 1f + 0.02f, parts[chords.Length + i], i % 4 == 0 ? 0.32f : 0.22f);
        var music = song.Render(MenuLength, wrap: true);
        return Finish("Menu", music, 0.7f);
    }

    /// <summary>The forest at night under the game: wind rising and falling over a low drone, a few far-off chirps.</summary>
    public static RawClip Ambient()
    {
        const float length = AmbientLength;
        // The wind is exactly one loop long, so the drones and chirps are laid straight into it.
        var bed = LoopBed(NoiseColor.Pink, length, 450f, seed: 21, amplitude: 1f);
        // Three gusts a loop: the wind swells between 30 % and 100 % of its level.
        for (int i = 0; i < bed.Length; i++) bed[i] *= 0.7f * (0.65f + 0.35f * MathF.Sin(MathF.Tau * 3f * i / bed.Length));
        Oscillator.AddTone(bed, Waveform.Sine, 55f, 0.22f);
        Oscillator.AddTone(bed, Waveform.Sine, 82.5f, 0.12f);
        float[] chirps = { 2.5f, 9.1f, 15.7f };
        foreach (float at in chirps)
            for (int p = 0; p < 4; p++)
                Samples.MixInto(bed, Note(Waveform.Sine, 4100f, 4000f, 0.02f, new Envelope(0.003f, 0.01f, 0.5f, 0.007f)), at + p * 0.04f, 0.05f);
        return Finish("Ambient Sounds", bed, 0.6f);
    }

    // A warm held chord: triangles with the root an octave down, a soft attack and a long release.
    private static float[] Pad(int[] notes, float seconds)
    {
        var pad = Samples.Silence(seconds);
        Oscillator.AddTone(pad, Waveform.Triangle, Oscillator.NoteHz(notes[0] - 12), 1.3f);
        foreach (int note in notes) Oscillator.AddTone(pad, Waveform.Triangle, Oscillator.NoteHz(note));
        OnePoleFilter.LowPass(pad, 1200f);
        new Envelope(1.2f, 0.8f, 0.75f, 1.5f).Apply(pad);
        return pad;
    }
}

using System;
using Emberwake.Engine.Audio;
using Emberwake.Engine.Audio.Analysis;

namespace Emberwake.Content.Audio.Report;

/// <summary>
/// What the sound report says of one clip. Levels are dBFS (0 is full scale, a silent sample
/// −∞); the crest factor is peak over RMS in dB; the strongest frequency is a voice's main formant or
/// pitch; the edges are the loudest sample of the first and
/// the last millisecond; the seam step is the jump from the last sample back to the first, which a
/// loop plays at every turn.
/// </summary>
public sealed record ClipMeasure(
    string Name, MixRole Role, bool Loop, double Seconds, double PeakDb, double RmsDb, double Lufs, double CentroidHz, double PeakHz,
    double FirstSample, double LastSample, double FirstMsDb, double LastMsDb, double SeamStep)
{
    public const int EdgeSamples = AudioClip.SampleRate / 1000;

    public double CrestDb => PeakDb - RmsDb;

    public double TargetLufs => SoundMix.Target(Role);

    public static ClipMeasure Of(AudioClip clip, MixRole role, bool loop) => Of(clip, role, loop, Spectrum.Of(clip.Samples));

    public static ClipMeasure Of(AudioClip clip, MixRole role, bool loop, Spectrum spectrum)
    {
        var s = clip.Samples;
        double peak = 0, energy = 0;
        foreach (float x in s)
        {
            peak = Math.Max(peak, Math.Abs(x));
            energy += (double)x * x;
        }
        double rms = s.Length > 0 ? Math.Sqrt(energy / s.Length) : 0;
        return new ClipMeasure(clip.Name, role, loop, clip.Length, Db(peak), Db(rms), Loudness.Integrated(s), spectrum.Centroid(), spectrum.PeakHz(),
            s.Length > 0 ? s[0] : 0, s.Length > 0 ? s[^1] : 0, Db(PeakOf(s[..Math.Min(EdgeSamples, s.Length)])),
            Db(PeakOf(s[Math.Max(0, s.Length - EdgeSamples)..])), s.Length > 0 ? Math.Abs(s[^1] - s[0]) : 0);
    }

    public static double Db(double amplitude) => amplitude > 0 ? 20 * Math.Log10(amplitude) : double.NegativeInfinity;

    private static double PeakOf(ReadOnlySpan<float> s)
    {
        double peak = 0;
        foreach (float x in s) peak = Math.Max(peak, Math.Abs(x));
        return peak;
    }
}

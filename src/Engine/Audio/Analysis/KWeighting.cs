using System;

namespace Emberwake.Engine.Audio.Analysis;

/// <summary>
/// The loudness meter's ear, run one sample at a time: a high shelf of about +4 dB above 1.7 kHz
/// (the head's effect) and a high pass near 38 Hz, as two biquads. Their coefficients are worked
/// out for the sample rate from the analog prototypes, so the weighting is the same at 44.1 kHz as
/// at 48 kHz.
/// </summary>
public struct KWeighting
{
    private readonly record struct Biquad(double B0, double B1, double B2, double A1, double A2);

    private readonly Biquad _shelf;
    private readonly Biquad _highPass;
    private double _s1, _s2, _h1, _h2;

    public KWeighting(int sampleRate = AudioClip.SampleRate)
    {
        _shelf = Shelf(sampleRate);
        _highPass = HighPass(sampleRate);
        _s1 = _s2 = _h1 = _h2 = 0;
    }

    /// <summary>The weighted value of the next sample.</summary>
    public double Next(double x)
    {
        // Transposed direct form II: two state values per stage.
        double y = _shelf.B0 * x + _s1;
        _s1 = _shelf.B1 * x - _shelf.A1 * y + _s2;
        _s2 = _shelf.B2 * x - _shelf.A2 * y;
        double z = _highPass.B0 * y + _h1;
        _h1 = _highPass.B1 * y - _highPass.A1 * z + _h2;
        _h2 = _highPass.B2 * y - _highPass.A2 * z;
        return z;
    }

    private static Biquad Shelf(int rate)
    {
        const double f0 = 1681.974450955533, gainDb = 3.999843853973347, q = 0.7071752369554196;
        double k = Math.Tan(Math.PI * f0 / rate);
        double vh = Math.Pow(10, gainDb / 20);
        double vb = Math.Pow(vh, 0.4996667741545416);
        double a0 = 1 + k / q + k * k;
        return new Biquad((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    private static Biquad HighPass(int rate)
    {
        const double f0 = 38.13547087602444, q = 0.5003270373238773;
        double k = Math.Tan(Math.PI * f0 / rate);
        double a0 = 1 + k / q + k * k;
        return new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }
}

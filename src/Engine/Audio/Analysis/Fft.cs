/*
 * Reorders the input by bit-reversed index, then merges transforms of size 2, 4, 8 up to the full
 * length, overwriting both spans; the result is unscaled, so callers such as Spectrum divide by
 * the length.
 */
using System;

namespace Emberwake.Engine.Audio.Analysis;

/// <summary>An in-place radix-2 fast Fourier transform over separate real and imaginary parts.</summary>
public static class Fft
{
    /// <summary>Transforms <paramref name="re"/> and <paramref name="im"/> (a power-of-two length) in place.</summary>
    public static void Transform(Span<double> re, Span<double> im)
    {
        int n = re.Length;
        // Zero needs its own test because it passes the bit test.
        if (n != im.Length || n == 0 || (n & (n - 1)) != 0) throw new ArgumentException("The length must be a power of two and the same for both parts.");
        for (int i = 1, j = 0; i < n; i++)
        {
            // Adds one to j from the top bit down: for n = 8, j runs 4, 2, 6, 1, 5, 3, 7.
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            // Swaps each pair once; a second swap would undo it.
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        for (int size = 2; size <= n; size <<= 1)
        {
            double angle = -2 * Math.PI / size;
            double wr = Math.Cos(angle), wi = Math.Sin(angle);
            for (int start = 0; start < n; start += size)
            {
                double cr = 1, ci = 0;
                for (int k = 0; k < size / 2; k++)
                {
                    int a = start + k, b = a + size / 2;
                    double tr = re[b] * cr - im[b] * ci;
                    double ti = re[b] * ci + im[b] * cr;
                    // Written before re[a] changes, since both outputs need its old value.
                    re[b] = re[a] - tr;
                    im[b] = im[a] - ti;
                    re[a] += tr;
                    im[a] += ti;
                    (cr, ci) = (cr * wr - ci * wi, cr * wi + ci * wr);
                }
            }
        }
    }
}

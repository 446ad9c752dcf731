using System;
using System.Numerics;

namespace Emberwake.Engine.Audio;

/// <summary>
/// Where a positional source sits for a listener. Loudness falls off linearly between the
/// source's minimum and maximum distance and then squared, so a voice fades in long before it is
/// close; the pan follows the sine of the angle off the listener's forward axis, and the far ear
/// keeps a fifth of the level, as a head shadows rather than silences.
/// </summary>
public static class Spatializer
{
    public const float FarEar = 0.2f;

    /// <summary>Gains for a source at <paramref name="source"/> heard from <paramref name="listener"/> facing with <paramref name="right"/> to its right.</summary>
    public static StereoGain Gain(Vector3 source, Vector3 listener, Vector3 right, float spatialBlend, float minDistance, float maxDistance)
    {
        float blend = Math.Clamp(spatialBlend, 0f, 1f);
        if (blend <= 0f) return StereoGain.Centre;
        var offset = source - listener;
        float distance = offset.Length();
        float fade = Attenuation(distance, minDistance, maxDistance);
        float pan = distance > 1e-4f ? Math.Clamp(Vector3.Dot(offset / distance, right), -1f, 1f) : 0f;
        float left = fade * (pan <= 0f ? 1f : 1f - (1f - FarEar) * pan);
        float rightEar = fade * (pan >= 0f ? 1f : 1f + (1f - FarEar) * pan);
        return new StereoGain(1f + (left - 1f) * blend, 1f + (rightEar - 1f) * blend);
    }

    /// <summary>1 within <paramref name="minDistance"/>, 0 from <paramref name="maxDistance"/> on.</summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance)
    {
        if (distance <= minDistance) return 1f;
        if (distance >= maxDistance || maxDistance <= minDistance) return 0f;
        float t = 1f - (distance - minDistance) / (maxDistance - minDistance);
        return t * t;
    }
}

using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;

namespace Emberwake.Engine.Rendering;

/// <summary>
/// Full-screen distance fog on a camera. Fog is full at <see cref="Far"/> times the camera's far
/// clip distance and begins <see cref="Fade"/> of that distance nearer (1: from the camera on;
/// 0: a hard edge).
/// </summary>
public sealed class DistanceFog : Component
{
    public float Far { get; set; } = 0.2f;
    public float Fade { get; set; } = 1f;
    public Color Color { get; set; } = new(0.02f, 0.03f, 0.05f);

    /// <summary>Distances from the camera where the fog starts and where it is full.</summary>
    public (float Start, float End) Range(float farClip)
    {
        float end = System.MathF.Max(1e-3f, Far * farClip);
        float fade = System.Math.Clamp(Fade, 0f, 1f);
        return (end * (1f - fade), end);
    }
}

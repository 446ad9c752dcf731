using Emberwake.Engine.Maths;

namespace Emberwake.Engine.Rendering;

/// <summary>
/// The grade of a finished 3D picture: a gain per channel, then a soft shoulder above
/// <see cref="Knee"/> so that bright light saturates instead of clipping. <see cref="None"/>
/// leaves colours as they are lit.
/// </summary>
public readonly record struct ColorGrading(Color Gain, float Knee)
{
    /// <summary>No gain and a knee no colour reaches.</summary>
    public static readonly ColorGrading None = new(Color.White, 1e6f);
}

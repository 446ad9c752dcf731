using Emberwake.Engine.Maths;

namespace Emberwake.Engine.Rendering;

/// <summary>
/// The cool light of a night scene beside its main light: <see cref="Sky"/> falls on surfaces by
/// how much they face up (a sky fill that leaves undersides dark), <see cref="Rim"/> on surfaces
/// seen edge-on, so that figures and the tree line read as outlined shapes against the fog.
/// Black (the default) adds nothing.
/// </summary>
public readonly record struct Moonlight(Color Sky, Color Rim)
{
    public static readonly Moonlight None = new(Color.Black, Color.Black);
}

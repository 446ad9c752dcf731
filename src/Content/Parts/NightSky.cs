using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;

namespace Emberwake.Content.Parts;

/// <summary>
/// The Forest's night: a faint cold ambient, a blue sky fill that lights what faces up and leaves
/// undersides black, a cool rim that outlines figures and crowns against the fog, a grade that
/// leans the whole picture a little towards blue, and a vignette whose corners keep true blacks. The main light (the stage's tint) stays the key.
/// </summary>
public static class NightSky
{
    public static readonly Color SkyFill = new(0.38f, 0.47f, 0.82f);
    public static readonly Color Rim = new(0.4f, 0.5f, 0.9f);
    public static readonly ColorGrading Grade = new(new Color(0.96f, 1f, 1.08f), Knee: 0.75f);

    public static void Apply(RenderScene picture)
    {
        picture.AmbientColor = Palette.Ambient;
        picture.Moonlight = new Moonlight(SkyFill, Rim);
        picture.ColorGrade = Grade;
        picture.Vignette = 1f;
    }
}

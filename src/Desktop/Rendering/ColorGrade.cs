using System.Numerics;
using Emberwake.Engine.Rendering;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// The last step of every scene colour, the same as <c>graded</c> in scene.vert: brightness and
/// the stage's gain per channel, then the grade's soft shoulder above its knee. Colours the shader never sees (the cleared background, sprites,
/// particles) go through here so that they match the surfaces beside them.
/// </summary>
internal static class ColorGrade
{
    public static Vector3 Exposure(ColorGrading grade, float brightness) => new Vector3(grade.Gain.R, grade.Gain.G, grade.Gain.B) * brightness;

    public static Vector3 Apply(Vector3 c, Vector3 exposure, float knee)
    {
        c *= exposure;
        return new Vector3(Shoulder(c.X, knee), Shoulder(c.Y, knee), Shoulder(c.Z, knee));
    }

    private static float Shoulder(float c, float knee) => c / (1f + System.MathF.Max(c - knee, 0f));
}

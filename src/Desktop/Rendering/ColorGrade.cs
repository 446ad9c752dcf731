using System.Numerics;
using Emberwake.Engine.Maths;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// The last step of every scene colour, the same as <c>graded</c> in scene.vert: brightness and
/// the stage's grade per channel, then a soft shoulder above 0.75 so that bright light saturates
/// instead of clipping. Colours the shader never sees (the cleared background, sprites,
/// particles) go through here so that they match the surfaces beside them.
/// </summary>
internal static class ColorGrade
{
    public static Vector3 Exposure(Color grade, float brightness) => new Vector3(grade.R, grade.G, grade.B) * brightness;

    public static Vector3 Apply(Vector3 c, Vector3 exposure)
    {
        c *= exposure;
        return new Vector3(Shoulder(c.X), Shoulder(c.Y), Shoulder(c.Z));
    }

    private static float Shoulder(float c) => c / (1f + System.MathF.Max(c - 0.75f, 0f));
}

using System.Numerics;
using Raylib_cs;

namespace Emberwake.Desktop.Rendering;

/// <summary>What every surface of one view shares: eye, lights, distance fog and fog of war.</summary>
internal sealed class ViewUniforms
{
    /// <summary>Grows with each view, so a shader knows whether it has this view's values yet.</summary>
    public int Stamp;

    public Vector3 Eye;
    public Vector3 FogColor;

    /// <summary>Brightness times colour grade, per channel (see <see cref="ColorGrade"/>).</summary>
    public Vector3 Exposure = Vector3.One;
    public float Knee = 1e6f;
    public Vector2 FogRange;
    public Vector4 FogOfWarRect;
    public Texture2D FogOfWarMap;
    public FrameLights Lights = new();
}

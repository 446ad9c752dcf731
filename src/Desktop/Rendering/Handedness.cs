using System.Numerics;
using Raylib_cs;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// The one place where the engine's left-handed world (+X right, +Y up, +Z forward) meets
/// Raylib's right-handed one. Geometry, lights and fog stay in engine space; the view matrix
/// mirrors Z (our cameras look along +Z, GL's along -Z), which turns every front face's
/// clockwise winding on screen into GL's back-face winding, so culling is flipped to match.
/// Raylib stores matrices transposed against System.Numerics, so every matrix passes through here.
/// </summary>
internal static class Handedness
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>A camera's view matrix in Raylib's form.</summary>
    public static Matrix4x4 View(Matrix4x4 worldToCamera) => Matrix4x4.Transpose(worldToCamera * MirrorZ);

    /// <summary>An object's local-to-world matrix in Raylib's form.</summary>
    public static Matrix4x4 Model(Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld);

    /// <summary>Culling for engine meshes under the mirrored view.</summary>
    public static void BeginEngineWinding() => Rlgl.SetCullFace(CullFront);

    /// <summary>Back to Raylib's own winding, for 2D drawing.</summary>
    public static void EndEngineWinding() => Rlgl.SetCullFace(CullBack);
}

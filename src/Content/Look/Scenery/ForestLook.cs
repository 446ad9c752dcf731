using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Rendering;

namespace Emberwake.Content.Look.Scenery;

/// <summary>
/// The materials the Forest's static scenery shares: white, so the meshes' own vertex colours show,
/// and one instance for every prop so the renderer merges them into few batches.
/// </summary>
public static class ForestLook
{
    public static readonly Material Scenery = new("Forest Scenery", Color.White);
    public static readonly Material Ground = new("Forest Ground", (Palette.Ground * 0.75f) with { A = 1f });

    /// <summary>Half the stage's side: the border stands just outside it.</summary>
    public const float StageHalf = 25f;

    /// <summary>A static piece of scenery under <paramref name="root"/>, on its tag and layer.</summary>
    public static void Piece(GameObject root, string name, Mesh mesh, Vector3 at, float yaw, float scale)
    {
        var r = SceneKit.Prop(root.World, name, mesh, Scenery, at, yaw, scale, parent: root.Transform);
        r.GameObject.Tag = root.Tag;
        r.GameObject.Layer = root.Layer;
    }
}

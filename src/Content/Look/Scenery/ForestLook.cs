using Emberwake.Content.Parts;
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
}

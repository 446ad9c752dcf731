namespace Emberwake.Desktop.Rendering;

/// <summary>
/// The renderer's speed-ups, each of which can be switched off to measure what it buys
/// (the drawing benchmark draws the same scene with all of them off).
/// </summary>
public sealed record RenderTuning
{
    public static readonly RenderTuning Default = new();

    /// <summary>Every speed-up off: one draw call per renderer, nothing culled, the minimap redrawn whole.</summary>
    public static readonly RenderTuning Naive = new() { MergeStatic = false, Cull = false, CacheMapScenery = false, OffscreenEvery = 1 };

    /// <summary>Merge static renderers into a few large meshes.</summary>
    public bool MergeStatic { get; init; } = true;

    /// <summary>Skip what lies outside the camera's view or beyond its fog.</summary>
    public bool Cull { get; init; } = true;

    /// <summary>Draw a top-down map camera's scenery once per stage and reuse the picture.</summary>
    public bool CacheMapScenery { get; init; } = true;

    /// <summary>
    /// Draw off-screen cameras (the minimap) every this many frames, showing the last picture in
    /// between: a map a frame behind reads the same, and its view costs a seventh of the frame.
    /// </summary>
    public int OffscreenEvery { get; init; } = 2;

    /// <summary>Darken the edges of the main view (an effect, not a speed-up: off to measure its cost).</summary>
    public bool Vignette { get; init; } = true;

    /// <summary>Draw the soft blots under figures and props (an effect: off to measure its cost).</summary>
    public bool ContactShadows { get; init; } = true;
}

/*
 * Wraps the game's renderer so the benchmark can time it through the same interface as the naive
 * loop; it owns that renderer and disposes it.
 */
using Emberwake.Desktop.Rendering;
using Emberwake.Engine.Core;

namespace Emberwake.Bench.Drawing;

/// <summary>The game's own renderer with a choice of its speed-ups.</summary>
internal sealed class RendererDrawing(RenderTuning tuning) : ISceneDrawing
{
    private readonly SceneRenderer _renderer = new(tuning);

    public int DrawCalls => _renderer.DrawCalls;
    public int Triangles => _renderer.Triangles;

    public void DrawFrame(World world, int width, int height) => _renderer.DrawFrame(world, width, height);

    public void Dispose() => _renderer.Dispose();
}

using System;

namespace Emberwake.Desktop.Rendering;

/// <summary>The scene shader's variants, each compiled on first use and unloaded on Dispose.</summary>
internal sealed class SceneShaders : IDisposable
{
    private static readonly int[] LightSteps = { 0, 1, 2, 4, 8, 16 };

    // Index: effect (2) x fog of war (2) x light step.
    private readonly SceneShader?[] _variants = new SceneShader?[2 * 2 * LightSteps.Length];

    /// <summary>The cheapest variant that shades <paramref name="lights"/> point lights.</summary>
    public SceneShader Get(bool effect, bool fogOfWar, int lights)
    {
        int step = 0;
        while (LightSteps[step] < lights) step++;
        int index = ((effect ? 1 : 0) * 2 + (fogOfWar ? 1 : 0)) * LightSteps.Length + step;
        return _variants[index] ??= new SceneShader(effect, LightSteps[step], fogOfWar);
    }

    public void Dispose()
    {
        for (int i = 0; i < _variants.Length; i++)
        {
            _variants[i]?.Dispose();
            _variants[i] = null;
        }
    }
}

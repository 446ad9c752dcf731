using Emberwake.Engine.Maths;

namespace Emberwake.Content.Parts;

/// <summary>The night forest's colours. Warm is safe light, purple is a shrine, red is danger, cyan is what the engine traces (rays, paths).</summary>
public static class Palette
{
    public static readonly Color Ground = new(0.19f, 0.19f, 0.1f);
    // A shade above black, so that the tree line and a monster's body read as dark shapes against it.
    public static readonly Color Fog = new(0.135f, 0.17f, 0.26f);
    public static readonly Color Ambient = new(0.03f, 0.035f, 0.06f);
    public static readonly Color Moon = new(0.38f, 0.46f, 0.7f);
    public static readonly Color Torch = new(1f, 0.6f, 0.28f);
    public static readonly Color Flame = new(1f, 0.42f, 0.08f);
    public static readonly Color Shrine = new(0.62f, 0.3f, 1f);
    public static readonly Color Danger = new(1f, 0.12f, 0.08f);
    public static readonly Color Cloak = new(0.16f, 0.13f, 0.12f);
    public static readonly Color Trace = new(0.3f, 0.9f, 1f);
}

using System;

namespace Emberwake.Engine.Rendering;

/// <summary>An off-screen picture a camera draws into (the minimap); the host owns the pixels.</summary>
public sealed class RenderTexture
{
    public RenderTexture(string name, int width, int height)
    {
        if (width < 1 || height < 1 || width > 8192 || height > 8192)
            throw new ArgumentOutOfRangeException(nameof(width), $"Render texture '{name}' must be 1 to 8192 pixels a side, not {width}x{height}.");
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    public override string ToString() => $"RenderTexture '{Name}' {Width}x{Height}";
}

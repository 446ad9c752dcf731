using System;
using System.Collections.Generic;
using Raylib_cs;
using EngineTexture = Emberwake.Engine.Rendering.RenderTexture;

namespace Emberwake.Desktop.Rendering;

/// <summary>The native render texture behind each engine render texture, loaded on first use and unloaded on Dispose.</summary>
internal sealed class RenderTargets : IDisposable
{
    private readonly Dictionary<EngineTexture, RenderTexture2D> _loaded = new(ReferenceEqualityComparer.Instance);

    /// <summary>Whether the native texture exists yet, so that it holds a picture.</summary>
    public bool Has(EngineTexture texture) => _loaded.ContainsKey(texture);

    public RenderTexture2D Get(EngineTexture texture)
    {
        if (!_loaded.TryGetValue(texture, out var native))
        {
            native = Raylib.LoadRenderTexture(texture.Width, texture.Height);
            Raylib.SetTextureFilter(native.Texture, TextureFilter.Bilinear);
            _loaded.Add(texture, native);
        }
        return native;
    }

    public void Dispose()
    {
        foreach (var native in _loaded.Values) Raylib.UnloadRenderTexture(native);
        _loaded.Clear();
    }
}

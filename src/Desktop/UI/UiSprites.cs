using System;
using System.Collections.Generic;
using Raylib_cs;

namespace Emberwake.Desktop.UI;

/// <summary>Textures for the sprite keys of UI images. Owns every texture it loads or is given.</summary>
public sealed class UiSprites : IDisposable
{
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AlphaMap> _soft = new(StringComparer.Ordinal);

    /// <summary>Takes ownership of <paramref name="texture"/> under <paramref name="key"/>, unloading any texture it replaces.</summary>
    public void Add(string key, Texture2D texture) => Add(key, texture, null);

    /// <summary>
    /// As <see cref="Add(string, Texture2D)"/>; a white texture that is a smooth gradient also
    /// gives its <paramref name="soft"/> alpha, so large images of it can be shaded without it.
    /// </summary>
    internal void Add(string key, Texture2D texture, AlphaMap? soft)
    {
        if (_textures.TryGetValue(key, out var old)) Raylib.UnloadTexture(old);
        _textures[key] = texture;
        if (soft != null) _soft[key] = soft;
        else _soft.Remove(key);
    }

    internal bool TryGetSoft(string key, out AlphaMap soft) => _soft.TryGetValue(key, out soft!);

    /// <summary>Loads an image file as the sprite <paramref name="key"/>; false (and nothing kept) when it cannot be read.</summary>
    public bool Load(string key, string path)
    {
        var texture = Raylib.LoadTexture(path);
        if (!Raylib.IsTextureValid(texture)) return false;
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Add(key, texture);
        return true;
    }

    public bool TryGet(string key, out Texture2D texture) => _textures.TryGetValue(key, out texture);

    public void Dispose()
    {
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
        _textures.Clear();
        _soft.Clear();
    }
}

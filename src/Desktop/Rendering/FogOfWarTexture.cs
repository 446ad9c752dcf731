/*
 * Keeps a CPU pixel buffer and a GPU texture with one texel per fog cell. Refresh does nothing
 * while the fog object and its version stay the same; otherwise it recreates the texture if the
 * grid size changed, refills the buffer and uploads it whole.
 */
using System;
using Emberwake.Engine.Rendering;
using Raylib_cs;

namespace Emberwake.Desktop.Rendering;

/// <summary>The fog of war as a small texture (red: seen now, green: explored), re-uploaded when it changes.</summary>
internal sealed unsafe class FogOfWarTexture : IDisposable
{
    private Texture2D _texture;
    private byte[] _pixels = Array.Empty<byte>();
    private FogOfWar? _source;
    private int _version = -1, _columns, _rows;

    public Texture2D Texture => _texture;

    public void Refresh(FogOfWar fog)
    {
        if (fog == _source && fog.Version == _version) return;
        // An Id of 0 means no texture exists yet, which covers the first call.
        if (fog.Columns != _columns || fog.Rows != _rows || _texture.Id == 0)
        {
            Unload();
            _columns = fog.Columns;
            _rows = fog.Rows;
            _pixels = new byte[_columns * _rows * 4];
            var image = Raylib.GenImageColor(_columns, _rows, Color.Black);
            _texture = Raylib.LoadTextureFromImage(image);
            // The image only served to create the texture; its memory is native and must be freed
            // by hand.
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
        }
        _source = fog;
        _version = fog.Version;
        var seen = fog.Seen;
        var explored = fog.Explored;
        // Four bytes per cell: cell 5 fills bytes 20, 21 and 23, and blue at 22 stays 0.
        for (int i = 0; i < seen.Length; i++)
        {
            _pixels[i * 4] = seen[i];
            _pixels[i * 4 + 1] = explored[i];
            _pixels[i * 4 + 3] = 255;
        }
        fixed (byte* p = _pixels) Raylib.UpdateTexture(_texture, p);
    }

    private void Unload()
    {
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        // Clearing the handle makes a second Unload do nothing.
        _texture = default;
    }

    public void Dispose() => Unload();
}

using System;
using Emberwake.Engine.Core;
using Raylib_cs;

namespace Emberwake.Desktop.Rendering;

/// <summary>
/// The 3D view of a paused game (time stopped on a calm screen): drawn once when the game
/// freezes and read back from the window into a texture, then shown under the interface, whose
/// veil dims it, until the game moves again or the window changes size. A paused game then costs
/// a copy of the picture a frame instead of the scene.
/// </summary>
internal sealed class FrozenView(bool reuse = true) : IDisposable
{
    private Texture2D _texture;
    private bool _held;
    private int _width, _height;

    /// <summary>Whether the last frame showed the kept picture instead of drawing the scene.</summary>
    public bool Reused { get; private set; }

    public static bool Applies(World world) => world.Clock.TimeScale == 0f && world.Rendering.Calm;

    public void Draw(SceneRenderer renderer, World world, int width, int height)
    {
        Reused = false;
        if (!reuse || !Applies(world))
        {
            Release();
            renderer.DrawFrame(world, width, height);
            return;
        }
        if (_held && width == _width && height == _height)
        {
            Raylib.DrawTexture(_texture, 0, 0, Color.White);
            Reused = true;
            return;
        }
        Release();
        renderer.DrawFrame(world, width, height);
        var image = Raylib.LoadImageFromScreen();
        _texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        (_held, _width, _height) = (true, width, height);
    }

    private void Release()
    {
        if (!_held) return;
        Raylib.UnloadTexture(_texture);
        _held = false;
    }

    public void Dispose() => Release();
}

using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Desktop.Hosting;
using Emberwake.Desktop.Rendering;
using Emberwake.Engine.Core;
using Emberwake.Engine.UI;
using Raylib_cs;
using Rect = Emberwake.Engine.UI.Rect;
using Image = Emberwake.Engine.UI.Image;

namespace Emberwake.Desktop.UI;

/// <summary>
/// Draws every active canvas of a world over the 3D view: speech bubbles first, then the widgets
/// in tree order, clipped to their scroll views; a run of large soft images (the HUD's vignettes)
/// goes through the <see cref="SoftLayer"/>. Construct it after the window is open; it also
/// becomes the world's text measurer so wrapping matches the font on screen.
/// </summary>
public sealed class UiPainter : IOverlayPainter
{
    private readonly UiFont _font;
    private readonly UiSprites? _sprites;
    private readonly BubblePainter _bubbles = new();
    private readonly SoftLayer _soft = new();
    private readonly HashSet<string> _missingSprites = new(StringComparer.Ordinal);
    private Rect _scissor;
    private bool _scissoring;

    /// <param name="sprites">Textures for image sprite keys; the caller keeps ownership.</param>
    /// <param name="fontPath">A TrueType file; the built-in font is used when it is missing.</param>
    /// <param name="order">Drawing order among the host's overlays.</param>
    public UiPainter(UiSprites? sprites = null, string? fontPath = UiFont.DefaultPath, int order = 100)
    {
        _sprites = sprites;
        _font = new UiFont(fontPath);
        Order = order;
    }

    public int Order { get; }

    public ITextMeasurer Measurer => _font;

    /// <summary>Whether large soft images go through the <see cref="SoftLayer"/>; off, each is drawn on its own (to measure or compare).</summary>
    internal bool GatherSoftImages { get; set; } = true;

    public void Draw(World world, int screenWidth, int screenHeight)
    {
        if (world.UI.TextMeasurer != _font) world.UI.TextMeasurer = _font;
        var screen = new Vector2(screenWidth, screenHeight);
        var bubbles = world.UI.Bubbles;
        for (int i = 0; i < bubbles.Count; i++) _bubbles.Draw(bubbles[i], _font, screen);

        // PERF: shapes drawn from the font's texture batch with the text; software GL pays for each batch.
        if (_font.Solid is Rectangle solid) Raylib.SetShapesTexture(_font.Font.Texture, solid);
        var tree = world.UI.Layout(screen);
        for (int i = 0; i < tree.Count; i++)
        {
            ref readonly var node = ref tree[i];
            if (node.Alpha <= 0f) continue;
            if (SoftImage(in node, screenWidth, screenHeight, out var soft, out var alpha))
            {
                if (!_soft.Open) Unclip();
                _soft.Add(node.Rect, alpha, RayColors.From(soft.Color * Tint(in node), node.Alpha));
                continue;
            }
            _soft.Close(screenWidth, screenHeight);
            Clip(in node);
            DrawNode(world, in node);
        }
        _soft.Close(screenWidth, screenHeight);
        Unclip();
        if (world.UI.Focus.FocusRect is Engine.UI.Rect focus) DrawFocus(focus);
        if (_font.Solid != null) Raylib.SetShapesTexture(SceneShader.DefaultTexture, new Rectangle(0, 0, 1, 1));
    }

    /// <summary>The keyboard and gamepad focus: a warm ring just outside the focused widget.</summary>
    private static void DrawFocus(Engine.UI.Rect r)
    {
        const float pad = 4f;
        var ring = new Rectangle(r.X - pad, r.Y - pad, r.Width + pad * 2f, r.Height + pad * 2f);
        Raylib.DrawRectangleLinesEx(ring, 3f, new Color(255, 214, 140, 235));
    }

    private void DrawNode(World world, in UiNode node)
    {
        var go = node.Object;
        var tint = Tint(in node);

        for (int c = 0; c < go.ComponentCount; c++)
        {
            switch (go.GetComponentAt(c))
            {
                case Image { Enabled: true } image:
                    ImagePainter.Draw(image, node.Rect, node.Scale, RayColors.From(image.Color * tint, node.Alpha), Sprite(world, image.Sprite));
                    break;
                case Text { Enabled: true } text:
                    var layout = text.GetLayout(node.Rect.Width / node.Scale, _font);
                    TextPainter.Draw(_font, text.Content ?? "", layout, text.FontSize, node.Rect, node.Scale, text.Alignment, text.VerticalAlignment, RayColors.From(text.Color, node.Alpha));
                    break;
                case VirtualJoystick { Enabled: true } stick:
                    DrawJoystick(stick, in node);
                    break;
            }
        }
    }

    /// <summary>The node's image when it is nothing but a large image of a soft sprite, for the <see cref="SoftLayer"/>.</summary>
    private bool SoftImage(in UiNode node, int screenWidth, int screenHeight, out Image image, out AlphaMap alpha)
    {
        image = null!;
        alpha = null!;
        if (!GatherSoftImages || _sprites == null || node.Clipped || !SoftLayer.Takes(node.Rect, screenWidth, screenHeight)) return false;
        var go = node.Object;
        for (int c = 0; c < go.ComponentCount; c++)
        {
            switch (go.GetComponentAt(c))
            {
                case Image { Enabled: true } found:
                    if (image != null || found.FillMethod != FillMethod.None || found.Sprite == null || !_sprites.TryGetSoft(found.Sprite, out alpha)) return false;
                    image = found;
                    break;
                case Text { Enabled: true }:
                case VirtualJoystick { Enabled: true }:
                    return false;
            }
        }
        return image != null;
    }

    private static Engine.Maths.Color Tint(in UiNode node)
    {
        var selectable = node.Object.GetComponent<Selectable>();
        return selectable != null ? selectable.CurrentTint(node.Interactable) : Engine.Maths.Color.White;
    }

    private static void DrawJoystick(VirtualJoystick stick, in UiNode node)
    {
        float radius = stick.Radius * node.Scale;
        var centre = stick.BaseCenter(node.Rect);
        Raylib.DrawCircleV(centre, radius, RayColors.From(stick.BaseColor, node.Alpha));
        Raylib.DrawCircleLinesV(centre, radius, RayColors.From(stick.HandleColor, node.Alpha));
        Raylib.DrawCircleV(stick.HandleCenter(node.Rect, node.Scale), radius * 0.45f, RayColors.From(stick.HandleColor, node.Alpha));
    }

    private Texture2D? Sprite(World world, string? key)
    {
        if (key == null) return null;
        if (_sprites != null && _sprites.TryGet(key, out var texture)) return texture;
        if (_missingSprites.Add(key)) world.Log.Warning($"UI sprite '{key}' has no texture; drawing its colour instead.");
        return null;
    }

    private void Clip(in UiNode node)
    {
        if (!node.Clipped)
        {
            Unclip();
            return;
        }
        if (_scissoring && _scissor == node.Clip) return;
        Unclip();
        var r = node.Clip;
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        _scissor = r;
        _scissoring = true;
    }

    private void Unclip()
    {
        if (!_scissoring) return;
        Raylib.EndScissorMode();
        _scissoring = false;
    }

    public void Dispose() => _font.Dispose();
}

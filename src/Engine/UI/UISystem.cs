using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.UI;

/// <summary>
/// The world's widgets: the live canvases and speech bubbles, the text metrics, and the routing of
/// this frame's pointer to the topmost widget under it (run by the frame loop right after the
/// input snapshot, so game code in the same frame knows whether a tap was meant for the UI).
/// </summary>
public sealed class UISystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private readonly List<SpeechBubble> _bubbles = new();
    private readonly UiTree _tree = new();
    private readonly PointerRouter _router = new();

    internal UISystem(World world) => _world = world;

    /// <summary>Font metrics used for wrapping; the host replaces the headless approximation with its font's.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    public IReadOnlyList<Canvas> Canvases => _canvases;

    private float _scale = 1f;

    /// <summary>The player's size of every widget, multiplied onto each canvas's scale; 0.75 to 1.5.</summary>
    public float Scale
    {
        get => _scale;
        set => _scale = Math.Clamp(value, 0.75f, 1.5f);
    }

    /// <summary>Keyboard and gamepad focus, moved after each frame's pointer routing.</summary>
    public FocusNavigator Focus { get; } = new();
    public IReadOnlyList<SpeechBubble> Bubbles => _bubbles;

    /// <summary>The pointer is over a widget that catches it (this frame's position).</summary>
    public bool PointerOverUI => _router.PointerOverUI;

    /// <summary>The pointer went down this frame on no widget: the tap is the game's.</summary>
    public bool TapReachedGame => _router.TapReachedGame;

    /// <summary>The press held now began on a widget, so its drags are not the game's either.</summary>
    public bool PressOwnedByUI => _router.PressOwnedByUI;

    /// <summary>The widget holding the current press, if any.</summary>
    public IPointerHandler? PressedWidget => _router.Pressed;

    /// <summary>Pixels a press on a button may move before an enclosing scroll view takes it over.</summary>
    public float DragThreshold
    {
        get => _router.DragThreshold;
        set => _router.DragThreshold = value;
    }

    /// <summary>Lays out every canvas for a screen of <paramref name="screenSize"/> pixels; the painter calls it before drawing.</summary>
    public UiTree Layout(Vector2 screenSize)
    {
        _tree.Build(_canvases, screenSize);
        return _tree;
    }

    internal void RoutePointer()
    {
        var input = _world.Input;
        if (_world.Services.Ads.Overlay.IsVisible) _router.Block(input);
        else
        {
            var tree = Layout(input.ScreenSize);
            _router.Route(tree, input);
            Focus.Update(tree, input);
        }
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void AddBubble(SpeechBubble bubble)
    {
        if (!_bubbles.Contains(bubble)) _bubbles.Add(bubble);
    }

    internal void RemoveBubble(SpeechBubble bubble) => _bubbles.Remove(bubble);
}

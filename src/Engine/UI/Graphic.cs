using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;

namespace Emberwake.Engine.UI;

/// <summary>Something the painter draws in its widget's rect: a colour with an alpha that fades can drive.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's alpha, for fades.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether this graphic catches the pointer (and so keeps taps from reaching the game).</summary>
    public bool RaycastTarget { get; set; } = true;
}

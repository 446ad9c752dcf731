using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;

namespace Emberwake.Content.Menu;

/// <summary>Colours and small builders shared by the menu side's templates: dark panels, warm ink, purple for shrines and gems.</summary>
internal static class MenuStyle
{
    public static readonly Color Panel = new(0.04f, 0.05f, 0.09f, 0.95f);
    public static readonly Color Raised = new(0.09f, 0.1f, 0.16f, 0.97f);
    public static readonly Color Ink = new(0.93f, 0.9f, 0.84f);
    public static readonly Color Muted = new(0.6f, 0.62f, 0.7f);
    public static readonly Color Amber = new(0.86f, 0.5f, 0.16f);
    public static readonly Color AmberInk = new(1f, 0.78f, 0.46f);
    public static readonly Color Neutral = new(0.15f, 0.17f, 0.26f);
    public static readonly Color Gem = new(0.8f, 0.66f, 1f);
    public static readonly Color Forest = new(0.08f, 0.2f, 0.12f);
    public static readonly Color Track = new(0.02f, 0.02f, 0.04f, 0.85f);

    /// <summary>A rounded button with its "buttonPressed" fill, as the screens mark presses.</summary>
    public static Button Action(GameObject parent, string name, UiLayout layout, string caption, Color color, float fontSize = 24f)
    {
        var button = UiBuilder.Button(parent, name, layout, caption, color, fontSize, cornerRadius: 14f);
        UiBuilder.Filled(button.GameObject, "buttonPressed", UiLayout.Stretch(), new Color(1f, 0.9f, 0.7f, 0.22f), FillMethod.Horizontal, amount: 0f).CornerRadius = 14f;
        return button;
    }

    public static Engine.UI.Text Label(GameObject parent, string name, UiLayout layout, string text, float size, Color color,
        HorizontalAlignment alignment = HorizontalAlignment.Left) =>
        UiBuilder.Label(parent, name, layout, text, size, color, alignment, VerticalAlignment.Middle);

    public static UiLayout TopLeft(float x, float y, float w, float h) => UiLayout.At(UiAnchor.TopLeft, new Vector2(x, y), new Vector2(w, h));
}

using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;

namespace Emberwake.Content.Menu;

/// <summary>The menu side's own colours and small builders, on top of the screens' look in <see cref="UiKit"/>.</summary>
internal static class MenuStyle
{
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

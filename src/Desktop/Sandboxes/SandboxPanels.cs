using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>The look the widget sandboxes share: dark rounded sections with a warm title.</summary>
public static class SandboxPanels
{
    public static readonly Color Section = new(0.05f, 0.06f, 0.1f, 0.8f);
    public static readonly Color Inset = new(0.12f, 0.13f, 0.19f, 0.95f);
    public static readonly Color Accent = new(0.95f, 0.58f, 0.22f);
    public static readonly Color Ink = new(0.92f, 0.9f, 0.86f);
    public static readonly Color Muted = new(0.6f, 0.62f, 0.7f);

    /// <summary>A section anchored at the top left (negative x counts from the right edge) with its title.</summary>
    public static GameObject Add(Canvas canvas, string title, float x, float y, float width, float height)
    {
        var anchor = x < 0f ? UiAnchor.TopRight : UiAnchor.TopLeft;
        var panel = UiBuilder.Panel(canvas.GameObject, title, UiLayout.At(anchor, new Vector2(x, y), new Vector2(width, height)), Section, cornerRadius: 14f);
        UiBuilder.Label(panel.GameObject, "Title", UiLayout.TopStrip(30f, 8f), title, 21f, Accent, HorizontalAlignment.Center);
        return panel.GameObject;
    }

    /// <summary>A rect at <paramref name="x"/>, <paramref name="y"/> from its parent's top left.</summary>
    public static UiLayout At(float x, float y, float width, float height) => UiLayout.At(UiAnchor.TopLeft, new Vector2(x, y), new Vector2(width, height));
}

using System.Numerics;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>The play screen's controls: the joystick zone bottom left and the ability buttons bottom right.</summary>
public static class PlayHud
{
    public static readonly Color TorchButton = new(0.78f, 0.42f, 0.12f, 0.9f);
    public static readonly Color BurstButton = new(0.86f, 0.66f, 0.22f, 0.9f);
    private static readonly Color CooldownShade = new(0.02f, 0.03f, 0.06f, 0.65f);
    private static readonly Color HintColor = new(1f, 0.92f, 0.8f, 0.75f);

    public static VirtualJoystick Joystick(Canvas canvas) =>
        UiBuilder.Joystick(canvas.GameObject, "Joystick", UiLayout.At(UiAnchor.BottomLeft, new Vector2(24f, -24f), new Vector2(400f, 320f)), radius: 78f);

    /// <summary>
    /// A round button anchored bottom right with its caption, the key that does the same under
    /// it, and a radial shade over it for the cooldown (empty until one runs).
    /// </summary>
    public static (Button Button, Image Cooldown) AbilityButton(Canvas canvas, string caption, string keyHint, Vector2 offset, float size, Color color)
    {
        var button = UiBuilder.Button(canvas.GameObject, caption + " Button", UiLayout.At(UiAnchor.BottomRight, offset, new Vector2(size, size)), caption, color, fontSize: size * 0.22f, cornerRadius: size * 0.5f);
        UiBuilder.Label(button.GameObject, "Key Hint", UiLayout.BottomStrip(size * 0.3f, size * 0.08f), keyHint, size * 0.13f, HintColor, HorizontalAlignment.Center, VerticalAlignment.Middle);
        var shade = UiBuilder.Filled(button.GameObject, "Cooldown", UiLayout.Stretch(), CooldownShade, FillMethod.Radial, amount: 0f);
        shade.CornerRadius = size * 0.5f;
        return (button, shade);
    }
}

using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.UI;

namespace Emberwake.Content.Look.Screens;

/// <summary>
/// The stage HUD: health top left, pause top right (Escape), the shrine counter and gate banner at
/// the top, the stage title above the middle, the joystick zone bottom left, the speed burst (Shift)
/// and the torch (Space) bottom right, with the edge vignettes beneath all of it.
/// </summary>
public static class InGameScreen
{
    public static GameObject Build(World world)
    {
        var root = UiKit.Screen(world, "InGame");
        root.AddComponent<UIGameplay>();
        HudParts.Vignettes(root, withRange: true);
        HudParts.LowHealth(root);
        HudParts.Joystick(root);
        HudParts.HealthBar(root);
        HudParts.Banners(root);
        HudParts.Prompt(root, "tapToLit", "Light the torch to kindle the shrine", -236f);
        HudParts.SpeedBurst(root);
        HudParts.TorchToggle(root);
        var pause = UiBuilder.Button(root, "pause", UiLayout.At(UiAnchor.TopRight, new Vector2(-28f, 22f), new Vector2(66f, 66f)), "II", new(0.07f, 0.07f, 0.1f, 0.85f), 26f, cornerRadius: 33f);
        UiKit.KeyCap(pause.GameObject, "keyHint", "Esc", UiLayout.At(UiAnchor.Bottom, new Vector2(0f, 32f), new Vector2(UiKit.KeyWidth("Esc"), 24f)));
        return root;
    }
}

using System.Numerics;
using Emberwake.Content.CameraRig;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Input;
using Emberwake.Engine.UI;

namespace Emberwake.Content.Look.Screens;

/// <summary>
/// The stage HUD: pause top left (Escape, pad Start) with the health bar beside it, the minimap top
/// right, the shrine counter and gate banner at the top, the stage title above the middle, the
/// joystick zone bottom left, the speed burst (Shift, pad B) and the torch (Space, pad A) bottom
/// right, with the edge vignettes beneath all of it. Everything fits a canvas 960 units wide, so a
/// 4:3 window (the narrowest the canvas keeps its height for) shows every control whole.
/// </summary>
public static class InGameScreen
{
    public const float PauseSize = 66f;

    public static GameObject Build(World world)
    {
        var root = UiKit.Screen(world, "InGame");
        root.AddComponent<UIGameplay>().lighter = [.. HudParts.Lighter];
        root.AddComponent<BoundKeyCaps>().Add("torchToggle", Key.Torch).Add("speedBurst", Key.SpeedBurst);
        HudParts.Vignettes(root, withRange: true);
        HudParts.LowHealth(root);
        HudParts.Markers(root);
        HudParts.Joystick(root);
        HudParts.HealthBar(root, PauseSize + 14f);
        HudParts.Objective(root, PauseSize + 14f);
        HudParts.Banners(root);
        HudParts.Prompt(root, "tapToLit", "Light the torch to kindle the shrine", -236f);
        HudParts.SpeedBurst(root);
        HudParts.TorchToggle(root);
        MinimapRig.Frame(root).GameObject.AddComponent<HudMinimap>();
        var pause = UiBuilder.Button(root, "pause", UiLayout.At(UiAnchor.TopLeft, new Vector2(20f, 20f), new Vector2(PauseSize, PauseSize)), "II", new(0.07f, 0.07f, 0.1f, 0.85f), 26f, cornerRadius: PauseSize * 0.5f);
        UiKit.KeyCap(pause.GameObject, "keyHint", "Esc", UiLayout.At(UiAnchor.Bottom, new Vector2(0f, 32f), new Vector2(UiKit.KeyWidth("Esc"), 24f)));
        HudParts.PadCap(pause.GameObject, "padHint", "Start", UiLayout.At(UiAnchor.Bottom, new Vector2(0f, 60f), new Vector2(UiKit.KeyWidth("Start"), 24f)));
        return root;
    }
}

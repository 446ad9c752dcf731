/*
 * Builds the first-run tutorial's HUD as a tree of objects under one root, taking the shared
 * pieces from HudParts and adding the tutorial's own hints and two panels. Build works from the
 * back to the front, because later siblings draw over earlier ones, so moving a call changes what
 * covers what. It ends by passing the root to SkipPanel and PausePanel, which each hang a screen
 * of their own on it. Pieces meant for a later moment are built whole and left inactive, and
 * nothing here switches them on.
 */
using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Input;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;

namespace Emberwake.Content.Look.Screens;

/// <summary>
/// The first-run HUD: the stage HUD without pause, range flashes or low-health warning, plus the
/// movement hint, a dimmer and prompts for each control as it is introduced, the cooldown hint, and
/// the skip button with its confirmation panel, and a pause button (Escape) with its own small panel.
/// The dimmer sits under the controls it introduces.
/// </summary>
public static class InGameTutorialScreen
{
    public static GameObject Build(World world)
    {
        var root = UiKit.Screen(world, "InGameTutorial");
        // The spread makes a new collection, so replacing an entry in this HUD's pictures leaves
        // the shared HudParts.Lighter as it was.
        root.AddComponent<UIGameplayTutorial>().lighter = [.. HudParts.Lighter];
        // These names must match the ones HudParts.TorchToggle and HudParts.SpeedBurst give their
        // controls, which are only built further down.
        root.AddComponent<BoundKeyCaps>().Add("torchToggle", Key.Torch).Add("speedBurst", Key.SpeedBurst);
        HudParts.Vignettes(root, withRange: false);
        // Comes after the vignettes and before the joystick, so it darkens the former and leaves
        // the controls bright; it lets taps through to what lies beneath.
        var dimmer = UiBuilder.Panel(root, "dimmerTutorial", UiLayout.Stretch(), new Color(0f, 0f, 0.02f, 0.68f), catchesPointer: false);
        dimmer.GameObject.SetActive(false);
        HudParts.Joystick(root);
        // The indent clears the pause button: 66 + 14 = 80 moves the frame's left edge to 100,
        // while the button ends at 20 + 66 = 86.
        HudParts.HealthBar(root, InGameScreen.PauseSize + 14f);
        HudParts.Objective(root, InGameScreen.PauseSize + 14f);
        HudParts.Banners(root);

        // Lies inside the 540 by 420 joystick zone, near its top, so the words mark where a drag
        // is read.
        var move = UiBuilder.Label(root, "moveTutorial", UiLayout.At(UiAnchor.BottomLeft, new Vector2(40f, -330f), new Vector2(460f, 64f)),
            "Drag here, or use the arrow keys, to walk", 24f, UiKit.AmberInk, HorizontalAlignment.Left, VerticalAlignment.Middle);
        move.GameObject.SetActive(false);
        // The prompts are 40 units high and sit in rows 40 apart (-196, -236, -276), so
        // neighbouring rows can show together. The torch and burst prompts share the -236 row and
        // would overlap if both were visible.
        HudParts.Prompt(root, "tapToLit", "Tap the torch, or press Space, to light it", -236f);
        HudParts.Prompt(root, "tapToDash", "Tap burst, or press Shift, to run", -236f);
        HudParts.Prompt(root, "dashInBush", "A burst carries you out of a bush", -196f);
        HudParts.Prompt(root, "cooldownTutorial", "A torch put out must cool before it lights again", -276f);

        // A disc 12 units wider than the burst button on each side: its offset of -22 against the
        // button's -34, and -36 against -48, centres the 136 unit disc on the 112 unit button. It
        // must be built before the button to stay behind it, and follow any change to the button's
        // place.
        var backdrop = UiBuilder.Panel(root, "speedBurstBackground", UiLayout.At(UiAnchor.BottomRight, new Vector2(-44f - HudParts.TorchSize - 22f, -36f), new Vector2(HudParts.BurstSize + 24f, HudParts.BurstSize + 24f)),
            new Color(1f, 0.75f, 0.35f, 0.18f), cornerRadius: (HudParts.BurstSize + 24f) * 0.5f, catchesPointer: false);
        backdrop.GameObject.SetActive(false);
        HudParts.SpeedBurst(root);
        HudParts.TorchToggle(root);

        UiKit.Action(root, "skipTutorial", UiLayout.At(UiAnchor.TopRight, new Vector2(-28f, 24f), new Vector2(150f, 52f)), "Skip", UiKit.Neutral, fontSize: 22f)
            .GameObject.SetActive(false);
        var pause = UiBuilder.Button(root, "pause", UiLayout.At(UiAnchor.TopLeft, new Vector2(20f, 20f), new Vector2(InGameScreen.PauseSize, InGameScreen.PauseSize)), "II", new Color(0.07f, 0.07f, 0.1f, 0.85f), 26f, cornerRadius: InGameScreen.PauseSize * 0.5f);
        UiKit.KeyCap(pause.GameObject, "keyHint", "Esc", UiLayout.At(UiAnchor.Bottom, new Vector2(0f, 32f), new Vector2(UiKit.KeyWidth("Esc"), 24f)));
        SkipPanel(root);
        PausePanel(root);
        return root;
    }

    private static void PausePanel(GameObject root)
    {
        var panel = UiKit.Screen(root.World, "pauseTutor");
        panel.Transform.SetParent(root.Transform, false);
        UiKit.Veil(panel);
        var dialog = UiKit.Dialog(panel, "dialog", new Vector2(520f, 240f));
        UiKit.Heading(dialog, "title", "Paused", UiLayout.At(UiAnchor.Top, new Vector2(0f, 34f), new Vector2(460f, 44f)));
        UiKit.Body(dialog, "message", "The Ember waits for you.", UiLayout.At(UiAnchor.Top, new Vector2(0f, 90f), new Vector2(440f, 40f)), 21f, UiKit.Muted);
        UiKit.Action(dialog, "resumeTutorial", UiLayout.At(UiAnchor.Bottom, new Vector2(0f, -30f), new Vector2(240f, 64f)), "Resume", UiKit.Amber, "Esc");
        panel.SetActive(false);
    }

    private static void SkipPanel(GameObject root)
    {
        // Built as a separate screen and then moved under the HUD root, after the controls, so its
        // veil covers them.
        var panel = UiKit.Screen(root.World, "skipTutor");
        panel.Transform.SetParent(root.Transform, false);
        UiKit.Veil(panel);
        var dialog = UiKit.Dialog(panel, "dialog", new Vector2(560f, 280f));
        UiKit.Heading(dialog, "title", "Skip the tutorial?", UiLayout.At(UiAnchor.Top, new Vector2(0f, 34f), new Vector2(500f, 44f)));
        UiKit.Body(dialog, "message", "You can always learn by the light of the torch.", UiLayout.At(UiAnchor.Top, new Vector2(0f, 92f), new Vector2(480f, 60f)), 21f, UiKit.Muted);
        // Offsets of 130 either way with a width of 220 leave a 40 unit gap between the two
        // answers.
        UiKit.Action(dialog, "declineSkip", UiLayout.At(UiAnchor.Bottom, new Vector2(-130f, -34f), new Vector2(220f, 64f)), "Keep going", UiKit.Neutral);
        UiKit.Action(dialog, "acceptSkip", UiLayout.At(UiAnchor.Bottom, new Vector2(130f, -34f), new Vector2(220f, 64f)), "Skip", UiKit.Amber);
        UiKit.Fades(panel, "Skip Tutorial", ("CloseSkipTutorial", 1f, 0f, 0.3f));
        panel.SetActive(false);
    }
}

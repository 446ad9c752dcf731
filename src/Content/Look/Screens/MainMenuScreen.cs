/*
 * Builds the main menu's object tree under one root that carries UIMenu, and returns that root.
 * Build lays the vignette first so that the text and buttons draw over it, then adds the title,
 * the buttons, the quit hint and the closing fade. MenuButton places each button from its row
 * number alone, so a new entry needs only the next free row.
 */
using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;

namespace Emberwake.Content.Look.Screens;

/// <summary>
/// The main menu over the campfire scene: the name top left and three stacked buttons down the left
/// side ("chapterSelect", "research" with its "canUpgrade" badge, "settings"), each with its pressed
/// fill and a breathing animator; "FadeOutMenu" fades the whole menu out.
/// </summary>
public static class MainMenuScreen
{
    private static readonly Vector2 ButtonSize = new(340f, 76f);

    public static GameObject Build(World world)
    {
        var root = UiKit.Screen(world, "MainMenu");
        root.AddComponent<UIMenu>();
        UiKit.Vignette(root, "vignette", new Color(0f, 0f, 0.01f, 0.85f));
        UiBuilder.Label(root, "title", UiLayout.At(UiAnchor.TopLeft, new Vector2(72f, 80f), new Vector2(620f, 92f)), "EMBERWAKE", 80f, UiKit.AmberInk, verticalAlignment: VerticalAlignment.Middle);
        UiBuilder.Label(root, "subtitle", UiLayout.At(UiAnchor.TopLeft, new Vector2(78f, 170f), new Vector2(560f, 32f)), "A torch against the dark forest", 22f, UiKit.Muted, verticalAlignment: VerticalAlignment.Middle);

        MenuButton(root, "chapterSelect", "Play", UiKit.Amber, 0);
        var research = MenuButton(root, "research", "Upgrades", UiKit.Neutral, 1);
        // A child of the button, so it keeps to the button's corner wherever the row puts it,
        // poking 14 units out past the top right. It starts hidden, along with the mark inside it.
        var badge = UiKit.Glow(research.GameObject, "canUpgrade", UiLayout.At(UiAnchor.TopRight, new Vector2(14f, -14f), new Vector2(40f, 40f)), UiKit.ShrineInk);
        UiBuilder.Label(badge.GameObject, "mark", UiLayout.Stretch(), "!", 22f, Color.White, HorizontalAlignment.Center, VerticalAlignment.Middle);
        badge.GameObject.SetActive(false);
        MenuButton(root, "settings", "Settings", UiKit.Neutral, 2);

        // Raised by BannerClearance to stay above the banner's strip at the bottom edge.
        var leave = UiBuilder.Group(root, "leaveHint", UiLayout.At(UiAnchor.BottomLeft, new Vector2(72f, -UiKit.BannerClearance), new Vector2(200f, 28f)));
        UiKit.KeyCap(leave.GameObject, "keyHint", "Esc", UiLayout.At(UiAnchor.Left, Vector2.Zero, new Vector2(UiKit.KeyWidth("Esc"), 26f)));
        // The left inset is the key cap's width plus 10, so the caption starts just after the cap
        // even if the cap's width changes.
        UiBuilder.Label(leave.GameObject, "caption", UiLayout.Stretch(UiKit.KeyWidth("Esc") + 10f, 0f, 0f, 0f), "Quit", 18f, UiKit.Muted, verticalAlignment: VerticalAlignment.Middle);

        UiKit.Fades(root, "Main Menu", ("FadeOutMenu", 1f, 0f, 0.33f));
        return root;
    }

    private static Button MenuButton(GameObject root, string name, string caption, Color color, int row)
    {
        // Rows step by the height plus a 16 unit gap, 76 + 16 = 92, measured from the middle of
        // the left edge with y growing downwards: rows 0, 1 and 2 land at -50, 42 and 134.
        var button = UiKit.Action(root, name, UiLayout.At(UiAnchor.Left, new Vector2(72f, -50f + row * (ButtonSize.Y + 16f)), ButtonSize), caption, color, fontSize: 30f);
        UiKit.Breathe(button.GameObject);
        return button;
    }
}

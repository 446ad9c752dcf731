/*
 * Lays out the chapter select under one screen root that carries UIChapterSelect, and returns that
 * root. The energy and level readouts are nested in their own panels, so their offsets count from
 * the panel and moving a panel moves its contents. Labels and the bar are created with fixed
 * starting values; nothing here reads the player's progress.
 */
using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;

namespace Emberwake.Content.Look.Screens;

/// <summary>
/// The chapter select: back (Escape) top left, energy ("energyText", "textTimer") top right, level and
/// experience ("lvlText", "expBar", "levelInformation") top centre, and the "panel" the chapter maps load into.
/// </summary>
public static class ChapterSelectScreen
{
    public static GameObject Build(World world)
    {
        var root = UiKit.Screen(world, "ChapterSelect");
        root.AddComponent<UIChapterSelect>();
        UiKit.Veil(root, "background", new Color(0.01f, 0.015f, 0.03f, 0.72f));
        UiKit.Action(root, "backMenu", UiLayout.At(UiAnchor.TopLeft, new Vector2(32f, 28f), new Vector2(170f, 60f)), "Back", UiKit.Neutral, "Esc", 24f);
        UiKit.Heading(root, "title", "Choose a chapter", UiLayout.At(UiAnchor.Top, new Vector2(0f, 96f), new Vector2(520f, 48f)), 38f);

        var energy = UiBuilder.Panel(root, "energyPanel", UiLayout.At(UiAnchor.TopRight, new Vector2(-32f, 28f), new Vector2(250f, 72f)), UiKit.Panel, cornerRadius: 14f);
        UiKit.CurrencyIcon(energy.GameObject, "energyIcon", UiKit.Currency.Energy, UiLayout.At(UiAnchor.Left, new Vector2(12f, 0f), new Vector2(44f, 44f)));
        // The icon covers 12 to 56 across, so the text column starts at 68. Its two rows, 6 to 42
        // and 42 to 66, fit the panel's height of 72.
        UiBuilder.Label(energy.GameObject, "energyText", UiLayout.At(UiAnchor.TopLeft, new Vector2(68f, 6f), new Vector2(170f, 36f)), "5/5", 30f, UiKit.AmberInk, verticalAlignment: VerticalAlignment.Middle);
        UiBuilder.Label(energy.GameObject, "textTimer", UiLayout.At(UiAnchor.TopLeft, new Vector2(68f, 42f), new Vector2(170f, 24f)), "", 17f, UiKit.Muted, verticalAlignment: VerticalAlignment.Middle);

        // The title ends 96 + 48 = 144 below the top edge; shifting this group 30 down from the
        // centre widens the gap beneath it.
        UiBuilder.Group(root, "panel", UiLayout.At(UiAnchor.Center, new Vector2(0f, 30f), new Vector2(880f, 380f)));

        // Between back and energy along the top, so the chapter cards below have the middle to themselves at any UI scale.
        var level = UiBuilder.Panel(root, "levelPanel", UiLayout.At(UiAnchor.Top, new Vector2(0f, 28f), new Vector2(380f, 64f)), UiKit.Panel, cornerRadius: 14f);
        var badge = UiKit.Glow(level.GameObject, "lvlBadge", UiLayout.At(UiAnchor.Left, new Vector2(8f, 0f), new Vector2(52f, 52f)), UiKit.Shrine);
        // Stretched over the badge and centred both ways, so the number stays in the middle
        // whatever its digit count.
        UiBuilder.Label(badge.GameObject, "lvlText", UiLayout.Stretch(), "1", 26f, Color.White, HorizontalAlignment.Center, VerticalAlignment.Middle);
        UiBuilder.Label(level.GameObject, "levelCaption", UiLayout.At(UiAnchor.TopLeft, new Vector2(70f, 4f), new Vector2(80f, 20f)), "Level", 15f, UiKit.Muted, verticalAlignment: VerticalAlignment.Middle);
        // Three rows share the 64-high panel: caption 4 to 24, bar 26 to 38, requirement text 40
        // to 60. Making one taller means moving the others.
        UiKit.Bar(level.GameObject, "expBar", UiLayout.At(UiAnchor.TopLeft, new Vector2(70f, 26f), new Vector2(294f, 12f)), 100f, 0f, UiKit.Shrine);
        UiBuilder.Label(level.GameObject, "levelInformation", UiLayout.At(UiAnchor.TopLeft, new Vector2(70f, 40f), new Vector2(300f, 20f)),
            "Exp. Requirement To Next Level: 100", 14f, UiKit.Ink, verticalAlignment: VerticalAlignment.Middle);
        return root;
    }
}

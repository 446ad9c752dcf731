/*
 * Builds the upgrade screen's object tree and returns its root; spending points and refreshing
 * texts happen elsewhere. Build lays out the top bar, runs Skill once per entry of the Skills
 * table, then adds the dissolve panel, the reset offer and its confirmation. Texts such as "Lvl.
 * 0" are starting values, and the pieces that depend on the player's state are built inactive.
 * Object names are the handles for finding them, so they must match wherever they are looked up.
 */
using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;

namespace Emberwake.Content.Look.Screens;

/// <summary>
/// The upgrade screen. Each skill is a group named after it ("Health", "Movement", "Interact",
/// "Cooldown", in skill order) holding its "icon" toggle in the grid on the left (with a
/// "canUpgrade" badge) and its "skillDescription" panel on the right ("level", "effect", "cost", "reason",
/// the "upgrade" button with a second "canUpgrade" glow). The icons share the "skills" toggle group.
/// Back (Escape) top left, "goldText" and "skillPointText" top right, the reset offer bottom left
/// and its confirmation "resetPanel".
/// </summary>
public static class ResearchScreen
{
    /// <summary>
    /// Name becomes the group's object name and Title is what the player reads, so they may differ:
    /// "Interact" shows as "Kindling". An entry's position sets its grid cell and its order among
    /// the children of "skills", so reordering the table moves both.
    /// </summary>
    private static readonly (string Name, string Title, string Blurb, Color Tint)[] Skills =
    {
        ("Health", "Health", "More life before the dark takes you.", new Color(0.78f, 0.2f, 0.14f)),
        ("Movement", "Movement", "Quicker feet on the forest floor.", new Color(0.3f, 0.62f, 0.42f)),
        ("Interact", "Kindling", "Shrines and levers answer sooner.", UiKit.Shrine),
        ("Cooldown", "Lighter", "A put-out torch is ready again sooner.", UiKit.Amber),
    };

    /// <summary>
    /// Side of a square icon. With the gap of 24 it also sets the grid's step, 174, so changing it
    /// moves the second column and row.
    /// </summary>
    private const float Icon = 150f;

    public static GameObject Build(World world)
    {
        var root = UiKit.Screen(world, "Research");
        root.AddComponent<UIUpgrade>();
        UiKit.Veil(root);
        UiKit.Action(root, "backMenu", UiLayout.At(UiAnchor.TopLeft, new Vector2(32f, 28f), new Vector2(170f, 60f)), "Back", UiKit.Neutral, "Esc", 24f);
        UiBuilder.Label(root, "title", UiLayout.At(UiAnchor.TopLeft, new Vector2(226f, 28f), new Vector2(320f, 60f)), "Upgrades", 38f, UiKit.AmberInk, verticalAlignment: VerticalAlignment.Middle);

        var purse = UiBuilder.Panel(root, "purse", UiLayout.At(UiAnchor.TopRight, new Vector2(-32f, 28f), new Vector2(330f, 64f)), UiKit.Panel, cornerRadius: 14f);
        UiKit.CurrencyIcon(purse.GameObject, "fangIcon", UiKit.Currency.Fang, UiLayout.At(UiAnchor.Left, new Vector2(10f, 0f), new Vector2(36f, 36f)));
        UiBuilder.Label(purse.GameObject, "goldText", UiLayout.At(UiAnchor.Left, new Vector2(52f, 0f), new Vector2(90f, 40f)), "0", 26f, UiKit.AmberInk, verticalAlignment: VerticalAlignment.Middle);
        UiBuilder.Label(purse.GameObject, "skillPointText", UiLayout.At(UiAnchor.Right, new Vector2(-14f, 0f), new Vector2(180f, 40f)), "Skill Points: 0", 20f, UiKit.ShrineInk, HorizontalAlignment.Right, VerticalAlignment.Middle);

        var skills = UiBuilder.Group(root, "skills", UiLayout.Stretch()).GameObject;
        var group = skills.AddComponent<ToggleGroup>();
        for (int i = 0; i < Skills.Length; i++) Skill(skills, group, i);

        // Has the same place and size as the skills' description panels, so it lies over whichever
        // one is open. It does not catch the pointer, which keeps the "upgrade" button there
        // usable.
        var dissolve = UiBuilder.Panel(root, "animDissolve", UiLayout.At(UiAnchor.TopRight, new Vector2(-32f, 120f), new Vector2(470f, 430f)), new Color(0.5f, 0.3f, 0.9f, 1f), cornerRadius: 18f, catchesPointer: false);
        UiKit.Fades(dissolve.GameObject, "Upgrade Dissolve", 0f, 0f, ("UpgradeDissolve", 0.45f, 0f, 0.35f));

        var offer = UiBuilder.Group(root, "resetUpgrade", UiLayout.At(UiAnchor.BottomLeft, new Vector2(32f, -28f), new Vector2(330f, 64f))).GameObject;
        UiKit.Action(offer, "resetUpgradeBtn", UiLayout.Stretch(), "Reset upgrades", UiKit.Neutral, fontSize: 22f);
        offer.SetActive(false);
        ResetPanel(root);
        UiKit.Fades(root, "Upgrades", ("CloseUpgrade", 1f, 0f, 0.5f));
        return root;
    }

    /// <summary>
    /// Each skill's group stretches over the whole screen, so its icon can hang from the left
    /// corner and its panel from the right. The groups overlap completely; only the icons' offsets
    /// keep them apart.
    /// </summary>
    private static void Skill(GameObject skills, ToggleGroup group, int index)
    {
        var (name, title, blurb, tint) = Skills[index];
        var skill = UiBuilder.Group(skills, name, UiLayout.Stretch()).GameObject;
        // Two columns filled row by row: the remainder picks the column, the whole division the
        // row. Index 0 lands at (40, 130), 1 at (214, 130), 2 at (40, 304) and 3 at (214, 304). A
        // fifth skill would open a third row at y 478.
        var at = new Vector2(40f + index % 2 * (Icon + 24f), 130f + index / 2 * (Icon + 24f));
        var icon = UiBuilder.Toggle(skill, "icon", UiLayout.At(UiAnchor.TopLeft, at, new Vector2(Icon, Icon)), false, UiKit.Raised, tint.WithAlpha(0.35f), group);
        UiKit.Glow(icon.GameObject, "emblem", UiLayout.At(UiAnchor.Center, new Vector2(0f, -14f), new Vector2(70f, 70f)), tint);
        UiBuilder.Label(icon.GameObject, "iconCaption", UiLayout.BottomStrip(34f, 8f), title, 20f, UiKit.Ink, HorizontalAlignment.Center, VerticalAlignment.Middle);
        Badge(icon.GameObject);

        // The skills' panels share this one rectangle, so two active at once would be drawn on top
        // of each other.
        var panel = UiBuilder.Panel(skill, "skillDescription", UiLayout.At(UiAnchor.TopRight, new Vector2(-32f, 120f), new Vector2(470f, 430f)), UiKit.Panel, cornerRadius: 18f);
        var p = panel.GameObject;
        UiBuilder.Panel(p, "rule", UiLayout.At(UiAnchor.Top, new Vector2(0f, 10f), new Vector2(390f, 3f)), tint, catchesPointer: false);
        UiKit.Heading(p, "skillName", title, UiLayout.At(UiAnchor.Top, new Vector2(0f, 30f), new Vector2(420f, 44f)), 34f);
        UiKit.Body(p, "blurb", blurb, UiLayout.At(UiAnchor.Top, new Vector2(0f, 80f), new Vector2(410f, 56f)), 20f, UiKit.Muted);
        UiKit.Body(p, "level", "Lvl. 0", UiLayout.At(UiAnchor.Top, new Vector2(0f, 150f), new Vector2(410f, 40f)), 30f, UiKit.Ink);
        UiKit.Body(p, "effect", "+0 Health", UiLayout.At(UiAnchor.Top, new Vector2(0f, 196f), new Vector2(410f, 40f)), 28f, UiKit.AmberInk);
        UiKit.CurrencyIcon(p, "costIcon", UiKit.Currency.Fang, UiLayout.At(UiAnchor.Top, new Vector2(-60f, 262f), new Vector2(30f, 30f)));
        UiBuilder.Label(p, "cost", UiLayout.At(UiAnchor.Top, new Vector2(30f, 258f), new Vector2(150f, 38f)), "5", 28f, UiKit.AmberInk, verticalAlignment: VerticalAlignment.Middle);
        // Spans 298 to 326, while the button below starts at 430 - 30 - 72 = 328, so a reason that
        // wraps to a second line would run into it.
        UiKit.Body(p, "reason", "", UiLayout.At(UiAnchor.Top, new Vector2(0f, 298f), new Vector2(410f, 28f)), 17f, UiKit.DangerInk);
        var upgrade = UiKit.Action(p, "upgrade", UiLayout.At(UiAnchor.Bottom, new Vector2(0f, -30f), new Vector2(300f, 72f)), "Upgrade", UiKit.Amber, fontSize: 28f);
        // Shares its name with the icon's badge, so a search for "canUpgrade" must start from the
        // icon or the button, not from the skill's group.
        UiKit.Glow(upgrade.GameObject, "canUpgrade", UiLayout.At(UiAnchor.TopRight, new Vector2(12f, -12f), new Vector2(34f, 34f)), UiKit.ShrineInk).GameObject.SetActive(false);
        p.SetActive(false);
    }

    /// <summary>
    /// The offset of 12 pushes the badge past the icon's top right corner. The "+" is its child, so
    /// switching the badge switches both.
    /// </summary>
    private static void Badge(GameObject icon)
    {
        var badge = UiKit.Glow(icon, "canUpgrade", UiLayout.At(UiAnchor.TopRight, new Vector2(12f, -12f), new Vector2(38f, 38f)), UiKit.ShrineInk);
        UiBuilder.Label(badge.GameObject, "mark", UiLayout.Stretch(), "+", 24f, Color.White, HorizontalAlignment.Center, VerticalAlignment.Middle);
        badge.GameObject.SetActive(false);
    }

    /// <summary>
    /// Made as a screen with its own veil and closing fade, then hung under the research root. It
    /// belongs to that screen, yet "CloseResetUpgrade" can close it without running the screen's
    /// "CloseUpgrade".
    /// </summary>
    private static void ResetPanel(GameObject root)
    {
        var panel = UiKit.Screen(root.World, "resetPanel");
        panel.Transform.SetParent(root.Transform, false);
        UiKit.Veil(panel);
        var dialog = UiKit.Dialog(panel, "dialog", new Vector2(580f, 300f), accent: UiKit.Shrine);
        UiKit.Heading(dialog, "title", "Reset every upgrade?", UiLayout.At(UiAnchor.Top, new Vector2(0f, 34f), new Vector2(520f, 44f)));
        UiKit.Body(dialog, "message", "Watch a video to get back every skill point and all the fang you spent.", UiLayout.At(UiAnchor.Top, new Vector2(0f, 92f), new Vector2(500f, 70f)), 21f, UiKit.Muted);
        UiKit.Action(dialog, "declineReset", UiLayout.At(UiAnchor.Bottom, new Vector2(-132f, -34f), new Vector2(224f, 64f)), "Keep", UiKit.Neutral, "Esc");
        UiKit.Action(dialog, "acceptReset", UiLayout.At(UiAnchor.Bottom, new Vector2(132f, -34f), new Vector2(224f, 64f)), "Watch & reset", UiKit.Shrine, fontSize: 22f);
        UiKit.Fades(panel, "Reset Upgrade", ("CloseResetUpgrade", 1f, 0f, 0.5f));
        panel.SetActive(false);
    }
}

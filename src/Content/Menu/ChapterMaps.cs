/*
 * Registers one template per chapter map and builds the card when a template is given a world.
 * Register supplies the texts, colour and position, Add turns them into a resource path with a
 * deferred builder, and Build makes the objects. The zero-based map index decides the path and the
 * starting lock state, while the one-based number is what the card and its Chapter component
 * carry.
 */
using Emberwake.Content.Parts;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Resources;
using Emberwake.Engine.UI;

namespace Emberwake.Content.Menu;

/// <summary>
/// The chapter maps the chapter select loads into its panel: "Map0" is the Forest (chapter 1),
/// "Map1" the next chapter, shown locked until more of the night is written. Each carries a
/// <see cref="Chapter"/> card with "startGame", "openInformation", "closeInformation", "locked" and "information".
/// </summary>
public static class ChapterMaps
{
    /// <summary>
    /// The positions inside the card are written for this size, for example 24 + 372 + 24 = 420
    /// across, so a new size needs them adjusted too.
    /// </summary>
    private static readonly Vector2 Size = new(420f, 360f);

    public static void Register(ResourceRegistry resources)
    {
        // With cards 420 wide, centres at -225 and 225 leave a gap of 30 between the two.
        Add(resources, 0, 1, "The Forest", "25 stages under the old pines.",
            "Light every shrine and walk through the gate's portal. Stalkers hunt by sight, spitters from afar; your torch shows the way, and shows you to them.",
            new Color(0.08f, 0.2f, 0.12f), -225f);
        Add(resources, 1, 2, "The Marsh", "Beyond the gate, when the forest is cleared.",
            "Reeds, black water and things that wait beneath. Not open yet.",
            new Color(0.08f, 0.14f, 0.2f), 225f);
    }

    private static void Add(ResourceRegistry resources, int map, int number, string title, string line, string about, Color ground, float x)
    {
        var path = Const.CHAPTER_PATH + "Map" + map;
        // The lambda keeps this call's arguments, so each template builds its own chapter. No
        // world is at hand here, so building has to wait until one is passed in.
        resources.Register(path, new Template(path, w => Build(w, map, number, title, line, about, ground, x)));
    }

    private static GameObject Build(World world, int map, int number, string title, string line, string about, Color ground, float x)
    {
        var root = new GameObject(world, "Map" + map);
        root.AddComponent<RectTransform>().Apply(UiLayout.At(UiAnchor.Center, new Vector2(x, 0f), Size));
        var card = root.AddComponent<Chapter>();
        card.chapter = number;
        root.AddComponent<Image>().Color = UiKit.Panel;
        root.GetComponent<Image>()!.CornerRadius = 18f;

        UiBuilder.Panel(root, "ground", UiLayout.Stretch(12f, 12f, 12f, 120f), ground, cornerRadius: 12f, catchesPointer: false);
        for (int i = 0; i < 7; i++)
        {
            // A row of dark pines along the map's horizon.
            float px = 30f + i * 52f + (i % 2) * 10f;
            // The remainder varies the height without randomness, so the skyline is the same on
            // each build: 70, 107, 104, 101, 98, 95 and 92. Subtracting it from 240 puts every
            // foot on the ground panel's lower edge, 360 - 120.
            float h = 70f + (i * 37 % 40);
            UiBuilder.Panel(root, "pine" + i, MenuStyle.TopLeft(px, 240f - h, 26f, h), new Color(0.02f, 0.06f, 0.04f), cornerRadius: 10f, catchesPointer: false);
        }
        UiBuilder.Panel(root, "fire", MenuStyle.TopLeft(196f, 186f, 28f, 28f), new Color(1f, 0.6f, 0.28f), cornerRadius: 14f, catchesPointer: false);
        MenuStyle.Label(root, "chapterNumber", MenuStyle.TopLeft(24f, 20f, 200f, 28f), "Chapter " + number, 20f, UiKit.Muted);
        MenuStyle.Label(root, "title", MenuStyle.TopLeft(24f, 48f, 372f, 44f), title, 34f, UiKit.AmberInk);
        MenuStyle.Label(root, "line", MenuStyle.TopLeft(24f, 252f, 372f, 28f), line, 18f, UiKit.Ink);

        var start = MenuStyle.Action(root, "startGame", UiLayout.At(UiAnchor.BottomRight, new Vector2(-20f, -18f), new Vector2(200f, 60f)), "Enter", UiKit.Amber, 26f);
        MenuStyle.Action(root, "openInformation", UiLayout.At(UiAnchor.BottomLeft, new Vector2(20f, -18f), new Vector2(150f, 60f)), "About", UiKit.Neutral);

        // The shade lets the pointer through, so "About" still works on a locked map. That is also
        // why "startGame" is made non-interactable on its own below: the shade alone would not
        // stop a press.
        var locked = UiBuilder.Panel(root, "locked", UiLayout.Stretch(), new Color(0f, 0f, 0.02f, 0.72f), cornerRadius: 18f, catchesPointer: false).GameObject;
        MenuStyle.Label(locked, "lockText", UiLayout.At(UiAnchor.Center, new Vector2(0f, -20f), new Vector2(360f, 44f)), "Locked", 32f, UiKit.Muted, HorizontalAlignment.Center);
        MenuStyle.Label(locked, "lockHint", UiLayout.At(UiAnchor.Center, new Vector2(0f, 24f), new Vector2(360f, 28f)), Chapter.ClearFirstHint, 18f, UiKit.Muted, HorizontalAlignment.Center);
        locked.SetActive(map > 0);

        // Covers the whole card with its own "closeInformation" button, and starts hidden so the
        // map shows first.
        var info = UiBuilder.Panel(root, "information", UiLayout.Stretch(), UiKit.Raised, cornerRadius: 18f).GameObject;
        MenuStyle.Label(info, "infoTitle", MenuStyle.TopLeft(24f, 20f, 372f, 40f), title, 30f, UiKit.AmberInk);
        var text = MenuStyle.Label(info, "infoText", MenuStyle.TopLeft(24f, 70f, 372f, 180f), about, 19f, UiKit.Ink);
        // Label centres text vertically, which suits single lines; a paragraph in a box 180 high
        // has to start at the top.
        text.VerticalAlignment = VerticalAlignment.Top;
        MenuStyle.Action(info, "closeInformation", UiLayout.At(UiAnchor.Bottom, new Vector2(0f, -18f), new Vector2(180f, 56f)), "Close", UiKit.Neutral);
        info.SetActive(false);
        // Must stay the opposite of the "locked" condition above, so that a shaded card cannot be
        // entered and an open one can.
        start.Interactable = map == 0;
        return root;
    }
}

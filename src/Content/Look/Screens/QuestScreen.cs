using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;

namespace Emberwake.Content.Look.Screens;

/// <summary>
/// The quest screen: two tabs ("questToggle", "dailyQuestToggle", one group) over one frame that
/// holds two scrolling lists ("questList", "dailyQuestList") whose contents, "questPanel" and
/// "dailyQuestPanel", parent the rows; "backHome" top left. The daily list starts hidden.
/// </summary>
public static class QuestScreen
{
    public static GameObject Build(World world)
    {
        var root = UiKit.Screen(world, "Quest");
        root.AddComponent<UIQuest>();
        UiKit.Veil(root);
        UiKit.Action(root, "backHome", UiLayout.At(UiAnchor.TopLeft, new Vector2(32f, 28f), new Vector2(170f, 60f)), "Back", UiKit.Neutral, fontSize: 24f);
        UiKit.Heading(root, "title", "Quests", UiLayout.At(UiAnchor.Top, new Vector2(0f, 34f), new Vector2(300f, 50f)), 38f);

        var tabs = UiBuilder.Group(root, "tabs", UiLayout.At(UiAnchor.Top, new Vector2(0f, 100f), new Vector2(420f, 52f))).GameObject;
        var group = tabs.AddComponent<ToggleGroup>();
        Tab(tabs, "questToggle", "Journey", -108f, true, group);
        Tab(tabs, "dailyQuestToggle", "Daily", 108f, false, group);

        // Under the tabs down to the banner's strip: the lists scroll whatever room the window leaves.
        var frame = UiBuilder.Panel(root, "frame", new UiLayout(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), new Vector2(0f, 166f), new Vector2(860f, -166f - UiKit.BannerClearance)), UiKit.Panel, cornerRadius: 18f);
        List(frame.GameObject, "questList", "questPanel", true);
        List(frame.GameObject, "dailyQuestList", "dailyQuestPanel", false);
        return root;
    }

    private static void Tab(GameObject tabs, string name, string caption, float x, bool on, ToggleGroup group)
    {
        var tab = UiBuilder.Toggle(tabs, name, UiLayout.At(UiAnchor.Center, new Vector2(x, 0f), new Vector2(200f, 52f)), on, UiKit.Neutral, UiKit.Amber.WithAlpha(0.6f), group, caption);
        // Relies on the toggle having made a Text for its caption; without one this line would
        // throw.
        tab.GameObject.GetComponentInChildren<Text>()!.FontSize = 22f;
    }

    private static void List(GameObject frame, string name, string content, bool shown)
    {
        var view = UiBuilder.ScrollView(frame, name, UiLayout.Stretch(12f, 12f, 12f, 12f), Color.Clear, spacing: 10f, padding: 6f);
        view.Content!.GameObject.Name = content;
        view.Content.GameObject.SetActive(shown);
        // The two lists share the frame: the hidden one must not catch the shown one's taps and drags.
        view.GameObject.SetActive(shown);
    }
}

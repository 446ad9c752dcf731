using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;

namespace Emberwake.Content.Look.Screens;

/// <summary>
/// The two dialogue screens, built alike: "nextDialogue" covers the screen so any tap goes on, a box
/// along the bottom edge holds "dialogueText", the speaker's "nameText" plate sits on its top left, and
/// "fadeScreen" (with its "fadeAnim") can black the screen out. The root's animator plays "Dialogue"
/// (slide of the box into view) and "DialogueClose".
/// </summary>
public static class DialogueScreens
{
    public static GameObject Tutorial(World world)
    {
        var root = Build(world, "Tutorial", "Ember");
        root.AddComponent<UITutorial>();
        return root;
    }

    public static GameObject FirstTutorial(World world)
    {
        var root = Build(world, "FirstTutorial", "Ember");
        root.AddComponent<UIFirstTutorial>();
        return root;
    }

    private static GameObject Build(World world, string name, string speaker)
    {
        var root = UiKit.Screen(world, name);
        UiBuilder.Button(root, "nextDialogue", UiLayout.Stretch(), null, new Color(0f, 0f, 0.02f, 0.35f), cornerRadius: 0f).PressedTint = Color.White;

        var box = UiBuilder.Panel(root, "dialogueBox", new UiLayout(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(-80f, 190f)), UiKit.Panel, cornerRadius: 18f, catchesPointer: false);
        UiBuilder.Panel(box.GameObject, "rule", new UiLayout(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(-60f, 3f)), UiKit.Amber.WithAlpha(0.7f), catchesPointer: false);
        UiBuilder.Label(box.GameObject, "dialogueText", UiLayout.Stretch(36f, 34f, 36f, 40f), "", 26f, UiKit.Ink);
        UiBuilder.Label(box.GameObject, "continueHint", UiLayout.At(UiAnchor.BottomRight, new Vector2(-24f, -10f), new Vector2(260f, 26f)), "Tap to continue", 17f, UiKit.Muted, HorizontalAlignment.Right, VerticalAlignment.Middle);

        var plate = UiBuilder.Panel(box.GameObject, "nameText", UiLayout.At(UiAnchor.TopLeft, new Vector2(28f, -24f), new Vector2(220f, 44f)), UiKit.Amber, cornerRadius: 12f, catchesPointer: false);
        UiBuilder.Label(plate.GameObject, "name", UiLayout.Stretch(), speaker, 22f, new Color(0.08f, 0.05f, 0.02f), HorizontalAlignment.Center, VerticalAlignment.Middle);

        var fade = UiBuilder.Panel(root, "fadeScreen", UiLayout.Stretch(), new Color(0f, 0f, 0f, 1f), catchesPointer: false);
        UiKit.Fades(fade.GameObject, "Fade Screen", 1f, 0.5f);
        fade.GameObject.SetActive(false);

        UiKit.Fades(root, name + " Dialogue", ("Dialogue", 0f, 1f, 0.3f), ("DialogueClose", 1f, 0f, 0.5f));
        return root;
    }
}

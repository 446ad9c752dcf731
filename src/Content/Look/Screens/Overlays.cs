/*
 * Builds the full-screen covers, each returned as a root with its own component attached.
 * Transition and MenuToGame both start from Cover, which supplies the dark veil and the low ember,
 * then add their component and a "Close" fade. Intro assembles its own screen, with a centred,
 * breathing ember and the story text.
 */
using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;

namespace Emberwake.Content.Look.Screens;

/// <summary>
/// The full-screen covers: the stage transition and the menu-to-run transition (black with a low
/// ember, uncovered by "Close"), and the intro that closes the tutorial (fades in, then tells what lies ahead).
/// </summary>
public static class Overlays
{
    /// <summary>
    /// Alpha is 1, so a cover hides what lies behind it until its root fades. Both transitions and
    /// the intro take their background from this value.
    /// </summary>
    private static readonly Color Night = new(0.005f, 0.008f, 0.016f, 1f);

    public static GameObject Transition(World world)
    {
        var root = Cover(world, "Transition");
        root.AddComponent<UITransition>();
        UiKit.Fades(root, "Transition", ("Close", 1f, 0f, 1f));
        return root;
    }

    public static GameObject MenuToGame(World world)
    {
        var root = Cover(world, "MenuToGame");
        root.AddComponent<TransitionMenuToGame>();
        // The clip has the same name as in Transition but lasts 1.5 instead of 1, so a request for
        // "Close" has to reach the right root.
        UiKit.Fades(root, "Menu To Game", ("Close", 1f, 0f, 1.5f));
        return root;
    }

    public static GameObject Intro(World world)
    {
        var root = UiKit.Screen(world, "Intro");
        root.AddComponent<UIIntro>();
        UiKit.Veil(root, "background", Night);
        var ember = UiKit.Glow(root, "ember", UiLayout.At(UiAnchor.Center, new Vector2(0f, -120f), new Vector2(220f, 220f)), new Color(1f, 0.5f, 0.15f, 0.45f));
        UiKit.Breathe(ember.GameObject, 0.1f, 3f);
        // Shares the ember's offset of -120, which sets the title over the glow; move the two
        // together.
        UiKit.Heading(root, "title", "The forest waits", UiLayout.At(UiAnchor.Center, new Vector2(0f, -120f), new Vector2(760f, 70f)), 56f);
        UiKit.Body(root, "story",
            "You know the torch now: its light shows the way, and it shows you. Twenty-five clearings lie ahead, each with shrines to kindle and a gate to open. Keep to the dark, light what you must, and do not let them see the flame for long.",
            UiLayout.At(UiAnchor.Center, new Vector2(0f, 40f), new Vector2(760f, 180f)), 24f, UiKit.Ink);
        UiKit.Body(root, "hint", "The main menu opens in a moment...", UiLayout.At(UiAnchor.Bottom, new Vector2(0f, -50f), new Vector2(600f, 30f)), 19f, UiKit.Muted);
        UiKit.Fades(root, "Intro", 1f, 1.5f);
        return root;
    }

    /// <summary>
    /// Returns the bare cover without component or fade, so each caller has to add both.
    /// </summary>
    private static GameObject Cover(World world, string name)
    {
        var root = UiKit.Screen(world, name);
        UiKit.Veil(root, "background", Night);
        UiKit.Glow(root, "ember", UiLayout.At(UiAnchor.Bottom, new Vector2(0f, -10f), new Vector2(560f, 240f)), new Color(1f, 0.42f, 0.1f, 0.16f));
        return root;
    }
}

/*
 * Assembles the loading cover in a single call: Build makes the screen object, puts UILoading on
 * it, hangs the veil, glow and texts beneath it, and returns the root once its fade-out is
 * attached.
 */
using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;

namespace Emberwake.Content.Look.Screens;

/// <summary>The boot's cover: the game's name over a slow ember on black, faded out by "FadeOutLoading".</summary>
public static class LoadingScreen
{
    public static GameObject Build(World world)
    {
        var root = UiKit.Screen(world, "Loading");
        root.AddComponent<UILoading>();
        UiKit.Veil(root, "background", new Color(0.008f, 0.01f, 0.02f, 1f));
        var ember = UiKit.Glow(root, "ember", UiLayout.At(UiAnchor.Center, new Vector2(0f, -40f), new Vector2(340f, 340f)), new Color(1f, 0.45f, 0.12f, 0.3f));
        UiKit.Breathe(ember.GameObject, 0.08f, 3f);
        UiKit.Heading(root, "title", "EMBERWAKE", UiLayout.At(UiAnchor.Center, new Vector2(0f, -50f), new Vector2(700f, 90f)), 76f);
        UiKit.Body(root, "tagline", "Keep the flame. Light the shrines. Stay unseen.", UiLayout.At(UiAnchor.Center, new Vector2(0f, 22f), new Vector2(700f, 34f)), 22f, UiKit.Muted);
        UiKit.Body(root, "loadingText", "Loading...", UiLayout.At(UiAnchor.Bottom, new Vector2(0f, -56f), new Vector2(300f, 30f)), 20f, UiKit.Muted);
        // The fade sits on the root, so backdrop, ember and texts leave together; it runs from 1
        // to 0 over 0.5 and is reached by this exact clip name.
        UiKit.Fades(root, "Loading", ("FadeOutLoading", 1f, 0f, 0.5f));
        return root;
    }
}

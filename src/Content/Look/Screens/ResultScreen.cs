using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;

namespace Emberwake.Content.Look.Screens;

/// <summary>
/// The run's result: "tapToContinue" covers the whole screen under a card that shows the "stage"
/// reached, the "level" badge with its "expBar", and the fang line "coinGO" with "coin". A hidden
/// "chapterComplete" line is there for a run that cleared the chapter's last stage. The card lets
/// taps through, so a tap anywhere continues.
/// </summary>
public static class ResultScreen
{
    public static GameObject Build(World world)
    {
        var root = UiKit.Screen(world, "Result");
        root.AddComponent<UIResult>();
        var tap = UiBuilder.Button(root, "tapToContinue", UiLayout.Stretch(), null, UiKit.Backdrop, cornerRadius: 0f);
        tap.PressedTint = Color.White;
        var hint = UiBuilder.Group(tap.GameObject, "continueHint", UiLayout.At(UiAnchor.Bottom, new Vector2(0f, -UiKit.BannerClearance), new Vector2(330f, 34f))).GameObject;
        UiBuilder.Label(hint, "caption", UiLayout.Stretch(0f, 0f, UiKit.KeyWidth("Esc") + 12f, 0f), "Tap to continue", 22f, UiKit.Muted, HorizontalAlignment.Right, VerticalAlignment.Middle);
        UiKit.KeyCap(hint, "keyHint", "Esc", UiLayout.At(UiAnchor.Right, Vector2.Zero, new Vector2(UiKit.KeyWidth("Esc"), 28f)));

        var card = UiKit.Dialog(root, "card", new Vector2(620f, 400f), new Vector2(0f, -40f));
        UiKit.Heading(card, "title", "The night is over", UiLayout.At(UiAnchor.Top, new Vector2(0f, 30f), new Vector2(560f, 46f)), 36f);
        UiKit.Body(card, "stage", "Stage 1-1", UiLayout.At(UiAnchor.Top, new Vector2(0f, 84f), new Vector2(560f, 52f)), 40f, UiKit.Ink);
        var complete = UiKit.Body(card, "chapterComplete", "Chapter complete: the Forest is cleared", UiLayout.At(UiAnchor.Top, new Vector2(0f, 138f), new Vector2(560f, 30f)), 22f, UiKit.ShrineInk);
        complete.GameObject.SetActive(false);

        var badge = UiKit.Glow(card, "levelBadge", UiLayout.At(UiAnchor.TopLeft, new Vector2(56f, 186f), new Vector2(92f, 92f)), UiKit.Shrine);
        UiBuilder.Label(badge.GameObject, "level", UiLayout.Stretch(), "1", 38f, Color.White, HorizontalAlignment.Center, VerticalAlignment.Middle);
        UiBuilder.Label(card, "levelCaption", UiLayout.At(UiAnchor.TopLeft, new Vector2(170f, 196f), new Vector2(380f, 28f)), "Experience", 20f, UiKit.Muted, verticalAlignment: VerticalAlignment.Middle);
        UiKit.Bar(card, "expBar", UiLayout.At(UiAnchor.TopLeft, new Vector2(170f, 232f), new Vector2(390f, 20f)), 100f, 0f, UiKit.Shrine);

        var fang = UiBuilder.Group(card, "coinGO", UiLayout.At(UiAnchor.Top, new Vector2(0f, 310f), new Vector2(240f, 56f))).GameObject;
        UiKit.CurrencyIcon(fang, "fangIcon", UiKit.Currency.Fang, UiLayout.At(UiAnchor.Left, Vector2.Zero, new Vector2(50f, 50f)));
        UiBuilder.Label(fang, "coin", UiLayout.Stretch(60f, 0f, 0f, 0f), "0", 38f, UiKit.AmberInk, verticalAlignment: VerticalAlignment.Middle);

        // A tap anywhere continues, on the card too: nothing on it catches the pointer.
        card.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        RecapPanel.Add(root);
        return root;
    }
}

/*
 * Registers and builds the template for one quest row, with empty texts, zero rewards and no claim
 * button showing. The QuestDetail component is attached to the row's root, and the named children
 * are there to be filled in per quest.
 */
using Emberwake.Content.Parts;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Resources;
using Emberwake.Engine.UI;

namespace Emberwake.Content.Menu;

/// <summary>
/// The quest screen's row "Prefabs/UI/QuestDetail": "description" and "progress" on the left over
/// the "requirement" bar, the gem reward ("gem") and the experience reward ("exp" with "expIcon") on the right,
/// and the "claim" button shown once the quest is reached.
/// </summary>
public static class QuestRow
{
    /// <summary>
    /// Public so that code placing rows can use the same height; the row itself is built at offset
    /// zero.
    /// </summary>
    public const float HEIGHT = 84f;

    public static void Register(ResourceRegistry resources)
    {
        var path = Const.UI_PATH + "QuestDetail";
        resources.Register(path, new Template(path, Build));
    }

    private static GameObject Build(World world)
    {
        var root = new GameObject(world, "QuestDetail");
        // Anchored from the parent's left to its right edge, so the width follows the parent and
        // only the height is fixed.
        root.AddComponent<RectTransform>().Apply(new UiLayout(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, Vector2.Zero, new Vector2(0f, HEIGHT)));
        root.AddComponent<QuestDetail>();
        var back = root.AddComponent<Image>();
        back.Color = UiKit.Raised;
        back.CornerRadius = 12f;
        back.RaycastTarget = false;

        MenuStyle.Label(root, "description", UiLayout.Stretch(18f, 8f, 230f, 40f), "", 21f, UiKit.Ink);
        // The bar is 330 narrower than the row, which keeps the right side free for rewards: a row
        // 900 wide gets a bar of 570. It runs from 0 to 1, so it takes a fraction, and it is not
        // interactable because it only displays progress.
        UiBuilder.Slider(root, "requirement", new UiLayout(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, 1f), new Vector2(18f, -18f), new Vector2(-330f, 12f)),
            0f, 1f, 0f, MenuStyle.Track, UiKit.Amber).Interactable = false;
        MenuStyle.Label(root, "progress", UiLayout.At(UiAnchor.BottomRight, new Vector2(-230f, -10f), new Vector2(90f, 28f)), "", 17f, UiKit.Muted, HorizontalAlignment.Right);

        UiKit.CurrencyIcon(root, "gemIcon", UiKit.Currency.Diamond, UiLayout.At(UiAnchor.Right, new Vector2(-176f, 0f), new Vector2(26f, 26f)));
        MenuStyle.Label(root, "gem", UiLayout.At(UiAnchor.Right, new Vector2(-116f, 0f), new Vector2(52f, 40f)), "0", 24f, UiKit.ShrineInk);
        UiBuilder.Panel(root, "expIcon", UiLayout.At(UiAnchor.Right, new Vector2(-76f, 0f), new Vector2(26f, 26f)), UiKit.AmberInk, cornerRadius: 13f, catchesPointer: false);
        // Stands over the place of the "progress" text, so it stays hidden until there is
        // something to claim.
        MenuStyle.Action(root, "claim", UiLayout.At(UiAnchor.Right, new Vector2(-214f, 0f), new Vector2(120f, 50f)), "Claim", UiKit.Amber, 22f).GameObject.SetActive(false);
        MenuStyle.Label(root, "exp", UiLayout.At(UiAnchor.Right, new Vector2(-14f, 0f), new Vector2(58f, 40f)), "0", 24f, UiKit.AmberInk);
        return root;
    }
}

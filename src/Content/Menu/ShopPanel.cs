/*
 * Registers a builder for the shop panel under its UI path, so that the widget tree is made when
 * the template is run and not at registration. Build lays out the screen from back to front, with
 * the fixed widgets first and then a framed scroll list, and hands each shop item to Entry, which
 * adds one row. The items are read while the panel is built, so a panel that already exists does
 * not follow later changes to them.
 */
using Emberwake.Content.Parts;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Resources;
using Emberwake.Engine.UI;

namespace Emberwake.Content.Menu;

/// <summary>
/// The shop panel "Prefabs/UI/Shop", opened from the main menu: a scrolling list with one entry per
/// item of <see cref="UIShop.Items"/>, each a button named after the item, and "backMenu" top left.
/// </summary>
public static class ShopPanel
{
    public static void Register(ResourceRegistry resources)
    {
        var path = Const.UI_PATH + "Shop";
        resources.Register(path, new Template(path, Build));
    }

    // Under the note down to the banner's strip: the list scrolls whatever room the window leaves.
    private static readonly UiLayout FrameLayout = new(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(700f, -130f - UiKit.BannerClearance));

    private static GameObject Build(World world)
    {
        var root = UiBuilder.Screen(world, "Shop").GameObject;
        root.AddComponent<UIShop>();
        UiBuilder.Panel(root, "background", UiLayout.Stretch(), new Color(0.01f, 0.015f, 0.03f, 0.82f));
        MenuStyle.Action(root, "backMenu", MenuStyle.TopLeft(32f, 28f, 170f, 60f), "Back", UiKit.Neutral);
        MenuStyle.Label(root, "title", UiLayout.At(UiAnchor.Top, new Vector2(0f, 34f), new Vector2(300f, 50f)), "Shop", 38f, UiKit.AmberInk, HorizontalAlignment.Center);
        MenuStyle.Label(root, "note", UiLayout.At(UiAnchor.Top, new Vector2(0f, 84f), new Vector2(600f, 30f)), "Gifts from the campfire. Take what you need.", 20f, UiKit.Muted, HorizontalAlignment.Center);

        var frame = UiBuilder.Panel(root, "frame", FrameLayout, UiKit.Panel, cornerRadius: 18f).GameObject;
        var list = UiBuilder.ScrollView(frame, "scrollRect", UiLayout.Stretch(12f, 12f, 12f, 12f), Color.Clear, spacing: 10f, padding: 6f);
        foreach (var item in UIShop.Items) Entry(list, item);
        return root;
    }

    private static void Entry(ScrollView list, (string Name, int Diamond, int Gold, int Energy) item)
    {
        // The "Row" suffix keeps the row's name distinct from its button, which bears the bare
        // item name.
        var row = UiBuilder.Row(list, item.Name + "Row", 64f).GameObject;
        // The first positive amount wins, in the order diamond, gold, energy, so an item carrying
        // several shows just one of them. Diamond 1 reads "+1 diamond" and 5 reads "+5 diamonds";
        // an item with no positive diamond or gold falls through to energy, even at 0.
        var (amount, what, currency) = item.Diamond > 0 ? (item.Diamond, item.Diamond == 1 ? "diamond" : "diamonds", UiKit.Currency.Diamond)
            : item.Gold > 0 ? (item.Gold, "fang", UiKit.Currency.Fang)
            : (item.Energy, "energy", UiKit.Currency.Energy);
        UiKit.CurrencyIcon(row, "icon", currency, UiLayout.At(UiAnchor.Left, new Vector2(18f, 0f), new Vector2(30f, 30f)));
        MenuStyle.Label(row, "name", UiLayout.Stretch(64f, 0f, 220f, 0f), "+" + amount + " " + what, 24f, UiKit.Ink);
        MenuStyle.Action(row, item.Name, UiLayout.At(UiAnchor.Right, new Vector2(-10f, 0f), new Vector2(180f, 52f)), "Take", UiKit.Amber);
    }
}

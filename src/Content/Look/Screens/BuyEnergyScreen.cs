/*
 * Builds the refill prompt in one pass: a screen root carrying UIBuyEnergy, then a veil, then a
 * dialog that parents the text, the icon and both buttons. It attaches no click handlers and
 * changes no energy itself; the caller gets the root back.
 */
using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;

namespace Emberwake.Content.Look.Screens;

/// <summary>The energy refill over the chapter select: a dim veil and a small dialog with "cancel" (Escape) and "buy".</summary>
public static class BuyEnergyScreen
{
    public static GameObject Build(World world)
    {
        var root = UiKit.Screen(world, "BuyEnergy");
        root.AddComponent<UIBuyEnergy>();
        UiKit.Veil(root);
        var dialog = UiKit.Dialog(root, "dialog", new Vector2(540f, 320f));
        UiKit.Heading(dialog, "title", "Out of energy", UiLayout.At(UiAnchor.Top, new Vector2(0f, 34f), new Vector2(480f, 44f)));
        UiKit.CurrencyIcon(dialog, "energyIcon", UiKit.Currency.Energy, UiLayout.At(UiAnchor.Top, new Vector2(0f, 86f), new Vector2(70f, 70f)));
        UiKit.Body(dialog, "message", "Refill 5 energy and set out again.", UiLayout.At(UiAnchor.Top, new Vector2(0f, 164f), new Vector2(480f, 36f)), 22f, UiKit.Muted);
        // Each button is 210 wide and offset 124 from the centre line, which leaves 2 * 124 - 210
        // = 38 units between them.
        UiKit.Action(dialog, "cancel", UiLayout.At(UiAnchor.Bottom, new Vector2(-124f, -32f), new Vector2(210f, 64f)), "Cancel", UiKit.Neutral, "Esc");
        UiKit.Action(dialog, "buy", UiLayout.At(UiAnchor.Bottom, new Vector2(124f, -32f), new Vector2(210f, 64f)), "Refill +5", UiKit.Amber);
        return root;
    }
}

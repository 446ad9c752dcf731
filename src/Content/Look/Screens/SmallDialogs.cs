using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.UI;

namespace Emberwake.Content.Look.Screens;

/// <summary>
/// The three two-button dialogs over a veil: pause ("resume" on Escape, "backMenu", which opens the
/// "leaveRun" question with "confirmLeave" and "stayInRun" on Escape), the revive offer
/// ("accept", "decline") and the leave confirmation ("exit", "back" on Escape, with its "backImage"
/// fill and "CloseLeaveConf" fade). Each button breathes through its own animator.
/// </summary>
public static class SmallDialogs
{
    public static GameObject Pause(World world)
    {
        var root = Dialog(world, "Pause", "Paused", "The forest waits. So do they.", UiKit.Amber, out var dialog);
        root.AddComponent<UIPaused>();
        Pair(dialog, ("backMenu", "Menu", UiKit.Neutral, null), ("resume", "Resume", UiKit.Amber, "Esc"));
        // Menu asks first: a second dialog in the same place, shown instead of the first.
        var question = UiKit.Dialog(root, "leaveRun", new Vector2(580f, 300f), accent: UiKit.Danger);
        UiKit.Heading(question, "title", "Leave this run?", UiLayout.At(UiAnchor.Top, new Vector2(0f, 36f), new Vector2(520f, 48f)), 38f);
        UiKit.Body(question, "message", "The stages you cleared keep their rewards; the stage in play is lost.", UiLayout.At(UiAnchor.Top, new Vector2(0f, 98f), new Vector2(500f, 60f)), 21f, UiKit.Muted);
        Pair(question, ("confirmLeave", "Leave", UiKit.Danger, null), ("stayInRun", "Stay", UiKit.Amber, "Esc"));
        question.SetActive(false);
        return root;
    }

    public static GameObject Revive(World world)
    {
        var root = Dialog(world, "Revive", "The torch gutters...", "Watch a short video to rise again, once this run.", UiKit.Danger, out var dialog);
        root.AddComponent<UIRevive>();
        Pair(dialog, ("decline", "Give up", UiKit.Neutral, null), ("accept", "Revive", UiKit.Amber, null));
        RecapPanel.Add(root);
        return root;
    }

    public static GameObject LeaveConfirm(World world)
    {
        var root = Dialog(world, "LeaveConf", "Leave the forest?", "Your progress is kept.", UiKit.Amber, out var dialog);
        root.AddComponent<UILeaveConfirm>();
        // Pair returns the buttons in left, right order; only the right one is kept, for the
        // renaming below.
        var (_, back) = Pair(dialog, ("exit", "Quit", UiKit.Danger, null), ("back", "Stay", UiKit.Amber, "Esc"));
        // The back button's press fill is its named image.
        back.GameObject.Transform.Find("buttonPressed")!.GameObject.Name = "backImage";
        UiKit.Fades(root, "Leave Confirm", ("CloseLeaveConf", 1f, 0f, 0.45f));
        return root;
    }

    /// <summary>
    /// The colour is written as Engine.Maths.Color because that namespace is not imported here; the
    /// name resolves through the enclosing Emberwake namespace. The out value is the box that
    /// content goes into, while the returned root is what carries components and fades.
    /// </summary>
    private static GameObject Dialog(World world, string name, string title, string message, Engine.Maths.Color accent, out GameObject dialog)
    {
        var root = UiKit.Screen(world, name);
        UiKit.Veil(root);
        dialog = UiKit.Dialog(root, "dialog", new Vector2(580f, 300f), accent: accent);
        UiKit.Heading(dialog, "title", title, UiLayout.At(UiAnchor.Top, new Vector2(0f, 36f), new Vector2(520f, 48f)), 38f);
        UiKit.Body(dialog, "message", message, UiLayout.At(UiAnchor.Top, new Vector2(0f, 98f), new Vector2(500f, 60f)), 21f, UiKit.Muted);
        return root;
    }

    /// <summary>
    /// The first tuple goes left and the second right. Buttons are 228 wide and centred at -134 and
    /// 134, so their inner edges lie at -20 and 20, with 40 between them. A null Key means no
    /// shortcut.
    /// </summary>
    private static (Button Left, Button Right) Pair(GameObject dialog, (string Name, string Caption, Engine.Maths.Color Color, string? Key) left, (string Name, string Caption, Engine.Maths.Color Color, string? Key) right)
    {
        var a = UiKit.Action(dialog, left.Name, UiLayout.At(UiAnchor.Bottom, new Vector2(-134f, -36f), new Vector2(228f, 68f)), left.Caption, left.Color, left.Key);
        var b = UiKit.Action(dialog, right.Name, UiLayout.At(UiAnchor.Bottom, new Vector2(134f, -36f), new Vector2(228f, 68f)), right.Caption, right.Color, right.Key);
        UiKit.Breathe(a.GameObject);
        UiKit.Breathe(b.GameObject);
        return (a, b);
    }
}

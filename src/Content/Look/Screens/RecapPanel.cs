/*
 * Builds the death recap's panel on a given death screen and connects it to the DeathRecap
 * component that runs it. Add puts the component on the screen itself, builds the panel's pieces
 * as children, and only then fills the component's fields, so the component is not ready for use
 * until Add returns it.
 */
using System.Numerics;
using Emberwake.Content.Parts;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.UI;

namespace Emberwake.Content.Look.Screens;

/// <summary>
/// The death recap's panel, left of a death screen's card: a heading, the cause's "sentence", the
/// "map" the host draws the replay into, the event "strip" with its marks and "playhead", a line
/// naming the keys, and a "close" button. Hidden until <see cref="DeathRecap"/> shows it.
/// </summary>
public static class RecapPanel
{
    /// <summary>
    /// The height is shared out by hand from the top: sentence 62 to 138, map rim 144 to 450, strip
    /// 466 to 488, keys 502 to 526 of 540. Changing MapSide or one piece's height means moving
    /// those below it.
    /// </summary>
    public static readonly Vector2 Size = new(340f, 540f);
    public const float MapSide = 300f;
    /// <summary>
    /// Equal to MapSide, and both are centred, so the strip's ends line up with the map's edges.
    /// </summary>
    public const float StripWidth = 300f;

    private static readonly Color MapRim = new(0.3f, 0.26f, 0.2f, 0.95f);

    public static DeathRecap Add(GameObject screen)
    {
        var recap = screen.AddComponent<DeathRecap>();
        var panel = UiBuilder.Panel(screen, "recap", UiLayout.At(UiAnchor.Left, new Vector2(16f, 0f), Size), UiKit.Panel, 18f);
        var p = panel.GameObject;
        UiKit.Heading(p, "title", "How you were found", UiLayout.At(UiAnchor.TopLeft, new Vector2(20f, 18f), new Vector2(250f, 34f)), 24f);
        var close = UiKit.Action(p, "close", UiLayout.At(UiAnchor.TopRight, new Vector2(-12f, 12f), new Vector2(44f, 44f)), "x", UiKit.Neutral, fontSize: 24f);
        var sentence = UiKit.Body(p, "sentence", "", UiLayout.At(UiAnchor.Top, new Vector2(0f, 62f), new Vector2(308f, 76f)), 20f, UiKit.AmberInk);

        // Six units larger than the map centred in it, which leaves a 3 unit border on each side.
        var rim = UiBuilder.Panel(p, "mapRim", UiLayout.At(UiAnchor.Top, new Vector2(0f, 144f), new Vector2(MapSide + 6f, MapSide + 6f)), MapRim, 4f, catchesPointer: false);
        var map = UiBuilder.Group(rim.GameObject, "map", UiLayout.Centered(new Vector2(MapSide, MapSide)));

        var strip = UiBuilder.Group(p, "strip", UiLayout.At(UiAnchor.Top, new Vector2(0f, 466f), new Vector2(StripWidth, 22f)));
        var s = strip.GameObject;
        UiBuilder.Panel(s, "bar", UiLayout.At(UiAnchor.Left, Vector2.Zero, new Vector2(StripWidth, 4f)), UiKit.Line, 2f, catchesPointer: false);
        // One mark is made up front for each slot DeathRecap allows. They all start hidden and
        // stacked at the strip's left end, so each needs a position before it is shown.
        var ticks = new Image?[DeathRecap.MaxTicks];
        for (int i = 0; i < ticks.Length; i++)
        {
            ticks[i] = UiBuilder.Panel(s, "tick" + i, UiLayout.At(UiAnchor.Left, Vector2.Zero, new Vector2(4f, 16f)), UiKit.Ink, 2f, catchesPointer: false);
            ticks[i]!.GameObject.SetActive(false);
        }
        // Built after the marks so that it draws over them, and taller than they are (24 against
        // 16) so it still shows where they meet.
        var playhead = UiBuilder.Panel(s, "playhead", UiLayout.At(UiAnchor.Left, Vector2.Zero, new Vector2(3f, 24f)), Color.White, 1f, catchesPointer: false);
        UiBuilder.Label(p, "keys", UiLayout.At(UiAnchor.Bottom, new Vector2(0f, -14f), new Vector2(308f, 24f)), "Q / E step through   P closes", 16f, UiKit.Muted, HorizontalAlignment.Center);

        // The component gets its pieces by direct reference here, so a new field it relies on must
        // be assigned here too.
        recap.panel = panel.GameObject.GetComponent<RectTransform>();
        recap.map = map;
        recap.strip = strip;
        recap.playhead = playhead.GameObject.GetComponent<RectTransform>();
        recap.sentence = sentence;
        recap.close = close;
        recap.ticks = ticks;
        return recap;
    }
}

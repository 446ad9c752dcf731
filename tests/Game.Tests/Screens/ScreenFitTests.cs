/*
 * Lays out menu, stage and tutorial screens at each pairing of UI scale and window size and
 * collects layout problems as text. One theory reaches its screen through Open on a MenuGame, the
 * other plays the tutorial up to its first stage. Both then set scale and size, run a frame and
 * call Check, which walks the laid-out tree and appends to the caller's list. A screen is opened
 * once and resized in place, and the assertion comes after the loops, so one run reports the
 * problems of all sixteen layouts.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Services.Advertising;
using Emberwake.Engine.UI;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Screens;

/// <summary>
/// Every screen at every UI scale the settings offer and at four window shapes: each control a
/// player can press lies whole inside the window, apart from every other, and neither it nor a
/// key hint sits under the advertisement banner's strip while the banner shows.
/// </summary>
public sealed class ScreenFitTests
{
    public static readonly float[] Scales = [0.75f, 1f, 1.25f, 1.5f];
    public static readonly (int W, int H)[] Sizes = [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)];

    /// <summary>
    /// Members from Hud on are reached through a running stage, by the default case of Open. A new
    /// menu screen needs its own case there, or it is taken for one of those.
    /// </summary>
    public enum Screen { Menu, ChapterSelect, Settings, DesktopSettings, Upgrades, Quests, Shop, Leave, Hud, Pause, LeaveRun, Revive, Result }

    /// <summary>
    /// Built from the enum, so a new Screen member is tested without touching this method.
    /// </summary>
    public static TheoryData<Screen> Screens()
    {
        var all = new TheoryData<Screen>();
        foreach (var s in Enum.GetValues<Screen>()) all.Add(s);
        return all;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_control_shows_whole_apart_and_clear_of_the_banner_at_every_scale_and_size(Screen screen)
    {
        using var menu = new MenuGame();
        Open(menu, screen);
        var world = menu.Game.World;
        var problems = new List<string>();
        foreach (var scale in Scales)
            foreach (var (w, h) in Sizes)
            {
                // Scale and window size are set before the frame runs, so the screen's per-frame
                // code has seen both by the time Check measures.
                world.UI.Scale = scale;
                var size = new Vector2(w, h);
                world.Input.ScreenSize = size;
                menu.Game.Frame();
                Check(world, size, menu.Ads.Overlay.VisibleBanner != null, $"{screen} at {scale * 100f:0}% {w}x{h}", problems);
            }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    public enum TutorialScreen { Hud, Skip, Pause }

    [Theory]
    [InlineData(TutorialScreen.Hud)]
    [InlineData(TutorialScreen.Skip)]
    [InlineData(TutorialScreen.Pause)]
    public void The_tutorial_hud_and_its_panels_fit_at_every_scale_and_size(TutorialScreen screen)
    {
        using var game = new TestGame();
        GameBoot.Boot(game, tutorialDone: false);
        var p = new Emberwake.Game.Tests.Tutorial.TutorialPlayer(game);
        // The opening dialogue and the transition come first, so stage 1 has started before the
        // skip or pause panel is opened. The Hud case opens neither.
        p.ReadDialogue("the opening dialogue");
        p.UI.Transition();
        p.WaitForStage(1, "tutorial stage 1 starts");
        if (screen == TutorialScreen.Skip) p.Hud.SkipTutorial();
        if (screen == TutorialScreen.Pause) p.Hud.PauseTutorial();
        var problems = new List<string>();
        foreach (var scale in Scales)
            foreach (var (w, h) in Sizes)
            {
                game.World.UI.Scale = scale;
                var size = new Vector2(w, h);
                game.World.Input.ScreenSize = size;
                game.Frame();
                Check(game.World, size, banner: false, $"tutorial {screen} at {scale * 100f:0}% {w}x{h}", problems);
            }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Brings the menu to the screen under test. Menu needs no step, as a MenuGame already stands
    /// there.
    /// </summary>
    private static void Open(MenuGame menu, Screen screen)
    {
        var ui = menu.UI;
        var menuScreen = ui.uiMenu!;
        switch (screen)
        {
            case Screen.Menu: break;
            case Screen.ChapterSelect: ui.UIState(Enums.UISTATE.CHAPTERSELECT); break;
            case Screen.Settings: ui.UIState(Enums.UISTATE.SETTINGS); break;
            case Screen.DesktopSettings:
                ui.UIState(Enums.UISTATE.SETTINGS);
                ui.uiSettings!.ShowDesktopPanel(true);
                break;
            case Screen.Upgrades: ui.UIState(Enums.UISTATE.RESEARCH); break;
            case Screen.Quests: menuScreen.Quests(); break;
            case Screen.Shop: menuScreen.Shop(); break;
            case Screen.Leave: ui.UIState(Enums.UISTATE.LEAVE); break;
            // Starts the first chapter's card and waits until the stage is in play, since the
            // remaining screens belong to a run. LeaveRun passes two of the conditions below: it
            // pauses first, then asks its question from the pause screen, so their order matters.
            default:
                ui.UIState(Enums.UISTATE.CHAPTERSELECT);
                menu.Game.RealSeconds(0.5f);
                ui.uiChapterSelect!.chapter[0]!.StartGame();
                menu.Game.Until(() => ui.currState == Enums.UISTATE.INGAME && menu.Manager.isGameStarted, "stage 1 is in play", 20f);
                menu.Game.GameSeconds(1.5f, "stage 1 settles");
                if (screen is Screen.Pause or Screen.LeaveRun) ui.UIState(Enums.UISTATE.PAUSE);
                if (screen == Screen.LeaveRun) ui.uiPaused!.AskLeave();
                if (screen == Screen.Revive) ui.UIState(Enums.UISTATE.REVIVE);
                if (screen == Screen.Result) ui.UIState(Enums.UISTATE.RESULT);
                break;
        }
        menu.Game.RealSeconds(1.2f);
    }

    /// <summary>
    /// Works in three passes over one layout: find the topmost veil, test each visible node against
    /// window, banner and hit test, then compare controls with panels and with one another. The two
    /// lists hold indexes into this tree, so they mean nothing in another layout.
    /// </summary>
    private static void Check(World world, Vector2 size, bool banner, string where, List<string> problems)
    {
        var tree = world.UI.Layout(size);
        var fit = ReferenceFit.For(size);
        var strip = AdOverlay.BannerStrip(size);
        var controls = new List<int>();
        var panels = new List<int>();
        // Full-window panels that catch the pointer (veils, backdrops) hide what is drawn before them.
        int topVeil = -1;
        for (int i = 0; i < tree.Count; i++)
        {
            ref readonly var n = ref tree[i];
            // The last match wins, because later nodes are drawn over earlier ones. The slack of
            // one unit lets a veil 1279 wide still count as full in a 1280 window.
            if (n.RaycastTarget && n.BlocksRaycasts && n.Alpha > 0.01f && n.Rect.Width >= size.X - 1f && n.Rect.Height >= size.Y - 1f) topVeil = i;
        }
        for (int i = 0; i < tree.Count; i++)
        {
            ref readonly var node = ref tree[i];
            // Skips what is invisible, and what its clip area cuts, such as a row scrolled partly
            // out of a list: that is not a fault of the window's size.
            if (node.Alpha <= 0.01f || (node.Clipped && !Inside(node.Rect, node.Clip))) continue;
            // Nodes before the veil are hidden by it, except its own ancestors, which come earlier
            // in the tree yet still hold what is on show.
            if (topVeil >= 0 && i < topVeil && !tree.IsUnder(topVeil, i)) continue;
            bool control = node.Interactable && node.BlocksRaycasts && node.Object.GetComponent<Selectable>() is { Interactable: true };
            bool hint = node.Object.Name.EndsWith("Hint", StringComparison.Ordinal);
            bool panel = Array.IndexOf(Panels, node.Object.Name) >= 0;
            if (panel) panels.Add(i);
            if (!control && !hint && !panel) continue;
            var r = node.Rect;
            // A tap-anywhere backdrop covers the window on purpose.
            if (r.Width >= size.X - 1f && r.Height >= size.Y - 1f) continue;
            // Half a unit of slack absorbs rounding: in a 1280 window a right edge at 1280.4
            // passes and one at 1280.6 is reported.
            if (r.X < -0.5f || r.Y < -0.5f || r.X + r.Width > size.X + 0.5f || r.Y + r.Height > size.Y + 0.5f)
                problems.Add($"{where}: {Path(node.Object)} at {r} is cut off.");
            // Y grows downwards and the strip lies along the bottom, so a node is under the banner
            // once its lower edge passes the strip's top.
            if (banner && r.Y + r.Height > strip.Y + 0.5f)
                problems.Add($"{where}: {Path(node.Object)} at {r} sits under the banner strip from y {strip.Y}.");
            // Hints and panels have been tested for their place; being pressed or crossing another
            // control concerns controls alone.
            if (!control) continue;
            controls.Add(i);
            // Asks what a press at the centre would reach. A hit on a child, such as a button's
            // label, counts as the control itself, and a negative index means nothing was hit.
            int top = tree.HitTest(r.Center);
            if (top >= 0 && !tree.IsUnder(top, i))
                problems.Add($"{where}: {Path(node.Object)} at {r} is covered by {Path(tree[top].Object)}.");
        }
        // A control inside the panel's own subtree is meant to lie over it, so just those from
        // elsewhere are reported.
        foreach (int c in controls)
            foreach (int p in panels)
                if (!tree.IsUnder(c, p) && Overlap(tree[c].Rect, tree[p].Rect))
                    problems.Add($"{where}: {Path(tree[c].Object)} at {tree[c].Rect} lies over the {Path(tree[p].Object)} panel at {tree[p].Rect}.");
        // Starting b after a compares each pair once. A control nested in another shares its area
        // by design and is passed over.
        for (int a = 0; a < controls.Count; a++)
            for (int b = a + 1; b < controls.Count; b++)
            {
                if (tree.IsUnder(controls[b], controls[a]) || tree.IsUnder(controls[a], controls[b])) continue;
                var ra = tree[controls[a]].Rect;
                var rb = tree[controls[b]].Rect;
                if (ra.X < rb.X + rb.Width - 0.5f && rb.X < ra.X + ra.Width - 0.5f && ra.Y < rb.Y + rb.Height - 0.5f && rb.Y < ra.Y + ra.Height - 0.5f)
                    problems.Add($"{where}: {Path(tree[controls[a]].Object)} {ra} overlaps {Path(tree[controls[b]].Object)} {rb}.");
            }
    }

    /// <summary>The dialogs and cards a screen lays its content on: whole, clear of the banner, and no other screen's control over them.</summary>
    private static readonly string[] Panels = ["dialog", "card", "frame", "leaveRun", "skillDescription"];

    /// <summary>
    /// Needs more than half a unit of shared width and height, so neighbours that touch do not
    /// count: with a ending at 100, a b starting at 99.6 is clear and one at 99 overlaps.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width - 0.5f && b.X < a.X + a.Width - 0.5f && a.Y < b.Y + b.Height - 0.5f && b.Y < a.Y + a.Height - 0.5f;

    /// <summary>
    /// The slack widens the clip area here, so a node flush with its edge still counts as inside.
    /// </summary>
    private static bool Inside(Rect r, Rect clip) =>
        r.X >= clip.X - 0.5f && r.Y >= clip.Y - 0.5f && r.X + r.Width <= clip.X + clip.Width + 0.5f && r.Y + r.Height <= clip.Y + clip.Height + 0.5f;

    /// <summary>
    /// Names the node with its direct parent, as parent/name, which tells apart equally named
    /// buttons in a problem line. A root gives its own name.
    /// </summary>
    private static string Path(GameObject go)
    {
        var t = go.Transform;
        string path = go.Name;
        if (t.Parent != null) path = t.Parent.GameObject.Name + "/" + path;
        return path;
    }
}

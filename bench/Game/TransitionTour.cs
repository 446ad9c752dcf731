using System;
using Emberwake.Engine.Core;

namespace Emberwake.Bench.Game;

/// <summary>
/// The stretches of the game where stages are built, played as a player would: the end of the boot
/// with the loading fade, the chapter card's press through the menu-to-run transition into play,
/// then the portals of stages 1, 2 and 3 into play in the next. Each stretch runs frame by frame
/// through <c>frame</c> (which records itself in the timeline) and is summarised on its own.
/// Frames are counted at 120 a second of game-clock real time.
/// </summary>
public static class TransitionTour
{
    private const int Transitions = 3;
    private const int Second = 120;

    public static void Run(FrameTimeline timeline, Action frame, Action<string> report)
    {
        var ui = UIManager.Instance!;
        Until(frame, () => ui.bootComplete);
        timeline.Clear();
        Until(frame, () => !ui.loadingScreen!.ActiveSelf);
        Frames(frame, Second);
        report(timeline.Summary("loading fade and menu"));

        ui.UIState(Enums.UISTATE.CHAPTERSELECT);
        Frames(frame, Second / 2);
        var card = World.Current!.FindFirst<Chapter>()!;
        timeline.Clear();
        card.StartGame();
        Until(frame, () => !ui.menuToGame!.ActiveSelf);
        Frames(frame, 2 * Second);
        report(timeline.Summary("menu to run"));

        var sm = StageManager.Instance!;
        for (int t = 0; t < Transitions; t++)
        {
            int from = sm.currentStage;
            timeline.Clear();
            ui.Transition();
            Until(frame, () => sm.currentStage != from && !ui.transition!.ActiveSelf);
            Frames(frame, 2 * Second);
            report(timeline.Summary($"stage {from + 1} to {from + 2}"));
        }
    }

    private static void Until(Action frame, Func<bool> done)
    {
        while (!done()) frame();
    }

    private static void Frames(Action frame, int count)
    {
        for (int i = 0; i < count; i++) frame();
    }
}

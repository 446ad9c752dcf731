using System;
using System.IO;
using Emberwake.Content.Scene;
using Emberwake.Desktop.Hosting;
using Emberwake.Engine.Core;
using Emberwake.Game.Tests.Kit;

namespace Emberwake.Bench.Game;

/// <summary>
/// Every frame's work time, headless on the real clock at 120 frames a second, through the
/// stretches where stages are built: the end of the boot with the loading fade, the menu-to-run
/// transition (the chapter card's press to play) and the stage transitions from the portal of
/// stages 1, 2 and 3 to play in the next. Each stretch is summarised with median, p99, max and the
/// frames over twice the median, with the log lines of those frames.
/// Run: dotnet run -c Release --project bench -- game transitions [runs]
/// </summary>
public static class TransitionFrameBenchmark
{
    private const int Transitions = 3;

    public static int Run(string[] args)
    {
        int runs = args.Length > 2 && int.TryParse(args[2], out int n) && n > 0 ? n : 3;
        Console.WriteLine($"transition frames, headless, real-time clock, 120 fps pacing, {runs} runs");
        for (int i = 0; i < runs; i++) RunOnce(i);
        return 0;
    }

    private static void RunOnce(int seed)
    {
        string folder = Path.Combine(Path.GetTempPath(), "emberwake-bench", Guid.NewGuid().ToString("N"));
        try
        {
            var timeline = new FrameTimeline();
            var world = new World(new WorldOptions { Seed = seed + 1, DataFolder = folder, WallClock = new SystemWallClock(), LogSinks = [timeline] });
            world.MakeCurrent();
            world.Prefs.SetInt("FirstTutorialCompletion", 1);
            GameScene.Build(world);
            StandInContent.RegisterMissing(world);
            var pacer = new Pacer(world, timeline);
            Console.WriteLine($"  run {seed + 1}");

            var ui = UIManager.Instance!;
            pacer.RunUntil(() => ui.bootComplete);
            timeline.Clear();
            pacer.RunUntil(() => !ui.loadingScreen!.ActiveSelf);
            pacer.RunSeconds(1.0);
            Console.WriteLine("    " + timeline.Summary("loading fade and menu"));

            ui.UIState(Enums.UISTATE.CHAPTERSELECT);
            pacer.RunSeconds(0.5);
            var card = world.FindFirst<Chapter>()!;
            timeline.Clear();
            card.StartGame();
            pacer.RunUntil(() => !ui.menuToGame!.ActiveSelf);
            pacer.RunSeconds(2.0);
            Console.WriteLine("    " + timeline.Summary("menu to run"));

            var sm = StageManager.Instance!;
            for (int t = 0; t < Transitions; t++)
            {
                int from = sm.currentStage;
                timeline.Clear();
                ui.Transition();
                pacer.RunUntil(() => sm.currentStage != from && !ui.transition!.ActiveSelf);
                pacer.RunSeconds(2.0);
                Console.WriteLine("    " + timeline.Summary($"stage {from + 1} to {from + 2}"));
            }
            world.Quit();
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}

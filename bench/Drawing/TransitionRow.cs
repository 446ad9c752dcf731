using System;
using System.IO;
using Emberwake.Bench.Game;
using Emberwake.Content.Scene;
using Emberwake.Desktop.Hosting;
using Emberwake.Desktop.Native;
using Emberwake.Desktop.Rendering;
using Emberwake.Engine.Core;

namespace Emberwake.Bench.Drawing;

/// <summary>
/// The same stretches as the headless transition row (<see cref="TransitionTour"/>), drawn in a
/// 1280 x 720 window by the game's renderer with the interface on top, unpaced, each frame stepping
/// the game by 1/120 s: every frame's step-and-draw time, so the renderer's first showing of a stage
/// (meshes uploaded, static batches built) is measured with the building of the stages ahead.
/// Run under a display: xvfb-run -a dotnet run -c Release --project bench -- game transitions [runs] --window
/// </summary>
public static class TransitionRow
{
    private const float Step = 1f / 120f;

    public static int Run(int runs)
    {
        try
        {
            using var window = NativeWindow.Open(1280, 720, fullscreen: false);
            window.TargetFps = 100_000;
            Console.WriteLine($"transition frames, 1280x720 window, game renderer and interface, unpaced, {runs} runs");
            for (int i = 0; i < runs; i++) RunOnce(window, i);
            return 0;
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine($"transition row: {e.Message}");
            return 2;
        }
    }

    private static void RunOnce(NativeWindow window, int seed)
    {
        string folder = Path.Combine(Path.GetTempPath(), "emberwake-bench", Guid.NewGuid().ToString("N"));
        try
        {
            var timeline = new FrameTimeline();
            var world = new World(new WorldOptions { Seed = seed + 1, DataFolder = folder, LogSinks = [timeline] });
            world.MakeCurrent();
            world.Prefs.SetInt("FirstTutorialCompletion", 1);
            using var renderer = new SceneRenderer();
            using var plugins = HostPlugins.Create(new HostOptions(), world);
            GameScene.Build(world);
            Console.WriteLine($"  run {seed + 1}");
            TransitionTour.Run(timeline, () =>
            {
                timeline.Begin();
                world.Step(Step);
                var services = plugins.Services;
                for (int i = 0; i < services.Count; i++) services[i].AfterFrame(world);
                timeline.EndOfStep();
                window.BeginFrame();
                renderer.DrawFrame(world, window.Width, window.Height);
                var painters = plugins.Painters;
                for (int i = 0; i < painters.Count; i++) painters[i].Draw(world, window.Width, window.Height);
                window.EndFrame();
                timeline.End();
            }, line => Console.WriteLine("    " + line));
            world.Quit();
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}

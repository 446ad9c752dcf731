using System;
using System.Diagnostics;
using Emberwake.Desktop.Hosting;
using Emberwake.Desktop.Native;
using Emberwake.Desktop.Rendering;
using Emberwake.Desktop.Sandboxes;
using Emberwake.Engine.Core;
using Raylib_cs;

namespace Emberwake.Bench.Drawing;

/// <summary>
/// Drawn frames of the forest stage (400 trees, 6 monsters, the minimap, 30 HUD rectangles) at
/// 1280 x 720 in one window and one run: the naive Raylib-cs loop (<see cref="NaiveForestLoop"/>),
/// the competent plain loop (the same with culling past the fog's end and behind the camera, and
/// the minimap at the game's rate: the baseline the headline ratios are taken against), the game's renderer with its speed-ups off (its own shaders, but one draw call per renderer,
/// nothing culled, the minimap redrawn whole), and the renderer as the game runs it; then the
/// demonstration scene with everything a game window draws on top (interface, overlays), the
/// stage again with 2,000 live particles, then the real game in its largest Forest stage with six
/// monsters, the HUD and the minimap, drawn by both plain loops and by the renderer, each with the
/// game's interface on top, and the renderer once more with its costly effects (vignette, contact
/// shadows) off. Frame times are reported as their median (p50) and 99th percentile
/// beside the mean.
/// Run under a display: xvfb-run -a dotnet run -c Release --project bench -- drawing [frames]
/// </summary>
public static class DrawingBenchmark
{
    // Long enough for the runtime to settle its tiered compilation, which allocates on the way.
    private const int WarmUpFrames = 600;
    // The game's stage also fills its pools and lists to their high-water marks in the first seconds
    // of the fight: twenty seconds of it go by before a frame is counted.
    private const int GameWarmUpFrames = 2400;
    private const int HudRectangles = 30;

    public static int Run(string[] args)
    {
        int frames = args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : 600;
        try
        {
            using var window = NativeWindow.Open(1280, 720, fullscreen: false);
            // No pacing: the point is how fast a frame can be drawn.
            window.TargetFps = 100_000;
            var naive = Measure(window, new ForestStageSandbox(), new NaiveForestLoop(), frames, withHud: false);
            var competent = Measure(window, new ForestStageSandbox(), new NaiveForestLoop(competent: true), frames, withHud: false);
            var plain = Measure(window, new ForestStageSandbox(), new RendererDrawing(RenderTuning.Naive), frames, withHud: false);
            var ours = Measure(window, new ForestStageSandbox(), new RendererDrawing(RenderTuning.Default), frames, withHud: false);
            var demo = Measure(window, new DemoSandbox(), new RendererDrawing(RenderTuning.Default), frames, withHud: true);
            var particles = Measure(window, new ParticleForest(), new RendererDrawing(RenderTuning.Default), frames, withHud: false);
            var realNaive = Measure(window, new RealStageScene(), new NaiveForestLoop(), frames, withHud: true, GameWarmUpFrames);
            var realCompetent = Measure(window, new RealStageScene(), new NaiveForestLoop(competent: true), frames, withHud: true, GameWarmUpFrames);
            var real = Measure(window, new RealStageScene(), new RendererDrawing(RenderTuning.Default), frames, withHud: true, GameWarmUpFrames);
            var realLogged = Measure(window, new RealStageScene(debugLog: true), new RendererDrawing(RenderTuning.Default), frames, withHud: true, GameWarmUpFrames);
            var realBare = Measure(window, new RealStageScene(), new RendererDrawing(RenderTuning.Default with { Vignette = false, ContactShadows = false }), frames, withHud: true, GameWarmUpFrames);
            Console.WriteLine($"forest stage 1280x720, {frames} frames each");
            Console.WriteLine($"  naive loop:            {naive}");
            Console.WriteLine($"  competent plain loop:  {competent}");
            Console.WriteLine($"  ours, speed-ups off:   {plain}");
            Console.WriteLine($"  ours:                  {ours}");
            Console.WriteLine($"  speed-up over the competent loop: {ours.Fps / competent.Fps:F1}x (over naive {ours.Fps / naive.Fps:F1}x)");
            Console.WriteLine($"demo scene with its interface and the host's overlays:");
            Console.WriteLine($"  ours:                  {demo}");
            Console.WriteLine($"forest stage with {ParticleForest.Particles} live particles:");
            Console.WriteLine($"  ours:                  {particles}");
            Console.WriteLine($"the game: Forest stage {RealStageScene.Stage} in play, {RealStageScene.Monsters} monsters, the HUD and the minimap, the debug log off:");
            Console.WriteLine($"  naive loop:            {realNaive}");
            Console.WriteLine($"  competent plain loop:  {realCompetent}");
            Console.WriteLine($"  ours:                  {real}");
            Console.WriteLine($"  speed-up over the competent loop: {real.Fps / realCompetent.Fps:F1}x (over naive {real.Fps / realNaive.Fps:F1}x; goal 3x)");
            Console.WriteLine($"  ours, debug log on:    {realLogged}");
            Console.WriteLine($"  ours, no vignette and no contact shadows: {realBare}");
            return 0;
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine($"drawing benchmark: {e.Message}");
            return 2;
        }
    }

    private readonly record struct Figures(double Fps, double CpuMsPerFrame, int DrawCalls, int Triangles, double BytesPerFrame, double P50Ms, double P99Ms)
    {
        // CPU time counts the software rasterizer's threads too, and is steadier than fps on a busy machine.
        public override string ToString() =>
            $"{Fps,7:F1} fps  ({1000.0 / Fps:F2} ms a frame, p50 {P50Ms:F2} ms, p99 {P99Ms:F2} ms, {CpuMsPerFrame:F2} ms CPU a frame, {DrawCalls} draw calls, {Triangles} triangles, {BytesPerFrame:F0} bytes allocated a frame)";
    }

    private static Figures Measure(NativeWindow window, ISandbox sandbox, ISceneDrawing drawing, int frames, bool withHud, int warmUp = WarmUpFrames)
    {
        using var renderer = drawing;
        var world = new World(new WorldOptions { Seed = 3 });
        using var plugins = withHud ? HostPlugins.Create(new HostOptions { ShowFps = true }, world) : new HostPlugins();
        sandbox.Build(world);
        for (int i = 0; i < warmUp; i++) Frame(window, world, renderer, plugins, withHud);
        var process = Process.GetCurrentProcess();
        var frameTimes = new double[frames];
        var cpuBefore = process.TotalProcessorTime;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Frame(window, world, renderer, plugins, withHud);
            frameTimes[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        double seconds = clock.Elapsed.TotalSeconds;
        double bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)frames;
        process.Refresh();
        double cpu = (process.TotalProcessorTime - cpuBefore).TotalMilliseconds / frames;
        world.Quit();
        Array.Sort(frameTimes);
        return new Figures(frames / seconds, cpu, renderer.DrawCalls, renderer.Triangles, bytes, Percentile(frameTimes, 0.5), Percentile(frameTimes, 0.99));
    }

    private static double Percentile(double[] sorted, double share) => sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];

    private static void Frame(NativeWindow window, World world, ISceneDrawing renderer, HostPlugins plugins, bool withHud)
    {
        world.Step(1f / 120f);
        var services = plugins.Services;
        for (int i = 0; i < services.Count; i++) services[i].AfterFrame(world);
        window.BeginFrame();
        renderer.DrawFrame(world, window.Width, window.Height);
        if (withHud)
        {
            var painters = plugins.Painters;
            for (int i = 0; i < painters.Count; i++) painters[i].Draw(world, window.Width, window.Height);
        }
        else
        {
            // The stand-in for a stage's interface when the forest is measured alone.
            for (int i = 0; i < HudRectangles; i++)
                Raylib.DrawRectangle(20 + i % 10 * 60, window.Height - 140 + i / 10 * 40, 50, 30, new Color(40, 30, 20, 180));
        }
        window.EndFrame();
    }
}

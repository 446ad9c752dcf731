using System;
using System.Diagnostics;
using System.IO;
using Emberwake.Desktop.Native;
using Emberwake.Desktop.Rendering;
using Emberwake.Engine.Core;
using Emberwake.Engine.Input;
using Emberwake.Engine.Input.Recording;

namespace Emberwake.Desktop.Hosting;

/// <summary>
/// The real-time loop: each frame reads input, steps the world by the real seconds since the last
/// frame (or plays the next frame of a replay, recording if asked), lets the host services run, then
/// draws the 3D view and the overlay painters, on the steps <see cref="FramePacing"/> says are drawn.
/// </summary>
public static class WindowHost
{
    /// <summary>
    /// Runs until the window closes, the game quits (its leave dialog) or the frame count of the options is reached; the window must
    /// be open and the caller keeps the plugins. A screenshot that cannot be written is logged and
    /// the run still ends through the quit path; the result says whether the screenshot was saved.
    /// <paramref name="readInput"/> writes each frame's input (the window's: <see cref="InputReader.Read"/>);
    /// <paramref name="focus"/>, when given, says whether the window has the focus instead of the window.
    /// </summary>
    public static bool Run(NativeWindow window, World world, HostPlugins plugins, HostOptions options, Tape tape, Action<InputState, int, int> readInput, Func<bool>? focus = null)
    {
        bool screenshotSaved = true;
        using var renderer = new SceneRenderer();
        var pacing = new FramePacing(idle: !options.DrawEveryFrame);
        using var frozen = new FrozenView(reuse: !options.DrawEveryFrame);
        var activity = new InputActivity();
        var realTime = Stopwatch.StartNew();
        double last = 0;
        bool focused = true;
        int frame = 0;
        // A game that quits (its leave dialog) has destroyed its scene: the loop ends with that step.
        while (!window.CloseRequested && !world.IsQuitting)
        {
            int stepRate = pacing.StepRate(world, focused);
            window.TargetFps = stepRate;
            window.Apply(world.Rendering);
            double now = realTime.Elapsed.TotalSeconds;
            float elapsed = (float)(now - last);
            last = now;

            if (tape.Player != null)
            {
                // A replay ignores the window's input and focus: the recording's frames drive the world.
                if (!tape.Player.Step(world)) break;
            }
            else
            {
                readInput(world.Input, window.Width, window.Height);
                var notice = FocusNotice.None;
                bool hasFocus = focus?.Invoke() ?? window.Focused;
                if (hasFocus != focused)
                {
                    focused = hasFocus;
                    notice = hasFocus ? FocusNotice.Regained : FocusNotice.Lost;
                }
                if (tape.Recorder != null) tape.Recorder.Step(world, elapsed, notice);
                else
                {
                    if (notice != FocusNotice.None) world.NotifyApplicationPause(notice == FocusNotice.Lost);
                    world.Step(elapsed);
                }
            }
            if (world.IsQuitting) break;
            var services = plugins.Services;
            for (int i = 0; i < services.Count; i++) services[i].AfterFrame(world);
            frame++;
            bool lastFrame = options.Frames is int frames && frame >= frames;
            if (!pacing.Draws(world, focused, activity.Changed(world.Input), lastFrame, now))
            {
                window.SkipFrame(stepRate == 0 ? 0.0 : now + 1.0 / stepRate - realTime.Elapsed.TotalSeconds);
                continue;
            }

            window.BeginFrame();
            int width = window.Width, height = window.Height;
            frozen.Draw(renderer, world, width, height);
            var painters = plugins.Painters;
            for (int i = 0; i < painters.Count; i++) painters[i].Draw(world, width, height);
            if (lastFrame && options.Screenshot != null) screenshotSaved = SaveScreenshot(world, options.Screenshot);
            window.EndFrame();
            if (lastFrame) break;
        }
        world.Quit();
        return screenshotSaved;
    }

    private static bool SaveScreenshot(World world, string path)
    {
        try
        {
            ScreenCapture.SavePng(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Error($"Could not save the screenshot: {e.Message}");
            return false;
        }
    }
}

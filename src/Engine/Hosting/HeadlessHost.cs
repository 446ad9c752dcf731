using System;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Hosting;

/// <summary>
/// Runs a world on a simulated clock: every frame is exactly <see cref="FrameStep"/> real seconds,
/// and the world's wall clock moves with it. Tests and --headless runs use it.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameStep = 1f / 120f;

    public HeadlessHost(World world, float frameStep = DefaultFrameStep)
    {
        if (!(frameStep > 0f)) throw new ArgumentOutOfRangeException(nameof(frameStep), frameStep, "A frame must last some time.");
        World = world;
        FrameStep = frameStep;
    }

    public World World { get; }
    public float FrameStep { get; }

    public void RunFrame() => World.Step(FrameStep);

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) World.Step(FrameStep);
    }

    /// <summary>Runs until <paramref name="seconds"/> of game time have passed, or the frame limit is hit; returns whether the time passed.</summary>
    public bool RunGameSeconds(float seconds, int maxFrames = 1_000_000)
    {
        double end = World.Clock.TimeAsDouble + seconds;
        for (int i = 0; i < maxFrames; i++)
        {
            if (World.Clock.TimeAsDouble + 1e-9 >= end) return true;
            World.Step(FrameStep);
        }
        return World.Clock.TimeAsDouble + 1e-9 >= end;
    }

    /// <summary>Runs <paramref name="seconds"/> of real time, whatever the time scale.</summary>
    public void RunRealSeconds(float seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameStep - 1e-6);
        RunFrames(frames);
    }

    /// <summary>Runs frames until the condition holds (checked before each frame); false if the limit came first.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            World.Step(FrameStep);
        }
        return condition();
    }
}

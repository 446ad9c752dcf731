using System;
using System.Diagnostics;
using System.Threading;
using Emberwake.Engine.Core;

namespace Emberwake.Bench.Game;

/// <summary>
/// Steps a world by the real time since the last frame, at most 120 frames a second (hurried
/// loading frames, see <see cref="Clock.HurryTicks"/>, as fast as they go); with a
/// timeline, every frame's work time is recorded in it.
/// </summary>
public sealed class Pacer(World world, FrameTimeline? timeline = null)
{
    public const double FrameSeconds = 1.0 / 120.0;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _last;

    public void Frame()
    {
        double now;
        // As the window host does, a hurried loading frame waits for no real time.
        while ((now = _clock.Elapsed.TotalSeconds) - _last < FrameSeconds && !world.Clock.Hurried) Thread.Sleep(0);
        if (timeline != null) timeline.Step(world, (float)(now - _last));
        else world.Step((float)(now - _last));
        _last = now;
    }

    public double RunUntil(Func<bool> done)
    {
        double from = _clock.Elapsed.TotalSeconds;
        while (!done()) Frame();
        return _clock.Elapsed.TotalSeconds - from;
    }
}

using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Emberwake.Engine.Logging;

namespace Emberwake.Engine.Tests.Tweens;

/// <summary>A fresh world stepped at 100 frames a second, with its log kept.</summary>
internal sealed class TweenFixture
{
    public const float Step = 0.01f;

    public readonly MemoryLogSink Log = new();
    public readonly World World;
    public readonly HeadlessHost Host;

    public TweenFixture()
    {
        World = TestWorld.Create(new WorldOptions { LogSinks = new ILogSink[] { Log } });
        Host = new HeadlessHost(World, Step);
    }

    /// <summary>Runs whole frames covering <paramref name="seconds"/> of real time (at time scale 1, also game time).</summary>
    public void Run(float seconds) => Host.RunFrames((int)System.MathF.Round(seconds / Step));
}

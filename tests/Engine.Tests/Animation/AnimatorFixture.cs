using Emberwake.Engine.Animation;
using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Emberwake.Engine.Logging;

namespace Emberwake.Engine.Tests.Animation;

/// <summary>One object with an animator in a fresh world stepped at 100 frames a second.</summary>
internal sealed class AnimatorFixture
{
    public readonly MemoryLogSink Log = new();
    public readonly World World;
    public readonly HeadlessHost Host;
    public readonly GameObject Object;
    public readonly Animator Animator;

    public AnimatorFixture(AnimatorController controller, float frameStep = 0.01f)
    {
        World = TestWorld.Create(new WorldOptions { LogSinks = new ILogSink[] { Log } });
        Host = new HeadlessHost(World, frameStep);
        Object = new GameObject(World, "monster");
        Animator = Object.AddComponent<Animator>();
        Animator.Controller = controller;
    }

    /// <summary>Adds a component before the object enters the scene.</summary>
    public T With<T>() where T : Component, new() => Object.AddComponent<T>();

    public AnimatorFixture Enter()
    {
        World.Add(Object);
        return this;
    }

    public void Run(float seconds) => Host.RunFrames((int)System.MathF.Round(seconds / Host.FrameStep));
}

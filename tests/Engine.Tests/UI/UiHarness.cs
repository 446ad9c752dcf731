using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Emberwake.Engine.Logging;
using Emberwake.Engine.UI;

namespace Emberwake.Engine.Tests.UI;

/// <summary>A fresh world with one canvas, stepped headless, with pointer gestures in screen pixels.</summary>
internal sealed class UiHarness
{
    public UiHarness(float width = 1280f, float height = 720f)
    {
        World = TestWorld.Create(new WorldOptions { LogSinks = new ILogSink[] { Log } });
        World.Input.ScreenSize = new Vector2(width, height);
        Host = new HeadlessHost(World);
        Canvas = UiBuilder.Canvas(World);
    }

    public MemoryLogSink Log { get; } = new();
    public World World { get; }
    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public GameObject Root => Canvas.GameObject;

    public void Press(Vector2 at)
    {
        World.Input.SetPointer(at, true);
        Host.RunFrame();
    }

    /// <summary>Moves a held pointer (the same input as a press; the router tells them apart by the previous frame).</summary>
    public void MoveTo(Vector2 at) => Press(at);

    public void Release(Vector2 at)
    {
        World.Input.SetPointer(at, false);
        Host.RunFrame();
    }

    public void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    /// <summary>Press at <paramref name="from"/>, move to <paramref name="to"/> in <paramref name="steps"/> frames, keep holding.</summary>
    public void DragAndHold(Vector2 from, Vector2 to, int steps = 4)
    {
        Press(from);
        for (int i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        DragAndHold(from, to, steps);
        Release(to);
    }
}

using System.Numerics;
using Emberwake.Desktop.Sandboxes;
using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Emberwake.Engine.Input;
using Emberwake.Engine.UI;

namespace Emberwake.Desktop.Tests.Support;

/// <summary>A sandbox built into a fresh world and run headless on a 1280 x 720 screen, with taps and key presses.</summary>
internal sealed class SandboxRun
{
    public SandboxRun(ISandbox sandbox)
    {
        World = TestWorld.Create();
        World.Input.ScreenSize = new Vector2(1280f, 720f);
        sandbox.Build(World);
        Host = new HeadlessHost(World);
        // A few frames, so that what waits for the first physics tick is ready.
        Host.RunFrames(4);
    }

    public World World { get; }
    public HeadlessHost Host { get; }

    public T Get<T>() where T : class => World.FindFirst<T>() ?? throw new Xunit.Sdk.XunitException($"The sandbox has no {typeof(T).Name}.");

    public GameObject Named(string name) => World.Find(name) ?? throw new Xunit.Sdk.XunitException($"The sandbox has no object '{name}'.");

    /// <summary>The centre of a widget's rect in screen pixels.</summary>
    public static Vector2 CenterOf(Component widget) => widget.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center;

    public void Tap(Vector2 at)
    {
        World.Input.SetPointer(at, true);
        Host.RunFrame();
        World.Input.SetPointer(at, false);
        Host.RunFrame();
    }

    /// <summary>Holds the pointer down at <paramref name="from"/>, then drags it to <paramref name="to"/> and keeps holding.</summary>
    public void DragAndHold(Vector2 from, Vector2 to)
    {
        World.Input.SetPointer(from, true);
        Host.RunFrame();
        for (int i = 1; i <= 4; i++)
        {
            World.Input.SetPointer(Vector2.Lerp(from, to, i / 4f), true);
            Host.RunFrame();
        }
    }

    public void PressKey(Key key)
    {
        World.Input.SetKey(key, true);
        Host.RunFrame();
        World.Input.SetKey(key, false);
        Host.RunFrame();
    }
}

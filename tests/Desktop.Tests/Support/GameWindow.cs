using System;
using System.Numerics;
using Emberwake.Content.Scene;
using Emberwake.Desktop.Hosting;
using Emberwake.Desktop.Native;
using Emberwake.Desktop.Rendering;
using Emberwake.Engine.Core;
using Emberwake.Engine.Hosting;
using Emberwake.Engine.UI;
using Xunit.Sdk;

namespace Emberwake.Desktop.Tests.Support;

/// <summary>
/// The real game in a real window of this process, booted past its first tutorial straight into a
/// stage, stepped on a fixed clock and drawn as the window host draws it (scene, then interface).
/// One at a time: the native layer holds a single window.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private const float Step = 1f / 60f;

    private readonly NativeWindow _window;
    private readonly HostPlugins _plugins;
    private readonly SceneRenderer _renderer = new();

    public GameWindow(TempFolder temp, int width, int height, int stage)
    {
        _window = NativeWindow.Open(width, height, fullscreen: false);
        _window.TargetFps = 100_000;
        World = new World(new WorldOptions { Seed = 1, DataFolder = temp.Path, WallClock = new SimulatedWallClock(SimulatedWallClock.DefaultStart) });
        _plugins = HostPlugins.Create(new HostOptions(), World);
        World.MakeCurrent();
        World.Prefs.SetInt("FirstTutorialCompletion", 1);
        World.Input.ScreenSize = new Vector2(_window.Width, _window.Height);
        GameScene.Build(World, stage);
        for (int i = 0; i < 3000 && !InPlay(); i++) World.Step(Step);
        if (!InPlay()) throw new XunitException($"Stage {stage} did not come into play.");
        // The stage was started from the menu without passing the chapter screen, which hides the menu.
        UI.mainMenu?.SetActive(false);
    }

    public World World { get; }
    public int Width => _window.Width;
    public int Height => _window.Height;
    public UIManager UI => UIManager.Instance!;

    /// <summary>The pixel rect of the named widget of the HUD.</summary>
    public Rect RectOf(string name) => RectOf(UI.gameplay!.Transform, name);

    /// <summary>The pixel rect of the widget named <paramref name="name"/> under the HUD's widget <paramref name="owner"/>.</summary>
    public Rect RectOf(string owner, string name) => RectOf(UI.gameplay!.Transform.FindDeep(owner) ?? throw new XunitException($"The HUD has no {owner}."), name);

    private static Rect RectOf(Transform root, string name) =>
        (root.FindDeep(name) ?? throw new XunitException($"{root.GameObject.Name} has no {name}."))
        .GameObject.GetComponent<RectTransform>()!.ScreenRect;

    public void Seconds(float seconds)
    {
        for (float t = 0f; t < seconds; t += Step) World.Step(Step);
    }

    /// <summary>Steps and draws a few frames, then reads the last one back; without the interface it is the 3D view alone.</summary>
    public PngImage Shot(TempFolder temp, string name, bool withInterface = true)
    {
        string path = temp.File(name);
        for (int i = 0; i < 4; i++)
        {
            World.Step(Step);
            _window.BeginFrame();
            _renderer.DrawFrame(World, Width, Height);
            var painters = _plugins.Painters;
            for (int p = 0; withInterface && p < painters.Count; p++) painters[p].Draw(World, Width, Height);
            if (i == 3) ScreenCapture.SavePng(path);
            _window.EndFrame();
        }
        return PngImage.Load(path);
    }

    private bool InPlay()
    {
        var ui = UIManager.Instance;
        var rm = ResourceManager.Instance;
        return ui != null && rm?.player != null && ui.currState == Enums.UISTATE.INGAME && rm.player.ActiveInHierarchy && ui.gameplay!.ActiveInHierarchy;
    }

    public void Dispose()
    {
        World.Quit();
        _renderer.Dispose();
        _plugins.Dispose();
        _window.Dispose();
    }
}

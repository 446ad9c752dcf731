using System;
using System.Collections.Generic;
using Emberwake.Desktop.Audio;
using Emberwake.Desktop.Native;
using Emberwake.Desktop.Services;
using Emberwake.Desktop.UI;
using Emberwake.Engine.Core;

namespace Emberwake.Desktop.Hosting;

/// <summary>
/// The overlay painters and host services a window runs with, made in one place: a new painter
/// or service is one more line in <see cref="Create"/>. Disposes what it holds, services first.
/// </summary>
public sealed class HostPlugins : IDisposable
{
    private readonly List<IOverlayPainter> _painters = new();
    private readonly List<IHostService> _services = new();
    private readonly List<IDisposable> _owned = new();

    public IReadOnlyList<IOverlayPainter> Painters => _painters;
    public IReadOnlyList<IHostService> Services => _services;

    /// <summary>
    /// Everything a window runs <paramref name="world"/> with: the interface and the death recap's map, sound, gamepad
    /// rumble, the advertisements, with --show-fps the frame time, and a strip saying why nothing is saved when a data file could not be used. The window must be open; call it
    /// before the scene is built so the scene's first frame already sees the text measurer and the
    /// advertising service.
    /// </summary>
    public static HostPlugins Create(HostOptions options, World world)
    {
        var plugins = new HostPlugins();
        var sprites = SoftSprites.Create();
        plugins.Own(sprites);
        var ui = new UiPainter(sprites);
        world.UI.TextMeasurer = ui.Measurer;
        plugins.Add(ui);
        plugins.Add(new RecapPainter());
        plugins.Add(AudioOutput.TryOpen(world.Log));
        plugins.Add(new GamepadRumble());
        plugins.Own(ThreadedAdDispatcher.Install(world));
        plugins.Add(new AdOverlayPainter());
        plugins.Add(new DebugLogToggle());
        if (options.ShowFps) plugins.Add(new FrameTimePainter());
        var problems = DataProblemPainter.ProblemsOf(world);
        if (problems.Count > 0) plugins.Add(new DataProblemPainter(problems));
        return plugins;
    }

    public void Add(IOverlayPainter painter)
    {
        int at = _painters.Count;
        while (at > 0 && _painters[at - 1].Order > painter.Order) at--;
        _painters.Insert(at, painter);
    }

    public void Add(IHostService service) => _services.Add(service);

    /// <summary>Something that only needs releasing when the window closes.</summary>
    public void Own(IDisposable resource) => _owned.Add(resource);

    public void Dispose()
    {
        foreach (var s in _services) s.Dispose();
        foreach (var p in _painters) p.Dispose();
        foreach (var o in _owned) o.Dispose();
        _services.Clear();
        _painters.Clear();
        _owned.Clear();
    }
}

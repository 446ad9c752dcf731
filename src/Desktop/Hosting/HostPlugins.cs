using System;
using System.Collections.Generic;

namespace Emberwake.Desktop.Hosting;

/// <summary>
/// The overlay painters and host services a window runs with, made in one place: a new painter
/// or service is one more line in <see cref="Create"/>. Disposes what it holds.
/// </summary>
public sealed class HostPlugins : IDisposable
{
    private readonly List<IOverlayPainter> _painters = new();
    private readonly List<IHostService> _services = new();

    public IReadOnlyList<IOverlayPainter> Painters => _painters;
    public IReadOnlyList<IHostService> Services => _services;

    /// <summary>Everything the window runs with for these options.</summary>
    public static HostPlugins Create(HostOptions options)
    {
        var plugins = new HostPlugins();
        if (options.ShowFps) plugins.Add(new Native.FrameTimePainter());
        return plugins;
    }

    public void Add(IOverlayPainter painter)
    {
        int at = _painters.Count;
        while (at > 0 && _painters[at - 1].Order > painter.Order) at--;
        _painters.Insert(at, painter);
    }

    public void Add(IHostService service) => _services.Add(service);

    public void Dispose()
    {
        foreach (var s in _services) s.Dispose();
        foreach (var p in _painters) p.Dispose();
        _services.Clear();
        _painters.Clear();
    }
}

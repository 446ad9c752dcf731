using System.Collections.Generic;
using Emberwake.Desktop.Hosting;
using Emberwake.Engine.Core;
using Xunit;

namespace Emberwake.Desktop.Tests.Hosting;

public sealed class HostPluginsTests
{
    private sealed class Painter(int order, List<string> log) : IOverlayPainter
    {
        public int Order => order;
        public void Draw(World world, int screenWidth, int screenHeight) { }
        public void Dispose() => log.Add($"painter {order}");
    }

    private sealed class Service(List<string> log) : IHostService
    {
        public void AfterFrame(World world) { }
        public void Dispose() => log.Add("service");
    }

    [Fact]
    public void PaintersAreKeptInDrawingOrderWhateverTheOrderTheyCameIn()
    {
        var log = new List<string>();
        using var plugins = new HostPlugins();
        plugins.Add(new Painter(10, log));
        plugins.Add(new Painter(-5, log));
        plugins.Add(new Painter(10, log));
        plugins.Add(new Painter(3, log));
        var orders = new List<int>();
        foreach (var p in plugins.Painters) orders.Add(p.Order);
        // Two painters share order 10 and both must remain, so equal orders do not replace one
        // another.
        Assert.Equal(new[] { -5, 3, 10, 10 }, orders);
    }

    [Fact]
    public void DisposingReleasesEveryPluginOnce()
    {
        var log = new List<string>();
        var plugins = new HostPlugins();
        plugins.Add(new Painter(1, log));
        plugins.Add(new Service(log));
        plugins.Dispose();
        plugins.Dispose();
        // The exact list checks order as well as count: the service goes before the painter, and
        // the second Dispose adds no entries.
        Assert.Equal(new[] { "service", "painter 1" }, log);
    }
}

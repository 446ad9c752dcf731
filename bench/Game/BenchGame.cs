using Emberwake.Content.Scene;
using Emberwake.Desktop.Hosting;
using Emberwake.Engine.Core;
using Emberwake.Engine.Logging;
using Emberwake.Game.Tests.Kit;

namespace Emberwake.Bench.Game;

/// <summary>The real game scene on the real clock, past its first tutorial, in its own data folder.</summary>
public static class BenchGame
{
    public static World Open(int seed, string folder, ILogSink? sink = null)
    {
        var world = new World(new WorldOptions { Seed = seed, DataFolder = folder, WallClock = new SystemWallClock(), LogSinks = sink == null ? [] : [sink] });
        world.MakeCurrent();
        world.Prefs.SetInt("FirstTutorialCompletion", 1);
        GameScene.Build(world);
        StandInContent.RegisterMissing(world);
        return world;
    }
}

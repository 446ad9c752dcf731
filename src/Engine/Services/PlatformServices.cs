using Emberwake.Engine.Core;

namespace Emberwake.Engine.Services;

/// <summary>Vibration, analytics, advertising and notifications, each behind a small interface.</summary>
public sealed class PlatformServices
{
    private readonly World _world;

    internal PlatformServices(World world) => _world = world;

    public World World => _world;
}

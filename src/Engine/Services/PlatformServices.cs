using System;
using Emberwake.Engine.Core;
using Emberwake.Engine.Services.Advertising;
using Emberwake.Engine.Services.Analytics;
using Emberwake.Engine.Services.Notifications;
using Emberwake.Engine.Services.Vibration;

namespace Emberwake.Engine.Services;

/// <summary>
/// Vibration, analytics, advertising and notifications, each behind a small interface, with the
/// local implementation of each made for this world. A host may swap in another advertising
/// service (one that delivers its callbacks from another thread).
/// </summary>
public sealed class PlatformServices
{
    private readonly World _world;

    internal PlatformServices(World world)
    {
        _world = world;
        Vibration = new LocalVibrationService(world.Clock);
        Analytics = new LocalAnalytics(world.DataFolder, world.Log, world.Clock);
        Ads = new LocalAdService(world, new QueuedAdDispatcher(world.Clock, world.Log));
        Notifications = new LocalNotificationScheduler(world.DataFolder, world.Log, world.Clock);
    }

    public World World => _world;

    public IVibrationService Vibration { get; }
    public IAnalyticsService Analytics { get; }
    public IAdService Ads { get; private set; }
    public INotificationScheduler Notifications { get; }

    /// <summary>Replaces the advertising service; do it before the game requests its first advertisement.</summary>
    public void UseAds(IAdService ads) => Ads = ads ?? throw new ArgumentNullException(nameof(ads));

    internal void Update()
    {
        Ads.Update();
        Notifications.Update();
    }
}

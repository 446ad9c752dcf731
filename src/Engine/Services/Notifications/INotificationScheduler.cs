using System.Collections.Generic;

namespace Emberwake.Engine.Services.Notifications;

public interface INotificationScheduler
{
    IReadOnlyList<NotificationChannel> Channels { get; }

    /// <summary>Adds a channel, or replaces the one with the same id.</summary>
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules a notification on a registered channel; returns its id, or 0 when it was refused.</summary>
    int Schedule(Notification notification);

    void CancelAllScheduled();

    void CancelAllDisplayed();

    /// <summary>Scheduled and not yet fired, earliest first.</summary>
    IReadOnlyList<Notification> Pending { get; }

    /// <summary>Fired and still shown on the device.</summary>
    IReadOnlyList<Notification> Displayed { get; }

    /// <summary>Called by the world once per frame: fires what has come due.</summary>
    void Update();
}

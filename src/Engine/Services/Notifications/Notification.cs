using System;

namespace Emberwake.Engine.Services.Notifications;

/// <summary>A local notification: what it says, when it fires (UTC), its icons and channel. The scheduler assigns the id.</summary>
public sealed record Notification(
    string Title,
    string Body,
    DateTime FireTimeUtc,
    string ChannelId,
    string SmallIcon = "",
    string LargeIcon = "")
{
    public int Id { get; init; }
}

namespace Emberwake.Engine.Services.Notifications;

/// <summary>A category of notifications the player can tell apart (and silence) on the device.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);

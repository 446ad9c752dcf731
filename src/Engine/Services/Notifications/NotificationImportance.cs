/*
 * Saved by name in the notifications file, so renaming a member makes older files unreadable.
 */
namespace Emberwake.Engine.Services.Notifications;

public enum NotificationImportance
{
    Low,
    Default,
    High,
}

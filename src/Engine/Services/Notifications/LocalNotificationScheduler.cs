using System;
using System.Collections.Generic;
using Emberwake.Engine.Core;
using Emberwake.Engine.Logging;

namespace Emberwake.Engine.Services.Notifications;

/// <summary>
/// Schedules notifications on this machine and keeps them in "notifications.json" in the data
/// folder (memory only without one), so a new scheduler in the same folder finds what is pending.
/// A notification whose time has passed, while running or while the game was closed, moves to
/// <see cref="Displayed"/> as the device would have shown it.
/// </summary>
public sealed class LocalNotificationScheduler : INotificationScheduler
{
    private readonly Clock _clock;
    private readonly Log _log;
    private readonly NotificationStore? _store;
    private readonly NotificationStore.Contents _state;

    public LocalNotificationScheduler(string? dataFolder, Log log, Clock clock)
    {
        _clock = clock;
        _log = log;
        if (dataFolder != null) _store = new NotificationStore(dataFolder, log);
        _state = _store?.Load(clock.UtcNow) ?? new NotificationStore.Contents();
        _state.Pending.Sort(ByFireTime);
        if (FireDue()) Save();
    }

    public string? FilePath => _store?.Path;

    /// <summary>Why the scheduler keeps nothing on disk (its file could not be read or kept aside); null while saving works.</summary>
    public string? Problem => _store?.Problem;

    public IReadOnlyList<NotificationChannel> Channels => _state.Channels;
    public IReadOnlyList<Notification> Pending => _state.Pending;
    public IReadOnlyList<Notification> Displayed => _state.Displayed;

    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        int i = _state.Channels.FindIndex(c => c.Id == channel.Id);
        if (i >= 0 && _state.Channels[i] == channel) return;
        if (i >= 0) _state.Channels[i] = channel;
        else _state.Channels.Add(channel);
        Save();
    }

    /// <summary>
    /// Schedules <paramref name="notification"/>. A fire time of local kind is converted with the
    /// world clock's offset; an unspecified kind is taken as UTC.
    /// </summary>
    public int Schedule(Notification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (!_state.Channels.Exists(c => c.Id == notification.ChannelId))
        {
            _log.Error($"Notification '{notification.Title}' names channel '{notification.ChannelId}', which is not registered; it was not scheduled.");
            return 0;
        }
        var fire = notification.FireTimeUtc;
        fire = fire.Kind == DateTimeKind.Local ? DateTime.SpecifyKind(fire - _clock.WallClock.LocalOffset, DateTimeKind.Utc) : DateTime.SpecifyKind(fire, DateTimeKind.Utc);
        var scheduled = notification with { Id = _state.NextId++, FireTimeUtc = fire };
        int at = _state.Pending.FindLastIndex(n => n.FireTimeUtc <= fire) + 1;
        _state.Pending.Insert(at, scheduled);
        FireDue();
        Save();
        return scheduled.Id;
    }

    public void CancelAllScheduled()
    {
        if (_state.Pending.Count == 0) return;
        _state.Pending.Clear();
        Save();
    }

    public void CancelAllDisplayed()
    {
        if (_state.Displayed.Count == 0) return;
        _state.Displayed.Clear();
        Save();
    }

    public void Update()
    {
        if (FireDue()) Save();
    }

    private bool FireDue()
    {
        var now = _clock.UtcNow;
        int n = 0;
        while (n < _state.Pending.Count && _state.Pending[n].FireTimeUtc <= now) n++;
        if (n == 0) return false;
        _state.Displayed.AddRange(_state.Pending.GetRange(0, n));
        _state.Pending.RemoveRange(0, n);
        return true;
    }

    private void Save() => _store?.Save(_state);

    private static int ByFireTime(Notification a, Notification b) => a.FireTimeUtc.CompareTo(b.FireTimeUtc);
}

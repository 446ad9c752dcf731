using System;
using Emberwake.Engine.Core;

namespace Emberwake.Desktop.Hosting;

/// <summary>The calendar of the machine: the one place the game's date comes from the system clock.</summary>
public sealed class SystemWallClock : IWallClock
{
    public DateTime UtcNow => DateTime.UtcNow;

    public TimeSpan LocalOffset => TimeZoneInfo.Local.GetUtcOffset(DateTime.UtcNow);

    /// <summary>Nothing to do: the system clock moves by itself.</summary>
    public void Advance(double realSeconds) { }
}

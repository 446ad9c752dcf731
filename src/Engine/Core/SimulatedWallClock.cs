using System;

namespace Emberwake.Engine.Core;

/// <summary>A wall clock that moves only with the frames it is given; tests can also set or skip it.</summary>
public sealed class SimulatedWallClock : IWallClock
{
    public static readonly DateTime DefaultStart = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private DateTime _utcNow;

    public SimulatedWallClock() : this(DefaultStart) { }

    public SimulatedWallClock(DateTime startUtc, TimeSpan localOffset = default)
    {
        _utcNow = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
        LocalOffset = localOffset;
    }

    public DateTime UtcNow => _utcNow;
    public TimeSpan LocalOffset { get; set; }

    public void Advance(double realSeconds) => _utcNow = _utcNow.AddSeconds(realSeconds);

    /// <summary>Jumps to a given moment, forward or back (a user changing the device clock).</summary>
    public void Set(DateTime utc) => _utcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc);

    public void Skip(TimeSpan span) => _utcNow += span;
}

using System;

namespace Emberwake.Engine.Core;

/// <summary>The calendar date and time. Only the host reads the system clock; everything else asks the world.</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }

    /// <summary>Offset of local time from UTC.</summary>
    TimeSpan LocalOffset { get; }

    /// <summary>Called by the world once per frame with the real seconds that passed.</summary>
    void Advance(double realSeconds);
}

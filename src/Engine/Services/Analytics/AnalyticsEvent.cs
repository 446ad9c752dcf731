using System;
using System.Collections.Generic;

namespace Emberwake.Engine.Services.Analytics;

/// <summary>
/// One reported event. Only what the game passed is kept, plus the time and channel: no user,
/// device or file details are ever added.
/// </summary>
public sealed record AnalyticsEvent(
    DateTime TimestampUtc,
    AnalyticsChannel Channel,
    string Name,
    IReadOnlyDictionary<string, object> Parameters,
    float? Value = null,
    ProgressionStatus? Status = null);

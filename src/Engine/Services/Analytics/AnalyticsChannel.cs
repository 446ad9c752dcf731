namespace Emberwake.Engine.Services.Analytics;

/// <summary>Which reporting path an event took; written as the "channel" field in lower case.</summary>
public enum AnalyticsChannel
{
    /// <summary>A named event with optional parameters.</summary>
    Custom,

    /// <summary>A named event with one number.</summary>
    Design,

    /// <summary>A start, completion or failure of a named step of play.</summary>
    Progression,

    /// <summary>A named event with one parameter given as text.</summary>
    App,
}

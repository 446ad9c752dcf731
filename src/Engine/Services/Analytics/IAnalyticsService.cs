using System.Collections.Generic;

namespace Emberwake.Engine.Services.Analytics;

public interface IAnalyticsService
{
    /// <summary>A named event; parameter values may be text, numbers or booleans.</summary>
    void CustomEvent(string name, IReadOnlyDictionary<string, object>? parameters = null);

    void DesignEvent(string name, float value);

    void ProgressionEvent(ProgressionStatus status, string name);

    void AppEvent(string name, string parameter, string value);

    /// <summary>An app event with several text parameters, in the order given.</summary>
    void AppEvent(string name, IReadOnlyDictionary<string, string> parameters);

    /// <summary>Every event reported in this world, oldest first.</summary>
    IReadOnlyList<AnalyticsEvent> Events { get; }
}

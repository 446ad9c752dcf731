using Emberwake.Engine.Services.Analytics;

/// <summary>Progression analytics kept on this machine, on the engine analytics log's design and progression channels.</summary>
public sealed class LocalProgressionAnalytics : IProgressionAnalytics
{
    private readonly IAnalyticsService _analytics;

    public LocalProgressionAnalytics(IAnalyticsService analytics) => _analytics = analytics;

    /// <summary>The local log is ready from the start; there is no session to open.</summary>
    public void Initialize() { }

    public void NewDesignEvent(string name, float value) => _analytics.DesignEvent(name, value);

    public void NewProgressionEvent(ProgressionStatus status, string progression) => _analytics.ProgressionEvent(status, progression);
}

using System.Threading.Tasks;
using Emberwake.Engine.Services.Analytics;

/// <summary>App analytics kept on this machine: the engine's analytics log on its app channel. It needs nothing, so its check answers available at once.</summary>
public sealed class LocalAppAnalytics : IAppAnalytics
{
    private readonly IAnalyticsService _analytics;

    public LocalAppAnalytics(IAnalyticsService analytics) => _analytics = analytics;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        _analytics.AppEvent(name, parameterName, parameterValue);

    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters) => _analytics.AppEvent(name, parameters);
}
